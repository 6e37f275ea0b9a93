namespace Nimbral;

/// <summary>The persistent menu tutorials; the battle only needs to know whether their dark overlay shows.</summary>
public partial class UITutorialController : Behaviour
{
    public static UITutorialController? instance;
    public GameObject? panelDark;

    protected override void Awake()
    {
        if (instance && instance != this) { Destroy(gameObject); return; }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Whether the tutorial overlay is on screen.</summary>
    public static bool IsDarkShown => instance && instance!.panelDark && instance.panelDark!.activeInHierarchy;
}
