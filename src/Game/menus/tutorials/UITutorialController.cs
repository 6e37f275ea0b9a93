namespace Nimbral;

/// <summary>
/// The tutorials' holder, kept for the whole run: the dark overlay, the step panels with their labels, and the live
/// scene's targets, which a step lifts above the overlay by moving their canvas to the "Tutorial" layer.
/// </summary>
public sealed class UITutorialController : Behaviour
{
    public static UITutorialController? instance;

    public GameObject? panelDark;
    public GameObject?[] stepTutorialFirst = new GameObject?[3];
    public GameObject?[] stepTutorialBox = new GameObject?[6];
    public GameObject?[] stepTutorialLevel2 = new GameObject?[7];
    public GameObject?[] stepTutorialLevel3 = new GameObject?[6];
    public List<Text?> txtFirst = new(), txtOpenBox = new(), txtUpgradeItem = new(), txtUpgradePlane = new();

    public GameObject? btnFight3;
    public GameObject? btnBox, btnOpenBoxFree, btnOpenBoxFree2, btnAcceptBox, cardRewardBox, btnCloseBox;
    public GameObject? btnInfo, btnMissile, btnUpgradeMissile, btnCloseInfo, btnFight;
    public GameObject? btnUpgrade, btnUpgradeGold, btnCloseUpgrade, btnFight2;
    public GameObject? btnLevel1, btnFightLevel1, btnLevel3, btnFightLevel3, btnLevel4, btnFightLevel4;

    /// <summary>Sorting order a lifted target gets when it brings no canvas of its own (above the overlay's).</summary>
    public const int LIFT_ORDER = 10;
    // Canvases given to targets that had none.
    readonly HashSet<Canvas> lent = new();
    /// <summary>The step panel last pointed and its target: its screen may still fill in (a box opening shows its card after the tap).</summary>
    GameObject? pointedPanel, pointedAt;
    float repointIn;
    const float REPOINT_EVERY = 0.25f;

    protected override void Awake()
    {
        if (instance && instance != this) { Destroy(gameObject); return; }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Update()
    {
        if (!pointedPanel || !pointedPanel!.activeInHierarchy || !pointedAt) return;
        repointIn -= Time.unscaledDeltaTime;
        if (repointIn > 0f) return;
        repointIn = REPOINT_EVERY;
        TutorialPointer.PointAt(pointedPanel, pointedAt!);
    }

    /// <summary>Whether the tutorial overlay is on screen.</summary>
    public static bool IsDarkShown => instance && instance!.panelDark && instance.panelDark!.activeInHierarchy;

    /// <summary>Collects the running tutorial's targets from the hangar or the level map, whichever is alive.</summary>
    public void GetObjectTutorial()
    {
        var t = TutorialController.instance;
        if (!t) return;
        var hangar = MenuEventListener.instance;
        var map = SelectLevelControl.instance;
        bool inHangar = hangar;
        if (t!.isTutorialLevel3)
        {
            if (inHangar)
            {
                btnInfo = Of(hangar!.btnInfo); btnMissile = hangar.tabMissile; btnUpgradeMissile = hangar.btnUpgradeItem;
                btnCloseInfo = hangar.btnCloseInfo; btnFight = Of(hangar.fight);
            }
            else if (map) { btnLevel3 = map!.level3; btnFightLevel3 = Of(map.btnFight); }
        }
        else if (t.isTutorialLevel4)
        {
            if (inHangar)
            {
                btnUpgrade = Of(hangar!.upgrade); btnUpgradeGold = hangar.btnUpgradeGold;
                btnCloseUpgrade = UpgradeScreenBack(hangar).Live() ?? Of(hangar.back); btnFight2 = Of(hangar.fight);
            }
            else if (map) { btnLevel4 = map!.level4; btnFightLevel4 = Of(map.btnFight); }
        }
        else if (t.isTutorialBox)
        {
            if (!inHangar) return;
            btnBox = hangar!.btnBox; btnOpenBoxFree = hangar.btnOpenBoxFree; btnOpenBoxFree2 = hangar.btnOpenBoxFree2;
            btnAcceptBox = hangar.btnAcceptBox; btnCloseBox = hangar.btnCloseBox; cardRewardBox = hangar.cardRewardBox;
        }
        else if (t.isTutorialFirst)
        {
            if (inHangar) btnFight3 = Of(hangar!.fight);
            else if (map) { btnLevel1 = map!.level1; btnFightLevel1 = Of(map.btnFight); }
        }
    }

    static GameObject? Of(Component? c) => c ? c!.gameObject : null;

    // The hangar's bottom bar, with its Back, is hidden while the upgrade screen is up: the screen's own BACK is the
    // one the player can press to leave it.
    static GameObject? UpgradeScreenBack(MenuEventListener hangar)
    {
        var screen = hangar.LastUpgradeCanvas ? hangar.LastUpgradeCanvas!.GetComponent<UIUpgradeControl>() : null;
        return screen ? Of(screen!.btnBack) : null;
    }

    public void ShowDark()
    {
        if (panelDark && !panelDark!.activeSelf) panelDark.SetActive(true);
    }

    public void HideDark()
    {
        panelDark.Live()?.SetActive(false);
    }

    /// <summary>Runs one step's switches; a target missing from the live scene is skipped.</summary>
    internal void Apply(TutorialSequence sequence, TutorialStep step, string? text, int stepNumber)
    {
        foreach (var (target, layer) in step.lower) SetLayer(target(this), layer);
        GameObject? focus = null;
        foreach (var target in step.raise)
        {
            var go = target(this);
            SetLayer(go, SortingLayer.TUTORIAL);
            if (go && !focus) focus = go;
        }
        var labels = sequence.labels(this);
        if (text is not null && stepNumber < labels.Count && labels[stepNumber]) labels[stepNumber]!.text = text;
        var panels = sequence.panels(this);
        foreach (var k in step.hide) Switch(panels, k, false);
        foreach (var k in step.show)
        {
            Switch(panels, k, true);
            if (k < panels.Length && panels[k] && focus)
            {
                TutorialPointer.PointAt(panels[k]!, focus!);
                pointedPanel = panels[k];
                pointedAt = focus;
                repointIn = REPOINT_EVERY;
            }
        }
    }

    static void Switch(GameObject?[] panels, int k, bool on)
    {
        if (k < panels.Length && panels[k]) panels[k]!.SetActive(on);
    }

    /// <summary>Moves the target's canvas to a sorting layer, giving it one first if it has none.</summary>
    public void SetLayer(GameObject? target, string layer)
    {
        if (!target) return;
        var canvas = target!.GetComponent<Canvas>();
        if (canvas == null)
        {
            canvas = target.transform.AddSorting(layer, LIFT_ORDER);
            lent.Add(canvas);
        }
        canvas.sortingLayerName = layer;
        // A canvas lent only for the lift sorts with its scene again once lowered, so the target keeps its place
        // under the dialogs that later open above it.
        canvas.overrideSorting = layer == SortingLayer.TUTORIAL || !lent.Contains(canvas);
    }
}
