using System.Collections;

namespace Nimbral;

/// <summary>The loading screen: a random tip while the scene named by <see cref="SCENE"/> loads in the background.</summary>
public sealed class LoadingScreen : Behaviour
{
    /// <summary>The scene "Loading" loads; callers write it before loading "Loading".</summary>
    public static string SCENE = "Menu";

    public AsyncOperation? async;
    public GameObject? loadingAnimation;
    // Found on `loadingAnimation` when the screen starts.
    [OptionalWiring] public Animator? anim;
    public GameObject? cameraObject;
    public GameObject? canvasLoad;
    public Text? progress;
    public Text? tip;
    public bool isActiveAnim;
    public int random;

    protected override void Start() => StartCoroutine(Begin());

    IEnumerator Begin()
    {
        random = Random.Range(0, 10);
        var tips = Constants.listTip;
        if (tips is not null && tip && random < tips.Length) tip!.text = tips[random];
        isActiveAnim = false;
        if (progress) progress!.text = "LOADING";
        if (loadingAnimation) anim = loadingAnimation!.GetComponent<Animator>();
        canvasLoad.Live()?.SetActive(true);
        cameraObject.Live()?.SetActive(true);
        loadingAnimation.Live()?.SetActive(true);
        async = SceneManager.LoadSceneAsync(SCENE);
        yield return async;
    }

    protected override void Update()
    {
        if (async is null || async.progress < 1f || isActiveAnim) return;
        anim.Live()?.SetBool("isLoadCompleted", true);
        StartCoroutine(Wait());
        isActiveAnim = true;
    }

    IEnumerator Wait()
    {
        yield return new WaitForSeconds(1f);
        canvasLoad.Live()?.SetActive(false);
        cameraObject.Live()?.SetActive(false);
    }
}
