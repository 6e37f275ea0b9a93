using Nimbral;
using Nimbral.Tests.Menus;
using Nimbral.Tests.Stage;

namespace Nimbral.Tests.PlayThrough;

/// <summary>A new player's first session, played from the studio card on, with only taps and frames where the game allows.</summary>
public class FirstSessionTests
{
    static MenuEventListener Hangar => MenuEventListener.instance!;
    static SelectLevelControl Map => SelectLevelControl.instance!;
    static UITutorialController Holder => UITutorialController.instance!;

    static void TapObject(TestGame game, GameObject? go) => MenuKit.Tap(game, go.Live()?.GetComponent<Button>());

    static void Reach(TestGame game, string scene, int maxFrames = 900) => MenuKit.Reach(game, scene, maxFrames);

    static TestGame NewPlayerInTheHangar()
    {
        var game = TestGame.Start();
        Advertising.Local!.interstitialReady = false; // an advert sheet would only hide the screens under test
        game.Host.StartScene(NimbralGame.FIRST_SCENE);
        Reach(game, StartupScenes.LOBBY, 600);
        game.TapScreen(new Vector2(270, 400));
        Assert.Equal(StartupScenes.LOADING, game.SceneName);
        Reach(game, "Menu");
        return game;
    }

    /// <summary>The guided first battle: the first hint is answered, then the player skips the rest.</summary>
    static void WinTheTutorialBattle(TestGame game)
    {
        var tutorial = TutorialManager.instance!;
        var hint = tutorial.bgBlack[0]!;
        Assert.True(game.RunUntil(() => MenuKit.Shown(hint), 600));
        Assert.Equal(0f, Time.timeScale); // the hint holds the battle until it is answered
        MenuKit.Tap(game, hint.GetComponentsInChildren<Button>().First(b => b.name == "OK"));
        Assert.Equal(1f, Time.timeScale);
        var skip = GamePlayEventListener.instance!.btnSkipTutorial!;
        Assert.True(game.RunUntil(() => MenuKit.Shown(skip.gameObject), 600));
        MenuKit.Tap(game, skip);
        Assert.True(game.RunUntil(() => Constants.won, 8 * 60));
    }

    /// <summary>The open-box tutorial of the second hangar visit, tapped through as its pointer asks.</summary>
    static void FollowTheBoxTutorial(TestGame game)
    {
        var tutorial = TutorialController.instance!;
        Assert.True(tutorial.isTutorialBox);
        var steps = new Func<GameObject?>[] { () => Holder.btnBox, () => Holder.btnOpenBoxFree, () => Holder.btnAcceptBox,
            () => Holder.btnOpenBoxFree2, () => Holder.btnAcceptBox, () => Holder.btnCloseBox };
        foreach (var (step, i) in steps.Select((s, i) => (s, i)))
        {
            Assert.True(game.RunUntil(() => MenuKit.Shown(step()), 600), "box tutorial step " + i + " never showed its target");
            TapObject(game, step());
            game.Frames(2);
        }
        Assert.False(tutorial.isTutorialBox);
        Assert.Equal(1, PlayerPrefs.GetInt("TutorialOpenBox", 0));
    }

    [Fact]
    public void A_new_player_wins_the_tutorial_battle_then_level_two_and_the_win_is_kept()
    {
        using var game = NewPlayerInTheHangar();
        Assert.True(UITutorialController.IsDarkShown);

        // First visit: the tutorial leads from the hangar's Fight to level 1 and its Fight.
        MenuKit.Tap(game, Hangar.fight);
        Reach(game, "SelectLevel");
        MenuKit.Tap(game, Map.level1!.GetComponent<Button>());
        int energy = Constants.GetEnergy();
        MenuKit.Tap(game, Map.btnFight);
        Assert.Equal(1, PlayerPrefs.GetInt("TutorialFirst", 0));
        Reach(game, "GamePlay");
        Assert.Equal(1, Constants.currentLevel.Value);
        WinTheTutorialBattle(game);

        // Level 1 has no result panel: the game returns to the hangar with the level won.
        Reach(game, "Menu", 8 * 60);
        Assert.Equal(1, Constants.GetLevelCompleted());
        Assert.Equal(energy, Constants.GetEnergy()); // the tutorial level is free
        FollowTheBoxTutorial(game);
        // The tutorial's end opens the login bonus; the player closes it for now.
        Assert.True(MenuKit.Shown(Hangar.dailyRewardPanel));
        MenuKit.Tap(game, Hangar.dailyRewardPanel!.GetComponentsInChildren<Button>().First(b => b.name == "Close"));
        Assert.True(game.RunUntil(() => !MenuKit.Shown(Hangar.dailyRewardPanel), 60));

        // Second battle: level 2 is open now and costs its energy.
        MenuKit.Tap(game, Hangar.fight);
        Reach(game, "SelectLevel");
        Assert.True(SelectLevelControl.IsOpen(2));
        MenuKit.TapLevel(game, 2);
        Assert.True(MenuKit.Shown(Map.panelLevelSelected));
        int cost = LoadJsonQuest.instance!.quest.energy;
        energy = Constants.GetEnergy();
        int gold = Constants.GetGold();
        MenuKit.Tap(game, Map.btnFight);
        Assert.Equal(energy - cost, Constants.GetEnergy());
        Reach(game, "GamePlay");
        Assert.Equal(2, Constants.currentLevel.Value);
        Assert.True(StageKit.PlayToWin(game, 60 * 60 * 10), "level 2 was not won");

        var end = CameraControl.instance!;
        Assert.True(game.RunUntil(() => end.winResult!.activeSelf, 8 * 60));
        game.Frames(4 * 60); // the stars light up one by one and are recorded with the last
        Assert.Equal(2, Constants.GetLevelCompleted());
        Assert.InRange(Constants.GetLevelStar(1), 1, 3);
        Assert.Equal(gold + Constants.currentCoin.Value, Constants.GetGold());

        // Leaving the result: "next" goes to the level map with level 3 open.
        var result = end.winResult!.GetComponent<WinControl>()!;
        MenuKit.Tap(game, result.btnNextLevel);
        Reach(game, "SelectLevel");
        Assert.True(SelectLevelControl.IsOpen(3));
    }

    [Fact]
    public void A_plane_shot_down_is_offered_a_revive_and_letting_it_run_out_shows_the_lose_screen()
    {
        // A player with the tutorial battle behind them opens level 2 on the map.
        using var game = MenuKit.Open("SelectLevel", () =>
        {
            Constants.SetLevelCompleted(1);
            Constants.energyToPlay.Value = Constants.GetEnergy(); // the hangar, skipped here, hands the wallet on
        });
        MenuKit.TapLevel(game, 2);
        MenuKit.Tap(game, Map.btnFight);
        Reach(game, "GamePlay");

        var plane = MyPlaneController.instance!;
        var offer = Nimbral.Tests.Hud.HudKit.ShootDown(game).gameObject;
        Assert.False(plane.gameObject.activeSelf);
        Assert.False(Constants.lose);

        var end = CameraControl.instance!;
        Assert.True(game.RunUntil(() => Constants.lose, 11 * 60));
        Assert.True(game.RunUntil(() => end.loseResult!.activeSelf, 4 * 60));
        Assert.False(end.winResult!.activeSelf);
        Assert.Equal(1, Constants.GetLevelCompleted());
        MenuKit.Tap(game, end.loseResult!.GetComponent<WinControl>()!.btnHome);
        Reach(game, "Menu");
    }
}
