namespace Nimbral;

/// <summary>
/// The four menu tutorials as step counters: <see cref="CheckTutorial"/> picks the one due, and the screens that own the
/// targets call its check operation on each expected action, one step per call.
/// </summary>
public sealed partial class TutorialController : Behaviour
{
    public static TutorialController? instance;

    public const string PREF_FIRST = "TutorialFirst";
    public const string PREF_OPEN_BOX = "TutorialOpenBox";
    public const string PREF_LEVEL3 = "TutorialLevel3";
    public const string PREF_LEVEL4 = "TutorialLevel4";

    public bool isTutorialFirst, isTutorialBox, isTutorialLevel3, isTutorialLevel4;
    // In memory only: a tutorial left before its flag is saved starts over in the next run.
    public int stepFirst, stepOpenBox, stepLevel3, stepLevel4;

    // No guard against a second copy: the holder that carries this is made once per run.
    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Starts the tutorial due for the completed levels; true when one was started.</summary>
    public bool CheckTutorial() => CheckTutorial(Constants.GetLevelCompleted());

    /// <summary>Starts the tutorial due after <paramref name="completed"/> levels; true when one was started.</summary>
    public bool CheckTutorial(int completed)
    {
        if (completed == 2 && !Done(PREF_LEVEL3)) return isTutorialLevel3 = true;
        if (completed == 3 && !Done(PREF_LEVEL4)) return isTutorialLevel4 = true;
        if (completed == 1 && !Done(PREF_OPEN_BOX)) return isTutorialBox = true;
        if (completed == 0 && !Done(PREF_FIRST)) return isTutorialFirst = true;
        return false;
    }

    static bool TargetsMissing(UITutorialController ui, TutorialStep row) =>
        row.raise.Length > 0 && row.raise.All(target => !target(ui));

    static bool Done(string key) => PlayerPrefs.GetInt(key, 0) != 0;

    public void CheckTutorialFirst() => Advance(ref isTutorialFirst, ref stepFirst, TutorialSteps.first);

    public void CheckTutorialOpenBox() => Advance(ref isTutorialBox, ref stepOpenBox, TutorialSteps.openBox);

    public void CheckTutorialLevel3() => Advance(ref isTutorialLevel3, ref stepLevel3, TutorialSteps.upgradeItem);

    public void CheckTutorialLevel4() => Advance(ref isTutorialLevel4, ref stepLevel4, TutorialSteps.upgradePlane);

    void Advance(ref bool running, ref int step, TutorialSequence sequence)
    {
        if (!running) return;
        var ui = UITutorialController.instance;
        // A step that lifts only targets this screen lacks waits for the screen that has them: showing the overlay
        // here would leave nothing to press.
        if (ui && step < sequence.steps.Length && TargetsMissing(ui!, sequence.steps[step])) return;
        ui.Live()?.ShowDark();
        int s = step++;
        if (s >= sequence.steps.Length) return;
        var row = sequence.steps[s];
        ui.Live()?.Apply(sequence, row, row.text?.Invoke(this), s);
        if (row.flag is not null) PlayerPrefs.SetInt(row.flag, 1);
        if (row.end)
        {
            running = false;
            ui.Live()?.HideDark();
        }
        row.after?.Invoke();
    }
}
