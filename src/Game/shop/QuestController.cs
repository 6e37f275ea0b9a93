using System.Collections;
using System.Globalization;
using static Nimbral.Ui;

namespace Nimbral;

/// <summary>The level quests of the running battle: the quest lines, which quests a win met, and paying each out once per player.</summary>
public partial class QuestController : Behaviour
{
    public const string NO_QUEST = "None";
    public const string NO_QUEST_TEXT = "Conquer the Ostrel!";

    public static QuestController? instance;
    public QuestList quest = new();
    /// <summary>The quest lines' objects and their labels, one per quest (four at most).</summary>
    public GameObject?[] line = [];
    public Text?[] textQuest = [];
    /// <summary>The quest panel shown during the intro.</summary>
    public GameObject? lineTextQuest;
    /// <summary>The ready banner.</summary>
    public GameObject? ready;
    /// <summary>Star quests newly met in this battle.</summary>
    public int starReceived;

    static readonly string[] planeQuests =
        ["with redhorn", "with sharpblade", "with nightcrawler", "with nightmare", "with thunderstorm", "with evilwings", "with starfall", "with anglewings", "with deathwings"];

    protected override void Awake()
    {
        instance = this;
        starReceived = 0;
        if (!LoadJsonQuest.instance) return;
        quest = LoadJsonQuest.instance!.quest;
        ShowLines();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    void ShowLines()
    {
        var list = quest.listQuest;
        if (list is null || list.Count == 0) return;
        if (list[0].name == NO_QUEST) { ShowLine(0, NO_QUEST_TEXT); return; }
        for (int i = 0; i < list.Count; i++)
        {
            var q = list[i];
            ShowLine(i, q.name + " (" + Constants.GetProgressLevel(i + 1).ToString(CultureInfo.InvariantCulture) + "/"
                + q.require.ToString(CultureInfo.InvariantCulture) + ")");
        }
    }

    // A table with more quests than the scene has lines shows the ones it can.
    void ShowLine(int i, string text)
    {
        if (i < line.Length && line[i]) line[i]!.SetActive(true);
        if (i >= textQuest.Length || !textQuest[i]) return;
        textQuest[i]!.gameObject.SetActive(true);
        textQuest[i]!.text = text;
    }

    protected override void Start() => StartCoroutine(Intro());

    IEnumerator Intro()
    {
        bool first = Constants.currentLevel.Value == 1;
        if (first) Show(ready, true);
        yield return new WaitForSeconds(2f);
        Show(lineTextQuest, true);
        yield return new WaitForSeconds(1f);
        if (first) yield break;
        Show(ready, true);
        yield return new WaitForSeconds(2f);
        var hud = GamePlayEventListener.instance;
        if (hud && hud!.TopCanvas) hud.TopCanvas!.SetActive(true);
    }

    /// <summary>Pays quest <paramref name="id"/> (1-based) when this battle met its condition <paramref name="detail"/>.</summary>
    public void SaveQuest(int id, string detail)
    {
        var q = QuestAt(id);
        if (q is not null && IsMet(q, detail)) Save(id);
    }

    /// <summary>Whether the battle's counters meet the condition named by <paramref name="detail"/> for quest <paramref name="q"/>.</summary>
    public static bool IsMet(Quest q, string detail)
    {
        switch (detail)
        {
            case "tutorial": return true;
            case "with save me": return Constants.countSaveMe.Value >= q.require;
            case "with nuke bomb": return Constants.useNukeBomb.Value >= q.require;
            case "with missile": return Constants.useRocket.Value >= q.require;
            case "with support": return Constants.useSupport.Value >= q.require;
            case "with shield": return Constants.useShield.Value >= q.require;
            case "without save me": return Constants.countSaveMe.Value == 0;
            case "without nuke bomb": return Constants.useNukeBomb.Value == 0;
            case "without missile": return Constants.useRocket.Value == 0;
            case "without support": return Constants.useSupport.Value == 0;
            case "without shield": return Constants.useShield.Value == 0;
            case "with HP":
                var plane = MyPlaneController.instance;
                return plane && Ratio(plane!.energy, Constants.energyPlane.Value) >= q.index;
            case "with enemy": return Ratio(Constants.totalHit.Value, Constants.currentTotalEnemy.Value) >= q.index;
        }
        var k = Array.IndexOf(planeQuests, detail);
        return k >= 0 && Constants.currentPlane.Value == k + 2;
    }

    // A share of nothing is no share: an empty level or a plane without hit points meets no ratio quest
    // (a plain division would give infinity and meet every threshold).
    static float Ratio(float part, float whole) => whole > 0 ? part / whole : float.NegativeInfinity;

    /// <summary>Records quest <paramref name="id"/> as met and pays its reward, unless it was claimed before.</summary>
    public void Save(int id)
    {
        var q = QuestAt(id);
        if (q is null) return;
        var suffix = Constants.currentLevel.Value.ToString(CultureInfo.InvariantCulture) + "-" + id.ToString(CultureInfo.InvariantCulture);
        var claimKey = "ClaimQuest" + suffix;
        if (PlayerPrefs.GetInt(claimKey, 0) != 0) return;
        PlayerPrefs.SetInt("ProgressLevel" + suffix, q.require);
        switch (q.rewardInfo)
        {
            case "star":
                starReceived++;
                break;
            case "gold":
                Wallet.AddGold(q.reward);
                Debug.Log("gold:" + Constants.GetGold().ToString(CultureInfo.InvariantCulture));
                break;
            case "crystal":
                Wallet.AddCrystal(q.reward);
                Debug.Log("crystal:" + Constants.GetCrystal().ToString(CultureInfo.InvariantCulture));
                break;
        }
        PlayerPrefs.SetInt(claimKey, 1);
    }

    // An id outside the table (a short or broken table) is answered with one line, not an index fault.
    Quest? QuestAt(int id)
    {
        var list = quest.listQuest;
        if (list is not null && id >= 1 && id <= list.Count) return list[id - 1];
        Debug.LogWarning("QuestController: level " + Constants.currentLevel.Value.ToString(CultureInfo.InvariantCulture) + " has no quest " + id.ToString(CultureInfo.InvariantCulture));
        return null;
    }
}
