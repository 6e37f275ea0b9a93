/*
 * Covers the optional studio movie ahead of the splash: played to its end, cut short by a touch,
 * and absent by default. WithMovie selects it through an environment variable. While the movie
 * plays, one overlay sheet covers the studio scene, and it must be gone by the time the splash
 * arrives.
 */
using Nimbral;

namespace Nimbral.Tests.Menus;

public class StudioMovieTests
{
    /// <summary>A fresh game whose settings open it with the studio movie.</summary>
    static TestGame WithMovie()
    {
        // The variable belongs to the whole process, so it is set just for the start and cleared
        // in the finally block even if that fails. Otherwise later tests would open with the movie
        // too.
        Environment.SetEnvironmentVariable("NIMBRAL_FIRST_SCENE", "A");
        try
        {
            var game = TestGame.Start();
            game.Host.StartScene(NimbralGame.FIRST_SCENE);
            game.Frames(2);
            return game;
        }
        finally { Environment.SetEnvironmentVariable("NIMBRAL_FIRST_SCENE", null); }
    }

    [Fact]
    public void The_movie_holds_the_first_scene_until_the_clip_ends_then_the_splash_follows()
    {
        using var game = WithMovie();
        Assert.True(EngineObject.FindObjectOfType<KelmStudioSplashScript>());
        Assert.Equal(SleepTimeout.NEVER_SLEEP, Screen.sleepTimeout);
        Assert.Equal(1, ServiceOverlay.SheetCount);
        // WithMovie has already run 2 frames, so this stops about 8 short of the clip's end, with
        // the sheet still blocking.
        game.Frames((int)(StudioMovie.SECONDS * 60) - 10);
        Assert.Equal(StartupScenes.STUDIO, game.SceneName);
        Assert.True(ServiceOverlay.IsBlocking);
        Assert.True(game.RunUntil(() => game.SceneName == StartupScenes.SPLASH, 30));
        Assert.Equal(0, ServiceOverlay.SheetCount);
    }

    [Fact]
    public void A_touch_cancels_the_movie_and_the_splash_follows_a_tenth_of_a_second_later()
    {
        using var game = WithMovie();
        game.Frames(30);
        game.TapScreen(new Vector2(270, 480));
        Assert.Equal(0, ServiceOverlay.SheetCount);
        // A tenth of a second is 6 frames: after 3 the studio scene must still be there, and the
        // splash gets 8 more to appear.
        game.Frames(3);
        Assert.Equal(StartupScenes.STUDIO, game.SceneName);
        Assert.True(game.RunUntil(() => game.SceneName == StartupScenes.SPLASH, 8));
    }

    [Fact]
    public void By_default_the_game_opens_on_the_studio_card_without_a_movie()
    {
        using var game = TestGame.Start();
        game.Host.StartScene(NimbralGame.FIRST_SCENE);
        game.Frames(2);
        Assert.False(EngineObject.FindObjectOfType<KelmStudioSplashScript>());
        Assert.True(EngineObject.FindObjectOfType<FirstSplashScreen>());
        Assert.Equal(0, ServiceOverlay.SheetCount);
    }
}
