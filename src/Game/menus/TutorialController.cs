namespace Nimbral;

/// <summary>The hangar tutorials: which one is due, judged by the completed levels and the tutorial preferences.</summary>
public partial class TutorialController : Behaviour
{
    public static TutorialController? instance;

    /// <summary>The preference key of the tutorial marked as due by the last check, or the empty text.</summary>
    public string dueTutorial = "";

    static readonly (int completed, string key)[] order =
    [
        (2, "TutorialLevel3"),   // item upgrade
        (3, "TutorialLevel4"),   // plane upgrade
        (1, "TutorialOpenBox"),  // open a box
        (0, "TutorialFirst"),    // the first visit
    ];

    protected override void Awake()
    {
        if (instance && instance != this) { Destroy(gameObject); return; }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Marks the first due tutorial and tells whether there was one.</summary>
    public bool CheckTutorial()
    {
        var completed = Constants.GetLevelCompleted();
        foreach (var (count, key) in order)
        {
            if (completed != count || PlayerPrefs.GetInt(key, 0) != 0) continue;
            dueTutorial = key;
            return true;
        }
        dueTutorial = "";
        return false;
    }
}
