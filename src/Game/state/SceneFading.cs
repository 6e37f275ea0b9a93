namespace Nimbral;

/// <summary>
/// Changes scenes behind a black screen: fades the black image in, loads the scene, and fades it out once
/// that scene has loaded. Kept across scene loads; idle (disabled) between fades.
/// </summary>
public sealed class SceneFading : Behaviour
{
    public Image? blackScene;
    public float fadingSpeed = 8f;
    public static SceneFading? Instance { get; private set; }
    public bool isFadeToBlack;
    public bool isFadeToClear;
    public bool isAsync;
    public string nextLevelName = "";

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        if (Instance == null)
        {
            Instance = this;
            SceneManager.sceneLoaded += OnSceneLoaded;
        }
        else Destroy(this); // a later fader gives way; its object stays
    }

    protected override void Start() => enabled = false;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) SceneManager.sceneLoaded -= OnSceneLoaded;
    }

    /// <summary>Fades to black, then loads the scene directly.</summary>
    public void LoadLevel(string levelName) => BeginFade(levelName, false);

    /// <summary>Goes to a scene through the fader when there is one, else loads it directly.</summary>
    public static void FadeTo(string scene)
    {
        if (Instance) Instance!.LoadLevel(scene);
        else SceneManager.LoadScene(scene);
    }

    /// <summary>Fades to black, then loads the scene in the background.</summary>
    public void LoadLevelAsync(string levelName) => BeginFade(levelName, true);

    void BeginFade(string levelName, bool background)
    {
        isAsync = background;
        isFadeToBlack = true;
        // A load asked for while the last fade is still clearing takes over from it; otherwise both would wait.
        isFadeToClear = false;
        nextLevelName = levelName;
        blackScene.Live()?.gameObject.SetActive(true);
        enabled = true;
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name == nextLevelName) isFadeToClear = true;
    }

    protected override void Update()
    {
        if (!blackScene) return;
        var c = blackScene!.color;
        var a = c.a;
        var dt = Time.deltaTime;
        if (isFadeToBlack)
        {
            a += (1f - a) * MathF.Min(1f, fadingSpeed * dt);
            if (a >= 0.96f)
            {
                isFadeToBlack = false;
                if (isAsync) SceneManager.LoadSceneAsync(nextLevelName);
                else SceneManager.LoadScene(nextLevelName);
                isAsync = false;
                a = 1f;
            }
        }
        else if (isFadeToClear)
        {
            a += (0f - a) * MathF.Min(1f, fadingSpeed * dt);
            if (a <= 0.04f)
            {
                isFadeToClear = false;
                blackScene.gameObject.SetActive(false);
                nextLevelName = "";
                enabled = false;
                a = 0f;
            }
        }
        blackScene.color = new Color(c.r, c.g, c.b, a);
    }
}
