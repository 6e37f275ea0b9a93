/*
 * Presses controls of the hangar and the level map and checks what the player then sees: the
 * wallet lists, the level offer, the energy video, the daily missions and the leaderboard. MenuKit
 * or OfferKit opens the scene, and the callback passed in sets saved values before it starts,
 * since the screens read them on opening. The helpers below read the current hangar and the shared
 * toast through their singletons, so they work only while a scene is open.
 */
using Nimbral;
using Nimbral.Tests.Offers;

namespace Nimbral.Tests.Menus;

/// <summary>Menu controls that used to answer with nothing, pressed in their real screens.</summary>
public class HangarControlTests
{
    static MenuEventListener Hangar => MenuEventListener.instance!;
    static string Toast => DialogSocial.instance!.txtDialog!.text;
    /// <summary>
    /// The text can outlast the toast, so whether it is on screen is asked separately from what it
    /// says.
    /// </summary>
    static bool ToastShown => MenuKit.Shown(DialogSocial.instance!.txtDialog!.gameObject);
    /// <summary>
    /// The list object holds the ShopSlide; its sheet is the part that comes and goes, so that is
    /// what gets tested.
    /// </summary>
    static bool SheetShown(GameObject? list) => MenuKit.Shown(list!.GetComponent<ShopSlide>()!.sheet);
    /// <summary>
    /// First throws when no button has the name, so a missing control fails the test here.
    /// </summary>
    static Button Named(GameObject panel, string name) => panel.GetComponentsInChildren<Button>().First(b => b.name == name);

    [Theory]
    [InlineData("gold")]
    [InlineData("crystal")]
    public void The_wallet_plus_buttons_drop_down_their_list_over_the_hangar_and_its_close_or_back_puts_it_away(string kind)
    {
        using var game = MenuKit.Open("Menu");
        bool gold = kind == "gold";
        MenuKit.Tap(game, gold ? Hangar.coinBtn : Hangar.crystalBtn);
        var list = gold ? Hangar.listGold : Hangar.listCrystal;
        Assert.True(SheetShown(list));
        Assert.True(MenuKit.Shown(Hangar.bgShop));
        Assert.False(MenuKit.Shown(Hangar.itemCanvas)); // over the hangar, not in the shop
        Assert.Equal(gold ? RewardedAdsType.GOLD : RewardedAdsType.CRYSTAL, Constants.TypeTabTop);
        MenuKit.Tap(game, gold ? Hangar.btnCloseGold : Hangar.btnCloseCrytal);
        Assert.False(SheetShown(list));
        Assert.False(MenuKit.Shown(Hangar.bgShop));
        // Closing must clear this flag as well as hide the sheet.
        Assert.False(Hangar.isShowPopupItem);

        // Opened a second time to show that the close left the button usable, and to try Back as
        // the other way out.
        MenuKit.Tap(game, gold ? Hangar.coinBtn : Hangar.crystalBtn);
        game.PressKey(KeyCode.Escape);
        Assert.False(SheetShown(list));
        // Back is used up by the open list and must not bring up the quit question too.
        Assert.False(MenuKit.Shown(Hangar.quitPanel));
        MenuKit.Tap(game, Hangar.itemShop); // the hangar answers again
        Assert.True(MenuKit.Shown(Hangar.itemCanvas));
    }

    [Fact]
    public void A_gold_pack_bought_from_the_wallet_bar_list_is_paid_and_shown()
    {
        using var game = MenuKit.Open("Menu", () => { Constants.SetCrystal(100); Constants.SetGold(0); });
        MenuKit.Tap(game, Hangar.coinBtn);
        var sheet = Hangar.listGold!.GetComponent<ShopSlide>()!.sheet!;
        // The first row sells 5000 gold for 40 crystals, which takes 100 down to 60.
        MenuKit.Tap(game, sheet.transform.Find("Row0")!.Find("Buy")!.GetComponent<Button>());
        Assert.Equal(5000, Constants.GetGold());
        Assert.Equal(60, Constants.GetCrystal());
        Assert.Equal("5000", Hangar.txtCoin!.text);
    }

