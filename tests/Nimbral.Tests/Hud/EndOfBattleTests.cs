/*
 * Checks what happens when a battle is won or lost, from the banner to the result panel and what
 * gets saved. Most tests start a level with Battle(), raise Constants.won or Constants.lose, run
 * frames until the matching result object is active and then read the panel and the saved values.
 * The flags have to be raised after Battle(), because starting the scene clears Constants.won.
 * Several tests step one more frame once the result is active before they read it. The last ones
 * call the static star, card and kill-share functions without a game.
 */
using Nimbral;

namespace Nimbral.Tests.Hud;

public class EndOfBattleTests
{
    /// <summary>
    /// Starts the level, makes sure a plane exists and then empties the quest list, which must wait
    /// for the scene since LoadJsonQuest.instance is read from it. The before action runs ahead of
    /// the scene start, so it suits saved values that loading should find.
    /// </summary>
    static TestGame Battle(int level = 5, int rockets = 3, Action? before = null)
    {
        var game = HudKit.Battle(level, rockets: rockets, before: before);
        HudKit.Plane();
        LoadJsonQuest.instance!.quest.listQuest = new List<Quest>(); // no level quests unless a test gives some
        return game;
    }

    /// <summary>
    /// Both result objects carry a WinControl, so the outcome picks which one is read.
    /// </summary>
    static WinControl Result(bool won) => (won ? CameraControl.instance!.winResult : CameraControl.instance!.loseResult)!.GetComponent<WinControl>()!;

    [Fact]
    public void Won_and_lost_in_one_frame_shows_only_the_win()
    {
        using var game = Battle();
        // Both flags are set before the same step so that the game has to choose. The losing side
        // is checked after the win result is up, which also catches a lose banner that comes late.
        Constants.won = true;
        Constants.lose = true;
        game.Step();
        var end = CameraControl.instance!;
        Assert.True(end.missionComplete!.activeSelf);
        Assert.True(game.RunUntil(() => end.winResult!.activeSelf, 6 * 60));
        Assert.True(MyPlaneController.instance!.isMoveEnd);
        Assert.False(MyPlaneController.instance.gameObject.activeSelf);
        Assert.False(end.missionLose!.activeSelf);
        Assert.False(end.loseResult!.activeSelf);
    }

    [Fact]
    public void Three_stars_light_a_second_in_and_are_recorded_with_the_last()
    {
        using var game = Battle();
        Constants.won = true;
        Assert.True(game.RunUntil(() => CameraControl.instance!.winResult!.activeSelf, 6 * 60));
        var stars = EngineObject.FindObjectOfType<PopupWinControl>()!.star;
        // Holds the frame in which each star was first seen active, with 0 for not yet, which is
        // why the frame count starts at 1.
        var lit = new int[3];
        for (int frame = 1; frame <= 130; frame++)
        {
            game.Step();
            for (int i = 0; i < 3; i++) if (lit[i] == 0 && stars[i]!.activeSelf) lit[i] = frame;
            // Until the third star is lit nothing may be stored. Level 5 is stored under index 4,
            // as levels count from one and the index from zero.
            if (lit[2] == 0) Assert.Equal(0, Constants.GetLevelStar(4));
        }
        // At 60 frames a second the first star comes after about a second and the others about 24
        // frames (0.4 s) apart. The latest allowed end is 62 + 25 + 25 = 112, inside the 130
        // frames run.
        Assert.InRange(lit[0], 59, 62);
        Assert.InRange(lit[1] - lit[0], 23, 25);
        Assert.InRange(lit[2] - lit[1], 23, 25);
        Assert.Equal(3, Constants.GetLevelStar(4));
        Assert.Equal(5, Constants.GetLevelCompleted());
    }

