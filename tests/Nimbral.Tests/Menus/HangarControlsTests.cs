/*
 * Drives the hangar and the level map through their real scenes: a test opens a scene with
 * MenuKit, taps a button, lets frames pass and then checks panels, stored values or the toast. The
 * setup callback given to the opener seeds the PlayerPrefs and Constants the scene is to find.
 * Both classes reach the hangar through the static MenuEventListener.instance, so their helpers
 * work only once a game has been opened. The cloud-save tests go two ways: through the settings
 * and the service's answer, or straight into OnLoad with a status and a JSON record.
 */
using Nimbral;

namespace Nimbral.Tests.Menus;

/// <summary>The hangar's and the level map's controls that lead to the rank, daily-offer, settings, like, share and cloud-save screens.</summary>
public class HangarControlsTests
{
    /// <summary>
    /// Read anew on each use, because the instance belongs to the scene of the game the running
    /// test opened; a stored reference would outlive that game.
    /// </summary>
    static MenuEventListener Hangar => MenuEventListener.instance!;

    static Button Named(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    static Button In(GameObject panel, string path) => panel.transform.Find(path)!.GetComponent<Button>()!;

    /// <summary>
    /// Gives the text only while the dialog's background is active, so a comparison with a message
    /// also proves the toast is on screen; a missing or hidden dialog gives an empty string.
    /// </summary>
    static string Toast => DialogSocial.instance && DialogSocial.instance!.bgDialog!.activeSelf ? DialogSocial.instance.txtDialog!.text : "";

    [Fact]
    public void The_rank_button_opens_the_rank_panel_and_a_rank_up_there_raises_the_rank()
    {
        using var game = MenuKit.Open("Menu", () => Constants.SetCardCollectPlane(0, 500));
        MenuKit.Tap(game, Named("Rank"));
        Assert.True(MenuKit.Shown(Hangar.panelUpgradeRank));
        MenuKit.Tap(game, UpgradeRankController.instance!.btnUpgrade);
        Assert.Equal(1, Constants.GetLevelRankPlane(0));
        game.PressKey(KeyCode.Escape);
        Assert.False(MenuKit.Shown(Hangar.panelUpgradeRank));
    }

    [Fact]
    public void The_deal_button_opens_the_daily_offer_panel_with_a_pack_to_buy()
    {
        using var game = MenuKit.Open("Menu");
        MenuKit.Tap(game, Named("DailyOffer"));
        game.Frames(20);
        Assert.True(MenuKit.Shown(Hangar.dailyOfferPanel));
        Assert.NotNull(DailyBonusOffer.instance!.dailyOfferPackage);
        Assert.NotEqual("", DailyBonusOffer.instance.txtTilePack!.text);
        game.PressKey(KeyCode.Escape);
        Assert.False(MenuKit.Shown(Hangar.dailyOfferPanel));
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("SelectLevel")]
    public void The_settings_panel_shows_and_changes_the_battle_settings_with_their_keys(string scene)
    {
        // Vibration 1 means on and Control 2 means right-handed, which the three sprite checks
        // below confirm; the later tap on the left hand must turn Control into 1.
        using var game = MenuKit.Open(scene, () => { PlayerPrefs.SetInt("Vibration", 1); PlayerPrefs.SetInt("Control", 2); });
        game.Frames(60); // the map takes Back only after its first second
        MenuKit.Tap(game, scene == "Menu" ? Hangar.btnSetting : Named("Setting"));
        game.Step();
        var panel = EngineObject.FindObjectOfType<SettingPanel>()!;
        Assert.True(MenuKit.Shown(panel.gameObject));
        Assert.Equal(HudSprites.SWITCH_ON, panel.imgVibration!.spriteName);
        Assert.Equal(HudSprites.HAND_ON, panel.imgRightHand!.spriteName);
        Assert.Equal(HudSprites.HAND_OFF, panel.imgLeftHand!.spriteName);
        MenuKit.Tap(game, panel.sound);
        // The default passed to GetInt is the opposite of the value expected, here and in the
        // checks below, so a key that was never written fails the check instead of passing by
        // luck.
        Assert.Equal(0, PlayerPrefs.GetInt("sound", 1));
        Assert.True(AudioListener.pause);
        MenuKit.Tap(game, panel.sound);
        Assert.Equal(1, PlayerPrefs.GetInt("sound", 0));
        Assert.False(AudioListener.pause);
        MenuKit.Tap(game, panel.vibration);
        Assert.Equal(0, PlayerPrefs.GetInt("Vibration", 1));
        MenuKit.Tap(game, panel.leftHand);
        Assert.Equal(1, PlayerPrefs.GetInt("Control", 0));
        MenuKit.Tap(game, panel.controlType1);
        Assert.Equal(0, PlayerPrefs.GetInt("ControlType", 1));
        Assert.Equal(0, Constants.controlType);
        game.PressKey(KeyCode.Escape);
        Assert.False(MenuKit.Shown(panel.gameObject));
    }

    [Fact]
    public void The_like_button_of_the_settings_opens_the_page_and_pays_ten_crystals_once()
    {
        using var game = MenuKit.Open("Menu");
        MenuKit.Tap(game, Hangar.btnSetting);
        var like = TestLike.instance!;
        Assert.True(MenuKit.Shown(like.crystal10_1));
        MenuKit.Tap(game, like.btnLikeFB);
        Assert.True(game.RunUntil(() => Constants.GetLikedFacebook() == 1, 400), "the like was never paid");
        Assert.True(game.Logged("OpenURL: https://www.facebook.com/"));
        Assert.Equal(10, Constants.GetCrystal());
        Assert.Equal(1, Constants.GetLikedFacebook());
        Assert.Equal(1, Constants.GetAchievementProcess(13));
        Assert.False(MenuKit.Shown(like.crystal10_1));
        MenuKit.Tap(game, like.btnLikeFB);
        // A second payment would also come some frames after the tap, so 200 frames pass before
        // the balance is read again; it must still be 10, not 20.
        game.Frames(200);
        Assert.Equal(10, Constants.GetCrystal());
    }

    [Fact]
    public void A_returning_member_sees_the_time_left_and_it_counts_down_by_the_minute()
    {
        using var game = MenuKit.Open("Menu", () =>
        {
            Constants.SetVip(1);
            // The membership is made to start 86400000 ms, one day, ago. With about 518400 seconds
            // (six days) expected to remain, the whole term comes to seven days.
            PlayerPrefs.SetFloat(VipController.VIP_TIME, DateTimeUtil.GetNistTimeInMilliseconds() - 86400000f);
        });
        var vip = VipController.instance!;
        int left = vip.timeVipCurrent;
        // The 200 seconds of slack absorb the rounding of SetFloat: a float has 24 significant
        // bits, so for a millisecond count around 1.7 trillion neighbouring values lie 131072 ms,
        // about 131 seconds, apart.
        Assert.InRange(left, 518400 - 200, 518400 + 200);
        // Integer division gives the whole days, and it uses the measured value because rounding
        // may land on either side of six days: 518300 gives 5, 518500 gives 6.
        Assert.StartsWith(left / 86400 + "d : ", Hangar.timeCountVip!.text);
        // 61 times 60 frames is 61 seconds at 60 frames a second, just past one minute step; the
        // value must drop by 60 and not by 61.
        game.Frames(61 * 60);
        Assert.Equal(left - 60, vip.timeVipCurrent);
    }

    [Fact]
    public void The_capture_button_takes_a_screenshot_and_offers_it_for_sharing_as_a_hangar_capture()
    {
        using var game = MenuKit.OpenFromStart();
        MenuKit.Tap(game, Named("CaptureScreen"));
        game.Frames(3);
        var social = SocialController.instance!;
        Assert.True(MenuKit.Shown(social.panelShareShootScreen));
        Assert.True(Constants.isShareFromCaptureScreenShot);
        Assert.NotNull(social.screenShotTexture);
        game.PressKey(KeyCode.Escape);
        Assert.False(MenuKit.Shown(social.panelShareShootScreen));
        // Closing must clear the static flag as well as hide the panel, since the flag would
        // otherwise outlive the panel.
        Assert.False(Constants.isShareFromCaptureScreenShot);
    }

    [Fact]
    public void A_gift_claimed_with_the_shop_closed_reports_in_the_toast()
    {
        // The gift counter is static and could carry over from another test, so it is set to 0;
        // the gift claimed below then pays 3 crystals.
        using var game = MenuKit.Open("Menu", () => { ParaSocial.giftNumberOfTime = 0; });
        var gift = EngineObject.FindObjectOfType<ReceiveEvent>()!;
        gift.ActiveReceiveGift(0);
        MenuKit.Tap(game, gift.gift);
        MenuKit.Tap(game, gift.btGift[0]);
        Assert.Equal("3 CRYSTALS RECEIVED !", Toast);
        Assert.False(MenuKit.Shown(Hangar.itemCanvas));
    }

    [Fact]
    public void The_energy_shop_link_of_the_recommendation_places_the_item_list()
    {
        using var game = MenuKit.Open("Menu");
        MenuKit.Tap(game, Hangar.energyBtn);
        var recommend = RecommendControl.instance!;
        Assert.NotNull(recommend.slideItemContent);
        MenuKit.Tap(game, recommend.btnShop);
        Assert.Equal(recommend.posContentEnergy, recommend.slideItemContent!.localPosition);
        Assert.Same(UIItemControl.instance!.listItem!.transform, recommend.slideItemContent);
    }
}

/// <summary>Taking over a saved game: the question reached from the settings, the service's answer, and what a broken answer leaves.</summary>
public class CloudSaveTests
{
    static MenuEventListener Hangar => MenuEventListener.instance!;

