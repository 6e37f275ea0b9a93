using System.Collections;

namespace Nimbral;

/// <summary>The first scene's movie variant: the studio movie over the whole screen, then the splash.</summary>
public sealed class KelmStudioSplashScript : Behaviour
{
    public const string MOVIE = "Zezodarodi.mp4";
    public string nextSceneName = "SplashScreen";

    protected override void Awake()
    {
        Screen.sleepTimeout = SleepTimeout.NEVER_SLEEP;
        StartCoroutine(PlaySplash());
    }

    IEnumerator PlaySplash()
    {
        yield return Handheld.PlayFullScreenMovie(MOVIE, new Color(0, 0, 0, 0), FullScreenMovieControlMode.CancelOnInput,
            FullScreenMovieScalingMode.AspectFill);
        yield return new WaitForSeconds(0.1f);
        SceneManager.LoadScene(nextSceneName);
    }
}
