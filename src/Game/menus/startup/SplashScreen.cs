/*
 * Start shows the loading canvas and begins an asynchronous load of the title scene, while Update
 * polls that load. Once it reports completion, a coroutine waits one second and hides the canvas
 * and camera object.
 */
using System.Collections;

namespace Nimbral;

/// <summary>Loads the title scene in the background behind a loading canvas.</summary>
public sealed class SplashScreen : Behaviour
{
    public string SCENE = "Lobby";
    public AsyncOperation? async;
    public GameObject? cameraA;
    public GameObject? canvasLoad;
    public Text? progress;
    public bool isActiveAnim;
    WaitForSeconds waitStart = null!;

    protected override void Start()
    {
        waitStart = new WaitForSeconds(1f);
        isActiveAnim = false;
        if (progress) progress!.text = "LOADING";
        canvasLoad.Live()?.SetActive(true);
        cameraA.Live()?.SetActive(true);
        StartCoroutine(Loading());
    }

    IEnumerator Loading()
    {
        async = SceneManager.LoadSceneAsync(SCENE);
        yield return async;
    }

    protected override void Update()
    {
        // The flag is set in the same frame the wait starts, so later frames with progress still
        // at 1 do not start it again.
        if (async is null || async.progress < 1f || isActiveAnim) return;
        StartCoroutine(Wait());
        isActiveAnim = true;
    }

    IEnumerator Wait()
    {
        yield return waitStart;
        canvasLoad.Live()?.SetActive(false);
        cameraA.Live()?.SetActive(false);
    }
}