    static string Toast => DialogSocial.instance && DialogSocial.instance!.bgDialog!.activeSelf ? DialogSocial.instance.txtDialog!.text : "";

    /// <summary>
    /// Shared path to the question: the settings must be open first, because the load button sits
    /// inside their panel under Box/LoadSaved.
    /// </summary>
    static void OpenQuestion(TestGame game)
    {
        MenuKit.Tap(game, Hangar.btnSetting);
        MenuKit.Tap(game, Hangar.panelSetting!.transform.Find("Box/LoadSaved")!.GetComponent<Button>());
        Assert.True(MenuKit.Shown(Hangar.popupLoadSaved));
    }

    [Fact]
    public void The_settings_lead_to_the_question_and_cancel_closes_it()
    {
        using var game = MenuKit.OpenFromStart();
        OpenQuestion(game);
        MenuKit.Tap(game, Hangar.btnCancelLoad);
        Assert.False(MenuKit.Shown(Hangar.popupLoadSaved));
    }

    [Fact]
    public void Loading_asks_the_player_data_service_and_its_answer_without_a_sign_in_changes_nothing_and_says_so()
    {
        using var game = MenuKit.OpenFromStart(() => Constants.SetGold(300));
        OpenQuestion(game);
        MenuKit.Tap(game, Hangar.btnLoadSaved);
        game.Frames(2);
        Assert.False(MenuKit.Shown(Hangar.popupLoadSaved));
        Assert.Equal(1, PlayerPrefs.GetInt("LoadSaveGame", 0));                 // the hangar's listener was answered
        Assert.False(MenuKit.Shown(SocialController.instance!.panelLoading));
        Assert.Equal("LOAD DATA GAME FAILED !", Toast);
        Assert.Equal(300, Constants.GetGold());
    }

