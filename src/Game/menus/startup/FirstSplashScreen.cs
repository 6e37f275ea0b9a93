using System.Collections;

namespace Nimbral;

/// <summary>The first scene: a short wait on the studio card, then the splash.</summary>
public sealed class FirstSplashScreen : Behaviour
{
    protected override void Start() => StartCoroutine(Next());

    IEnumerator Next()
    {
        yield return new WaitForSeconds(3f);
        SceneManager.LoadScene("SplashScreen");
    }
}