    [Fact]
    public void A_won_battle_pays_its_star_quest_once_and_saves_the_takings()
    {
        using var game = Battle(before: () => PlayerPrefs.SetInt("claim11", 1));
        // No rocket is used here, so the star quest is met; the gold quest adds its reward of 40
        // to the wallet.
        LoadJsonQuest.instance!.quest.listQuest = [new Quest { rewardInfo = "star", detail = "without missile" }, new Quest { rewardInfo = "gold", reward = 40, detail = "tutorial" }];
        Constants.AddCoin(25);
        Constants.currentCoin.Value = 25;
        Constants.totalHit.Value = 7;
        Constants.currentTotalEnemy.Value = 8;
        Constants.won = true;
        Assert.True(game.RunUntil(() => CameraControl.instance!.winResult!.activeSelf, 6 * 60));
        game.Step();
        Assert.Equal(3, Constants.GetLevelStar(4)); // one star quest met now, no revive: recorded at once
        // The wallet gets 25 picked up plus 40 from the quest, 65 in all, while the panel's gold
        // text below shows just the 25.
        Assert.Equal(65, Constants.GetGold());
        Assert.Equal(1, PlayerPrefs.GetInt("ClaimQuest5-1", 0));
        var result = Result(true);
        // 7 hits out of 8 enemies is 87.5%.
        Assert.Equal("87.5%", result.txtKill!.text);
        Assert.Equal("25", result.txtGold!.text);
        Assert.True(result.card!.activeSelf);
        Assert.Equal(7, Constants.GetAchievementProcess(11)); // achievement 12 advances once 11 is claimed
        Assert.Equal(0, Constants.GetAchievementProcess(10));
        Assert.Equal(1, Constants.levelCompleteToday);
        Assert.Equal(7, Constants.enemyDestroyedToday);
    }

    [Fact]
    public void The_dropped_card_shows_its_own_plane()
    {
        using var game = Battle();
        Constants.won = true;
        Assert.True(game.RunUntil(() => CameraControl.instance!.winResult!.activeSelf, 6 * 60));
        game.Step();
        var result = Result(true);
        Assert.True(result.imgCardDrop!.gameObject.activeInHierarchy);
        // typeCard counts planes from 0 but MenuSprites.Plane counts from 1, hence the + 1. The
        // check after it wants a different sprite for each plane, so no two cards can look alike.
        Assert.Equal(MenuSprites.Plane(result.typeCard + 1), result.imgCardDrop.spriteName);
        Assert.Equal(LoadJsonUpgrade.PLANE_COUNT, result.listSpriteCard.Distinct().Count());
    }

    [Fact]
    public void A_lost_battle_saves_the_wallet_but_no_card_or_best_score()
    {
        // Starting with no rockets is what brings up the expired-item message checked at the end.
        using var game = Battle(rockets: 0);
        Constants.AddCoin(12);
        Constants.AddScore(500);
        Constants.totalHit.Value = 4;
        Constants.lose = true;
        // The lose result is due within three seconds and two frames, half the six seconds the
        // tests give a win.
        Assert.True(game.RunUntil(() => CameraControl.instance!.loseResult!.activeSelf, 3 * 60 + 2));
        game.Step();
        var result = Result(false);
        Assert.Equal(12, Constants.GetGold());
        Assert.Equal(0, Constants.GetHighScore(4));
        Assert.False(result.card!.activeSelf);
        Assert.Equal(4, Constants.enemyDestroyedToday);
        Assert.Equal(0, Constants.countWin);
        // The missiles ran out: the expired-item message asks to buy more, once more allowed.
        Assert.True(PopupManager.instance!.popup!.activeSelf);
        Assert.Equal("Your Missile item has expired!\nBuy more?", PopupManager.instance.txtContent!.text);
        Assert.Equal(1, Constants.GetShowEnoughItem());
    }