    [Fact]
    public void A_good_record_is_applied_and_reported_where_the_player_sees_it()
    {
        using var game = MenuKit.OpenFromStart();
        var record = PlayerData.FromSavedProfile();
        (record.gold, record.levelCompleted, record.levelMissile) = (900, 7, 3);
        Zorv.Sdk.SdkManager.Instance.PlayerDataManager!.RegisterListener(Hangar.OnLoad, Hangar.OnSave, Hangar.OnDataConflict);
        Hangar.OnLoad(0, JsonUtility.ToJson(record));
        Assert.Equal(900, Constants.GetGold());
        Assert.Equal(7, Constants.GetLevelCompleted());
        Assert.Equal(3, Constants.GetLevelMissile());
        Assert.Equal("LOAD DATA GAME SUCCESSFUL !", Toast);
    }

    /// <summary>
    /// Each row breaks one thing. The first seven name a field and keep the success status 0; the
    /// two "good" rows carry a valid record with a failing status, 1 or 4002.
    /// </summary>
    public static TheoryData<string, int> BrokenRecords() => new()
    {
        { "gold", 0 }, { "levelCompleted", 0 }, { "star", 0 }, { "levelMissile", 0 }, { "levelPlane", 0 }, { "lockPlane", 0 }, { "rocket", 0 },
        { "good", 1 }, { "good", 4002 },
    };

    [Theory]
    [MemberData(nameof(BrokenRecords))]
    public void A_record_with_a_value_out_of_range_or_a_failed_answer_is_not_applied(string broken, int status)
    {
        using var game = MenuKit.Open("Menu", () => { Constants.SetGold(300); Constants.SetLevelCompleted(2); });
        var record = PlayerData.FromSavedProfile();
        // A valid change of gold rides along in the rows that break another field, so a record
        // applied in part would show as 5000 instead of 300.
        record.gold = 5000;
        switch (broken)
        {
            case "gold": record.gold = -500; break;
            case "levelCompleted": record.levelCompleted = 99; break;
            case "star": record.starLevel[0] = 9; break;
            // Level 0 is refused for missile and plane alike, so levels start at 1, whereas 0 is a
            // legal lock value.
            case "levelMissile": record.levelMissile = 0; break;
            case "levelPlane": record.levelPlane[2] = 0; break;
            case "lockPlane": record.lockPlane[5] = 7; break;
            case "rocket": record.rocket = -1; break;
        }
        Hangar.OnLoad(status, JsonUtility.ToJson(record));
        Assert.Equal(300, Constants.GetGold());
        Assert.Equal(2, Constants.GetLevelCompleted());
        Assert.Equal(0, Constants.GetLevelStar(0));
        Assert.Equal("LOAD DATA GAME FAILED !", Toast);
        Assert.True(game.Logged("the saved game was not applied"));
        // ReadData takes no status, so the good rows have nothing left for it to refuse and end
        // here.
        if (broken == "good") return;
        Hangar.ReadData(record);                                                 // the store step refuses it as well
        Assert.Equal(300, Constants.GetGold());
    }
}
