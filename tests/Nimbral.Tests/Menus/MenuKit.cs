namespace Nimbral.Tests.Menus;

/// <summary>Starts the hangar or the level map on a fresh profile and taps their buttons as a player would.</summary>
static class MenuKit
{
    /// <summary>
    /// A fresh game opened straight at <paramref name="scene"/>, with <paramref name="setUp"/> applied to the profile first.
    /// The menu tutorials count as seen unless <paramref name="tutorials"/> asks for them: their overlay would cover the screen.
    /// </summary>
    public static TestGame Open(string scene, Action? setUp = null, DateTime? localNow = null, bool tutorials = false)
    {
        var game = Prepared(setUp, localNow, tutorials);
        game.Host.StartScene(scene);
        game.Frames(3);
        return game;
    }

    /// <summary>
    /// The same fresh game, reaching the hangar the player's way: from the first scene through the splash and
    /// the lobby's tap, so the run-wide objects of the first scene (the online kits among them) exist.
    /// </summary>
    public static TestGame OpenFromStart(Action? setUp = null, DateTime? localNow = null, bool tutorials = false)
    {
        var game = Prepared(setUp, localNow, tutorials);
        game.Host.StartScene(NimbralGame.FIRST_SCENE);
        Assert.True(game.RunUntil(() => game.SceneName == StartupScenes.LOBBY, 600), "the lobby never came");
        game.Frames(2);
        game.TapScreen(new Vector2(270, 400));
        Assert.True(game.RunUntil(() => game.SceneName == MenuScene.NAME && MenuEventListener.instance, 600), "the hangar never came");
        game.Frames(3);
        return game;
    }

    static TestGame Prepared(Action? setUp, DateTime? localNow, bool tutorials)
    {
        var game = TestGame.Start();
        if (localNow.HasValue) Clock.Use(new FakeClock(DateTime.SpecifyKind(localNow.Value, DateTimeKind.Utc)));
        Advertising.Local!.interstitialReady = false;
        if (!tutorials)
        {
            foreach (var key in new[] { "TutorialFirst", "TutorialOpenBox", "TutorialLevel3", "TutorialLevel4" }) PlayerPrefs.SetInt(key, 1);
            // With the box tutorial seen the hangar checks the login bonus; today's counts as taken so its view stays shut.
            PlayerPrefs.SetString("lastLoginDay", Clock.Now.ToString("yyyy/MM/dd", System.Globalization.CultureInfo.InvariantCulture));
            PlayerPrefs.SetInt("isGetBonusToday", 1);
            PlayerPrefs.SetInt("loginDayInRowOffer", 1); // past the first check ever, which would ask the daily offer to roll
        }
        setUp?.Invoke();
        return game;
    }

    /// <summary>Taps the middle of a button on the screen.</summary>
    public static void Tap(TestGame game, Component? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.gameObject.activeInHierarchy, button.name + " is not on the screen");
        var r = ((RectTransform)button.transform).WorldRect();
        game.TapScreen(r.center);
    }

    public static bool Shown(GameObject? go) => go && go!.activeInHierarchy;

    /// <summary>
    /// Taps a level's button on the map as a player does: drags the map until the button stands well inside the
    /// map's view, then taps it.
    /// </summary>
    public static void TapLevel(TestGame game, int level)
    {
        var map = SelectLevelControl.instance!;
        var node = (RectTransform)map.levelPos[level - 1]!;
        var view = ((RectTransform)map.scrollView!.transform).WorldRect();
        for (int tries = 0; tries < 40; tries++)
        {
            var at = node.WorldRect().center;
            float margin = view.height * 0.2f;
            if (at.y > view.yMin + margin && at.y < view.yMax - margin) break;
            // A drag of at most a third of the view a time, towards the middle, then a pause for the map to settle.
            float move = Mathf.Clamp(view.center.y - at.y, -view.height / 3f, view.height / 3f);
            var from = new Vector2(view.center.x, view.center.y - move / 2f);
            Engine.UITestKit.Drag(game, from, from + new Vector2(0, move), 12);
            game.Frames(30);
        }
        Tap(game, node.GetComponent<Button>());
    }

    /// <summary>Runs until the scene is loaded and its fade has cleared (the fader's black screen swallows taps).</summary>
    public static void Reach(TestGame game, string scene, int maxFrames = 900)
    {
        Assert.True(game.RunUntil(() => game.SceneName == scene, maxFrames), "never reached " + scene + ", stuck in " + game.SceneName);
        Assert.True(game.RunUntil(() => !SceneFading.Instance || !SceneFading.Instance!.enabled, 120), "the fade never cleared");
        game.Frames(3);
    }
}