    [Fact]
    public void A_level_one_win_returns_to_the_hangar_without_a_result()
    {
        using var game = Battle(level: 1);
        // No tutorial hint may hold the game while the banner plays.
        TutorialManager.instance!.gameObject.SetActive(false);
        Constants.won = true;
        // Runs to just before the scene change, so the win result can still be looked at in the
        // battle scene; the menu must then follow within two frames.
        game.Frames(5 * 60 + 40);
        Assert.False(CameraControl.instance!.winResult!.activeSelf);
        Assert.True(game.RunUntil(() => game.SceneName == "Menu", 2));
    }

    [Fact]
    public void Retry_from_the_result_needs_the_level_energy()
    {
        using var game = Battle();
        // With 2 energy against a cost of 5, the popup has to name the missing 3, and the refused
        // retry must spend nothing.
        Constants.energyToPlay.Value = 2;
        LoadJsonQuest.instance!.quest.energy = 5;
        Constants.lose = true;
        Assert.True(game.RunUntil(() => CameraControl.instance!.loseResult!.activeSelf, 3 * 60 + 2));
        game.Step();
        HudKit.Tap(game, Result(false).btnRetry!);
        Assert.True(HudKit.Hud.popupNotEnough!.activeSelf);
        Assert.Equal(3, SocialController.instance!.energyEnough);
        Assert.Equal(2, Constants.energyToPlay.Value);
    }

    /// <summary>
    /// The rows agree with star quests replacing some of the three stars and revives costing the
    /// rest, with at least one star left. One quest met with two revives gives 1 + 1 = 2, and two
    /// quests met with five revives still give 2 + 1 = 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 3)]
    [InlineData(0, 0, 1, 2)]
    [InlineData(0, 0, 2, 1)]
    [InlineData(1, 1, 1, 3)]
    [InlineData(1, 0, 0, 2)]
    [InlineData(1, 1, 2, 2)]
    [InlineData(2, 2, 5, 3)]
    [InlineData(2, 0, 0, 1)]
    [InlineData(3, 0, 0, 1)]
    [InlineData(3, 3, 0, 3)]
    public void Stars_by_star_quests_new_quests_met_and_revives(int starQuests, int newlyMet, int revives, int stars) =>
        Assert.Equal(stars, PopupWinControl.StarCount(starQuests, newlyMet, revives));

    [Theory]
    [InlineData(60, 2)]
    [InlineData(0, 2)]
    [InlineData(61, 5)]
    [InlineData(100, 5)]
    public void The_card_drop_follows_the_running_weights(int draw, int plane)
    {
        // The running sums are 60 at plane 2 and 100 at plane 5, so draws 0 to 60 give plane 2 and
        // 61 to 100 give plane 5. A draw of 0 must pass over planes 0 and 1, whose weight is zero.
        var weights = new List<int> { 0, 0, 60, 0, 0, 40, 0, 0, 0, 0, 0, 0 };
        Assert.Equal(plane, WinControl.PickCard(weights, draw, [], []));
    }

    /// <summary>
    /// The third row also adds up to 100, so its plane zero does not come from a wrong total: it
    /// has six weighted planes, and a draw of 100 by running sums would have reached plane 11.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 100, 0, 0, 0, 0 }, 7)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 0)]
    [InlineData(new[] { 10, 10, 10, 10, 10, 0, 0, 0, 0, 0, 0, 50 }, 0)]
    public void A_single_weight_always_drops_its_plane_and_none_or_too_many_drop_plane_zero(int[] weights, int plane)
    {
        // Tries draws 0, 25, 50, 75 and 100, both ends included, since the result must not depend
        // on the draw.
        for (int a = 0; a <= 100; a += 25) Assert.Equal(plane, WinControl.PickCard(weights.ToList(), a, [], []));
    }

    /// <summary>
    /// With no enemies the share is a plain zero, still written with one decimal.
    /// </summary>
    [Theory]
    [InlineData(7, 8, "87.5%")]
    [InlineData(0, 0, "0.0%")]
    public void The_kill_share_never_divides_by_zero(int kills, int enemies, string text) =>
        Assert.Equal(text, WinControl.KillText(kills, enemies));
}
