/*
 * Plays the achievement list in the real scenes: what a row shows for each claim state, what a
 * claim pays, and how waiting rewards are counted on the hangar's button and on the level map. The
 * tests write the saved state in the callback given to MenuKit.Open, because the scene reads it as
 * it opens, and then tap through to the panel where they need it. Results are checked in the
 * controls on screen, in the Constants counters and in the saved "claim" numbers, where 0 is not
 * recorded, 1 is waiting and 2 is taken.
 */
using Nimbral;
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Progress;

public class AchievementTests
{
    static ArchiementControl Panel => ArchiementControl.instance!;

    // The hangar with achievement n at the given progress and claim state, and its panel opened by its button.
    static TestGame Open(int n, int progress, int claimState, int crystals = 0)
    {
        var game = MenuKit.Open("Menu", () =>
        {
            // Two numberings meet here: progress is stored from 0 and the claim key from 1.
            // Achievement 11 gets its progress at index 10 and its claim state under "claim11",
            // and its row in the panel is 10.
            Constants.SetAchievementProcess(n - 1, progress);
            PlayerPrefs.SetInt("claim" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), claimState);
            Constants.SetCrystal(crystals);
        });
        OpenPanel(game);
        return game;
    }

    static void OpenPanel(TestGame game)
    {
        MenuKit.Tap(game, EngineObject.FindObjectOfType<AchievementLauncherBadge>()!);
        // Checked here so that a panel that failed to open is not mistaken for a wrong row in the
        // test that follows.
        Assert.True(MenuKit.Shown(MenuEventListener.instance!.archiementPanel));
    }

    // A tap on the place of a control that may be hidden: whatever lies there gets it.
    static void TapWhere(TestGame game, Component? control) => game.TapScreen(((RectTransform)control!.transform).WorldRect().center);

    /// <summary>
    /// Progress past the target is shown cut to it, so 120 of 100 reads "100/100". The text stays
    /// beside the claim button and gives way when the mark appears.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, "1/1", true, true, false)]
    [InlineData(11, 60, 0, "60/100", true, false, false)]
    [InlineData(11, 120, 1, "100/100", true, true, false)]
    [InlineData(11, 60, 2, "60/100", true, false, false)]   // taken but short of the target: no mark
    [InlineData(1, 1, 2, "1/1", false, false, true)]
    [InlineData(14, 1, 0, "1/1", true, false, false)]       // reached but not recorded: nothing to claim
    public void A_row_shows_its_progress_and_either_its_claim_button_or_its_mark(int n, int progress, int state, string text,
        bool textShown, bool claimShown, bool markShown)
    {
        using var game = Open(n, progress, state);
        int i = n - 1;
        Assert.Equal(text, Panel.txtProgress[i]!.text);
        Assert.Equal(textShown, MenuKit.Shown(Panel.txtProgress[i]!.gameObject));
        Assert.Equal(claimShown, MenuKit.Shown(Panel.claim[i]!.gameObject));
        Assert.Equal(markShown, MenuKit.Shown(Panel.complete[i]));
        Assert.Equal("Reward: " + LoadJsonAchievement.instance!.archiement.archiement![i].reward.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Panel.txtReward[i]!.text);
    }

    [Fact]
    public void Claiming_pays_the_crystals_once_and_the_row_stays_taken_after_reopening()
    {
        using var game = Open(1, 1, 1, crystals: 3);
        // Set by hand so that the claim has a count to take down from 1 to 0.
        Constants.countNotifiAchievement = 1;
        Assert.Equal("First upgrade", Panel.txtContent[0]!.text);
        MenuKit.Tap(game, Panel.claim[0]);
        // The 3 crystals of the start plus the first row's reward of 5.
        Assert.Equal(8, Constants.GetCrystal());
        Assert.Equal(2, PlayerPrefs.GetInt("claim1", 0));
        Assert.Equal(0, Constants.countNotifiAchievement);
        Assert.Equal(1, Constants.achievementRewardGetToday);
        Assert.Equal("8", Panel.txtCrystal!.text);
        Assert.True(MenuKit.Shown(Panel.complete[0]));
        Assert.True(MenuKit.Shown(Panel.fxCrystal));
        Assert.False(MenuKit.Shown(Panel.claim[0]!.gameObject));

        TapWhere(game, Panel.claim[0]); // a second press on the same spot pays nothing
        Assert.Equal(8, Constants.GetCrystal());
        Assert.Equal(2, PlayerPrefs.GetInt("claim1", 0));

        game.PressKey(KeyCode.Escape);
        Assert.False(MenuKit.Shown(Panel.gameObject));
        // Opening fills the rows again from the saved state, so the mark seen now comes from
        // "claim1" being 2 and not from the earlier tap.
        OpenPanel(game);
        Assert.True(MenuKit.Shown(Panel.complete[0]));
        Assert.False(MenuKit.Shown(Panel.claim[0]!.gameObject));
    }

    [Fact]
    public void The_button_badge_counts_the_rewards_that_wait()
    {
        using var game = MenuKit.Open("Menu", () =>
        {
            // SaveAchievement1 sets the claim state to 1, so achievements 2, 3 and 4 wait and the
            // badge has to say 3.
            for (int n = 2; n <= 4; n++) Constants.SaveAchievement1(n);
        });
        game.Frames(2);
        var badge = EngineObject.FindObjectOfType<AchievementLauncherBadge>()!;
        Assert.True(MenuKit.Shown(badge.badge));
        Assert.Equal("3", badge.count!.text);
        // Written straight to the store, with no claim in the panel to tell the badge. The count
        // can drop to 2 just by the badge reading the store again, and the 40 frames give it time
        // to.
        PlayerPrefs.SetInt("claim2", 2);
        game.Frames(40);
        Assert.Equal("2", badge.count.text);
    }

    [Fact]
    public void An_empty_table_leaves_the_panel_as_drawn()
    {
        using var game = MenuKit.Open("Menu", () => Constants.SaveAchievement1(1));
        // Emptied after the scene has loaded its own table and before the panel opens, since
        // opening is when the rows are filled. With the table in place, the saved state of 1 would
        // show the claim button of row 0.
        LoadJsonAchievement.instance!.archiement = new ArchievementList();
        OpenPanel(game);
        Assert.Equal("0/0", Panel.txtProgress[0]!.text);
        Assert.False(MenuKit.Shown(Panel.claim[0]!.gameObject));
        TapWhere(game, Panel.claim[0]);
        Assert.Equal(1, PlayerPrefs.GetInt("claim1", 0));
        Panel.ClickClaim(1); // the handler's own guard: the table has no row 1 to pay
        Assert.True(game.Logged("no achievement 1"));
        Assert.Equal(1, PlayerPrefs.GetInt("claim1", 0));
    }

    [Fact]
    public void The_level_map_offers_the_same_panel()
    {
        using var game = MenuKit.Open("SelectLevel", () => Constants.SaveAchievement1(2));
        var map = SelectLevelControl.instance!;
        Assert.True(MenuKit.Shown(map.iconNotification));                 // counted when the map opens
        Assert.Equal("1", map.txtNotification!.text);
        MenuKit.Tap(game, GameObject.Find("Achievements")!.GetComponent<Button>());
        Assert.True(MenuKit.Shown(map.panelAchievement));
        Assert.True(MenuKit.Shown(Panel.claim[1]!.gameObject));
        // Row 1 is achievement 2, hence "claim2" below. It was the one reward waiting, so the map
        // has nothing left to count once the panel closes.
        MenuKit.Tap(game, Panel.claim[1]);
        Assert.Equal(2, PlayerPrefs.GetInt("claim2", 0));
        MenuKit.Tap(game, Panel.btnClose);
        Assert.False(MenuKit.Shown(map.panelAchievement));
        Assert.False(MenuKit.Shown(map.iconNotification));                // and again when the panel closes
    }
}