    [Fact]
    public void The_offer_button_is_there_only_while_an_offer_runs_and_opens_it()
    {
        // A using statement, not a declaration: the hangar without an offer is disposed before the
        // next one opens, where a declaration would keep both alive to the end of the method.
        using (var none = OfferKit.Hangar())
            Assert.False(MenuKit.Shown(Hangar.btnLevelOffer!.gameObject));

        // Started ten minutes before noon with 3600 seconds to run, the offer has fifty minutes
        // left.
        using var game = OfferKit.Hangar(() => OfferKit.Running(0, OfferKit.Noon.AddMinutes(-10), 3600));
        Assert.True(MenuKit.Shown(Hangar.btnLevelOffer!.gameObject));
        MenuKit.Tap(game, Hangar.btnLevelOffer);
        game.Frames(15);
        Assert.True(MenuKit.Shown(OfferKit.Views.panelLeveOffer));
    }

    [Fact]
    public void An_offer_that_ran_out_while_the_player_was_away_takes_its_button_with_it()
    {
        // Started three hours before noon and lasting one hour, the offer ended two hours before
        // the hangar opens.
        using var game = OfferKit.Hangar(() => OfferKit.Running(0, OfferKit.Noon.AddHours(-3), 3600));
        Assert.False(MenuKit.Shown(Hangar.btnLevelOffer!.gameObject));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Video_on_the_energy_sheet_counts_the_video_and_plays_it_or_says_there_is_none(bool ready)
    {
        using var game = MenuKit.Open("Menu");
        Advertising.Local!.rewardedReady = ready;
        int before = Constants.GetWatchEnergy();
        MenuKit.Tap(game, Hangar.energyBtn);
        MenuKit.Tap(game, Named(Hangar.popupRecommend!, "Video"));
        // The press is counted even when no video is ready, so this number is of requests and not
        // of videos seen.
        Assert.Equal(before + 1, Constants.GetWatchEnergy());
        Assert.Equal(ready, Advertising.Local.IsShowing);
        // The error must show exactly when there is no video; a toast beside a playing video fails
        // as well.
        Assert.Equal(!ready, ToastShown && Toast == SocialController.CONNECTION_ERROR);
    }

    [Fact]
    public void The_daily_missions_of_a_new_day_are_listed_on_the_first_visit()
    {
        // Yesterday's list is forgotten by the day's check when the hangar starts.
        using var game = MenuKit.Open("Menu", () =>
        {
            // The invariant culture keeps the slashes, which a custom date format would otherwise
            // replace with the separator of the machine's culture.
            PlayerPrefs.SetString("lastLoginDay", Clock.Now.AddDays(-1).ToString("yyyy/MM/dd", System.Globalization.CultureInfo.InvariantCulture));
            // Claims that a list already exists. Unless the new day clears this mark, no missions
            // would be drawn and the panel would stay empty.
            PlayerPrefs.SetInt("hasTodayMission", 1);
        });
        game.Frames(30); // the login bonus of the new day opens first; the player closes it once it is up
        MenuKit.Tap(game, Hangar.dailyRewardPanel!.GetComponentsInChildren<Button>().First(b => b.name == "Close"));
        Assert.True(game.RunUntil(() => !MenuKit.Shown(Hangar.dailyRewardPanel), 120));
        // The argument true includes inactive buttons in the search.
        var opener = EngineObject.FindObjectsOfType<Button>(true).First(b => b.name == "DailyMissions");
        MenuKit.Tap(game, opener);
        Assert.True(MenuKit.Shown(Hangar.panelQuestDaily));
        // The list may hold empty or hidden slots, so only rows on screen are counted.
        var rows = DailyMission.instance!.missionItemList.Where(r => r && r!.gameObject.activeInHierarchy).ToList();
        // The expected number comes from the same rule the missions use, so a change of its steps
        // does not break this test.
        Assert.Equal(DailyMissionController.MissionCount(Constants.GetLevelCompleted()), rows.Count);
        Assert.All(rows, r => Assert.False(string.IsNullOrEmpty(r!.name!.text)));
    }

    [Fact]
    public void Rank_on_the_level_map_reports_that_the_leaderboard_cannot_be_shown()
    {
        using var game = MenuKit.Open("SelectLevel");
        game.Frames(60);
        MenuKit.Tap(game, SelectLevelControl.instance!.btnRank);
        game.Frames(2);
        Assert.True(ToastShown);
        Assert.Equal(SocialController.CONNECTION_ERROR, Toast);
        // The service was asked once, so the message reports a real attempt and does not replace
        // it.
        Assert.Equal(1, GameServices.Local!.LeaderboardsShown);
    }
}
