/*
 * Describes the menu tutorials as data that TutorialController.Advance walks one row per call and
 * UITutorialController.Apply carries out. For each row, Apply lowers old targets, lifts new ones,
 * writes the text, then hides and shows panels by index. Targets, panels and labels are functions,
 * so they are read when a row runs and follow the objects collected from the live scene. A row
 * whose lifted targets are all absent waits without advancing; the after action runs last, once an
 * ending row has hidden the overlay.
 */
namespace Nimbral;

/// <summary>One step of a tutorial: targets put back to a layer, targets lifted, the text for the step's label, panels, the end.</summary>
public sealed record TutorialStep(
    (Func<UITutorialController, GameObject?> target, string layer)[] lower,
    Func<UITutorialController, GameObject?>[] raise,
    Func<TutorialController, string>? text,
    int[] hide,
    int[] show,
    bool end = false,
    string? flag = null,
    Action? after = null);

/// <summary>A tutorial's steps with its step panels and labels on the holder.</summary>
public sealed record TutorialSequence(
    Func<UITutorialController, GameObject?[]> panels,
    Func<UITutorialController, List<Text?>> labels,
    TutorialStep[] steps);

/// <summary>The four tutorials' tables. A step's text goes into the label of the step's own number.</summary>
public static class TutorialSteps
{
    const string DEFAULT = SortingLayer.DEFAULT, GAMEPLAY = SortingLayer.GAMEPLAY, SETTING = SortingLayer.SETTING, CLOUD = SortingLayer.CLOUD;
    /// <summary>
    /// These empty arrays must stay above the sequences: static fields initialise in textual order,
    /// and rows built earlier would hold null.
    /// </summary>
    static readonly (Func<UITutorialController, GameObject?>, string)[] none = [];
    static readonly Func<UITutorialController, GameObject?>[] nothing = [];

    /// <summary>
    /// Due at 0 completed levels. Its flag is saved only by the last row, so leaving midway repeats
    /// the tutorial in the next run.
    /// </summary>
    public static readonly TutorialSequence first = new(u => u.stepTutorialFirst, u => u.txtFirst,
    [
        new(none, [u => u.btnFight3], c => c.strTutFirst1, [], [0]),
        new(none, [u => u.btnLevel1], c => c.strTutFirst2, [0], [1]),
        new([(u => u.btnLevel1, DEFAULT)], [u => u.btnFightLevel1], c => c.strTutFirst3, [1], [2]),
        new(none, nothing, null, [2], [], end: true, flag: TutorialController.PREF_FIRST),
    ]);

    /// <summary>
    /// The flag is saved at row 1, so a run ended after that does not offer this tutorial again.
    /// Row 2 lifts two targets and the arrow goes to the first live one, normally the reward card,
    /// which stays lifted until the last row lowers it.
    /// </summary>
    public static readonly TutorialSequence openBox = new(u => u.stepTutorialBox, u => u.txtOpenBox,
    [
        new(none, [u => u.btnBox], c => c.strTutBox1, [], [0]),
        new([(u => u.btnBox, CLOUD)], [u => u.btnOpenBoxFree], c => c.strTutBox2, [0], [1], flag: TutorialController.PREF_OPEN_BOX),
        new([(u => u.btnOpenBoxFree, CLOUD)], [u => u.cardRewardBox, u => u.btnAcceptBox], c => c.strTutBox3, [1], [2]),
        new([(u => u.btnAcceptBox, CLOUD)], [u => u.btnOpenBoxFree2], c => c.strTutBox4, [2], [3]),
        new([(u => u.btnOpenBoxFree2, CLOUD)], [u => u.btnAcceptBox], c => c.strTutBox5, [3], [4]),
        new([(u => u.btnAcceptBox, CLOUD)], [u => u.btnCloseBox], c => c.strTutBox6, [4], [5]),
        new([(u => u.cardRewardBox, CLOUD), (u => u.btnCloseBox, CLOUD)], nothing, null, [5], [], end: true,
            after: ShowLoginBonus),
    ]);

    /// <summary>
    /// Runs under isTutorialLevel3, after 2 completed levels, though its panels are the Level2
    /// array. Row 5 lifts nothing, so it never waits and shows no panel; from then on panel numbers
    /// trail row numbers by one. Row 6 shows panel 5, while a text given there would go to label 6.
    /// </summary>
    public static readonly TutorialSequence upgradeItem = new(u => u.stepTutorialLevel2, u => u.txtUpgradeItem,
    [
        new(none, [u => u.btnInfo], c => c.strTutUpgradeItem1, [], [0]),
        new([(u => u.btnInfo, GAMEPLAY)], [u => u.btnMissile], c => c.strTutUpgradeItem2, [0], [1]),
        new([(u => u.btnMissile, SETTING)], [u => u.btnUpgradeMissile], c => c.strTutUpgradeItem3, [1], [2]),
        new([(u => u.btnUpgradeMissile, SETTING)], [u => u.btnCloseInfo], c => c.strTutUpgradeItem4, [2], [3],
            flag: TutorialController.PREF_LEVEL3, after: HideUpgradeItemPanel),
        new([(u => u.btnCloseInfo, SETTING)], [u => u.btnFight], c => c.strTutUpgradeItem5, [3], [4]),
        new([(u => u.btnFight, SETTING)], nothing, null, [4], []),
        new(none, [u => u.btnLevel3], null, [], [5]),
        new([(u => u.btnLevel3, DEFAULT)], [u => u.btnFightLevel3], null, [5], [6]),
        new(none, nothing, null, [6], [], end: true),
    ]);

    /// <summary>
    /// Runs under isTutorialLevel4, after 3 completed levels, with the Level3 panels. Row 4 shows
    /// no panel but still writes label 4; row 5 then shows panel 4 without a text.
    /// </summary>
    public static readonly TutorialSequence upgradePlane = new(u => u.stepTutorialLevel3, u => u.txtUpgradePlane,
    [
        new(none, [u => u.btnUpgrade], c => c.strTutUpgradePlane1, [], [0]),
        new([(u => u.btnUpgrade, GAMEPLAY)], [u => u.btnUpgradeGold], c => c.strTutUpgradePlane2, [0], [1]),
        new([(u => u.btnUpgradeGold, SETTING)], [u => u.btnCloseUpgrade], c => c.strTutUpgradePlane3, [1], [2], flag: TutorialController.PREF_LEVEL4),
        new([(u => u.btnCloseUpgrade, SETTING)], [u => u.btnFight2], c => c.strTutUpgradePlane4, [2], [3]),
        new([(u => u.btnFight2, SETTING)], nothing, c => c.strTutUpgradePlane5, [3], []),
        new(none, [u => u.btnLevel4], null, [], [4]),
        new([(u => u.btnLevel4, DEFAULT)], [u => u.btnFightLevel4], null, [4], [5]),
        new(none, nothing, null, [5], [], end: true),
    ]);

    // The login bonus waits until the box tutorial is over.
    static void ShowLoginBonus()
    {
        DailyRewardController.instance.Live()?.ShowDailyOffer();
    }

    // Once the missile is upgraded the guide points at the info panel's close button, so the upgrade panel goes.
    static void HideUpgradeItemPanel()
    {
        UIUpgradeItem.instance.Live()?.gameObject.SetActive(false);
    }
}
