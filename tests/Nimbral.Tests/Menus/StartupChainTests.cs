/*
 * Follows the game from its first scene through the studio card and splash to the lobby, and on
 * through the loading screen. ToLobby runs that chain and hands back a game standing in the lobby,
 * whose objects and tables the later checks depend on. Tests then tap, press Back or reload a
 * scene, and read the outcome from the scene name, static state and saved values. Where a profile
 * must outlast a run, the second game is started on the first one's folder.
 */
using Nimbral;

namespace Nimbral.Tests.Menus;

public class StartupChainTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose of it. A given time is only labelled UTC,
    /// not converted, so noon stays noon. The fake clock goes in before the first scene starts, so
    /// that the whole chain runs on it.
    /// </summary>
    static TestGame ToLobby(DateTime? localNow = null)
    {
        var game = TestGame.Start();
        if (localNow.HasValue) Clock.Use(new FakeClock(DateTime.SpecifyKind(localNow.Value, DateTimeKind.Utc)));
        game.Host.StartScene(NimbralGame.FIRST_SCENE);
        Assert.True(game.RunUntil(() => game.SceneName == StartupScenes.LOBBY, 400));
        game.Frames(2);
        return game;
    }

    [Fact]
    public void The_game_starts_through_the_studio_card_and_the_splash_to_the_lobby()
    {
        using var game = TestGame.Start();
        game.Host.StartScene(NimbralGame.FIRST_SCENE);
        // The 3-second card lasts 180 frames, so at 170 it must still be up; the splash has to
        // follow within the next 20.
        game.Frames(170);
        Assert.Equal(StartupScenes.STUDIO, game.SceneName);           // a 3 s card
        Assert.True(game.RunUntil(() => game.SceneName == StartupScenes.SPLASH, 20));
        Assert.True(game.RunUntil(() => game.SceneName == StartupScenes.LOBBY, 20));
        game.Frames(2);
        Assert.Equal(10, Constants.listTip!.Length);
        Assert.Equal("UPGRADE YOUR SPACESHIP TO BE STRONGER", Constants.listTip[9]);
        Assert.Equal(5, Constants.listSlogan!.Length);
        Assert.True(SoundController.instance);
        Assert.True(SceneFading.Instance);
        Assert.Equal(60, Application.targetFrameRate);
    }

    static string Greeting() => EngineObject.FindObjectOfType<PopUpLobby>()!.GetComponentInChildren<Text>()!.text;

    [Fact]
    public void The_lobby_welcomes_a_first_launch_and_welcomes_back_a_later_one()
    {
        // Not a using variable, because this game must end with its files kept. The profile is
        // saved first, and the second game starts on the same folder, which is how it knows that
        // it is not a first launch.
        var first = ToLobby();
        Assert.Equal("WELCOME, PILOT!", Greeting());
        PlayerPrefs.Save();
        var folder = first.DataFolder;
        first.DisposeKeepingFiles();
        using var again = TestGame.Start(folder);
        again.Host.StartScene(StartupScenes.LOBBY);
        again.Frames(2);
        Assert.Equal("WELCOME BACK, PILOT!", Greeting());
    }

    [Fact]
    public void The_lobby_reads_the_language_table_into_its_texts_and_keeps_the_loader_for_the_run()
    {
        using var game = ToLobby();
        // The logged number is the count of languages read, the same 3 that the loader's list
        // holds below.
        Assert.True(game.Logged("success:3"));
        Assert.False(game.Logged("fail "));
        var texts = StringLanguage.instance!;
        Assert.Equal(("TOUCH TO PLAY", "FIGHT", "PAUSE"), (texts.STR_TOUCHTOPLAY, texts.STR_FIGHT, texts.STR_PAUSE));
        var loader = LoadJsonLanguage.instance!;
        Assert.Equal(3, loader.language.listLanguage!.Count);
        game.TapScreen(new Vector2(270, 400));
        Assert.True(game.RunUntil(() => game.SceneName == "Menu", 900));
        // An engine object tests false once it is destroyed. This shows that the loader survived
        // the scene change, and the next check that no other instance took its place.
        Assert.True(loader);
        Assert.Same(loader, LoadJsonLanguage.instance);
    }

    [Fact]
    public void Tapping_the_lobby_sets_the_loading_target_to_the_hangar_and_opens_loading()
    {
        using var game = ToLobby();
        // Starts from a different target, so finding Menu afterwards proves that the tap set it.
        LoadingScreen.SCENE = "GamePlay";
        game.TapScreen(new Vector2(270, 400));
        Assert.Equal("Menu", LoadingScreen.SCENE);
        Assert.Equal(StartupScenes.LOADING, game.SceneName);
    }

    [Fact]
    public void Back_opens_the_quit_dialog_no_closes_it_and_yes_quits()
    {
        using var game = ToLobby();
        var lobby = LobbyController.instance!;
        game.PressKey(KeyCode.Escape);
        Assert.True(lobby.quitPanel!.activeSelf);
        lobby.NoClick();
        Assert.False(lobby.quitPanel.activeSelf);
        game.PressKey(KeyCode.Escape);
        lobby.YesClick();
        // The quit takes effect as the host runs on, so one more frame is needed before IsRunning
        // can be read.
        game.Step();
        Assert.False(game.Host.IsRunning);
    }

    /// <summary>
    /// The end of the window is inclusive to the tick: midnight itself still shows the gift, and
    /// one tick of 100 nanoseconds later it is gone.
    /// </summary>
    [Theory]
    [InlineData("2017-09-02T12:00:00", true)]
    [InlineData("2017-09-04T00:00:00", true)]
    [InlineData("2017-09-04T00:00:00.0000001", false)]
    [InlineData("2017-08-31T23:59:59", false)]
    [InlineData("2026-12-27T12:00:00", false)]
    public void The_dated_gift_shows_only_inside_its_window(string now, bool shows)
    {
        using var game = ToLobby(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(shows, LobbyController.instance!.happyVietNam!.activeSelf);
    }

    [Fact]
    public void Claiming_the_gift_adds_200_saved_crystals_once_and_back_only_closes_it()
    {
        var inWindow = new DateTime(2017, 9, 2, 9, 0, 0);
        using var game = ToLobby(inWindow);
        var lobby = LobbyController.instance!;
        var before = Constants.GetCrystal();
        // With the gift open, Back belongs to it: the quit dialog must stay shut, and the gift
        // stays unclaimed.
        game.PressKey(KeyCode.Escape);                     // closes the gift, grants nothing
        Assert.False(lobby.happyVietNam!.activeSelf);
        Assert.False(lobby.quitPanel!.activeSelf);
        Assert.Equal(before, Constants.GetCrystal());

        // Reloading the scene inside the same game keeps both the profile and the fake clock, so
        // only the claim can decide whether the gift returns.
        SceneManager.LoadScene(StartupScenes.LOBBY);       // shown again at the next lobby start
        game.Frames(2);
        lobby = LobbyController.instance!;
        Assert.True(lobby.happyVietNam!.activeSelf);
        MenuKit.Tap(game, lobby.btnReceiveVN);
        Assert.Equal(before + 200, Constants.GetCrystal());
        Assert.Equal(1, Constants.GetReceiveVietNam());

        SceneManager.LoadScene(StartupScenes.LOBBY);
        game.Frames(2);
        // The clock is still inside the window, so the saved claim alone keeps the gift hidden.
        Assert.False(LobbyController.instance!.happyVietNam!.activeSelf);
    }

    [Fact]
    public void The_loading_screen_shows_a_tip_and_loads_its_target()
    {
        // Going through the lobby first means that the ten tips are loaded; the loading screen
        // picks one by an index from 0 to 9.
        using var game = ToLobby();
        // The target is set to the lobby, not the hangar, to show that the screen loads whatever
        // SCENE names.
        LoadingScreen.SCENE = StartupScenes.LOBBY;
        SceneManager.LoadScene(StartupScenes.LOADING);
        game.Frames(2);
        var loading = EngineObject.FindObjectOfType<LoadingScreen>()!;
        Assert.InRange(loading.random, 0, 9);
        Assert.Equal(Constants.listTip![loading.random], loading.tip!.text);
        Assert.Equal("LOADING", loading.progress!.text);
        Assert.True(game.RunUntil(() => game.SceneName == StartupScenes.LOBBY, 30));
    }
}
