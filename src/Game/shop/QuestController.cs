using System.Collections;
using System.Globalization;

namespace Nimbral;

/// <summary>The level quests of the running battle: which are met, and paying each out once per player.</summary>
public partial class QuestController : Behaviour
{
    public static QuestController? instance;
    public QuestList quest = new();
    /// <summary>Star quests newly met in this battle.</summary>
    public int starReceived;
    /// <summary>The intro panel that lists the quests before the fight; optional.</summary>
    public GameObject? introPanel;
    public Text? introText;
    public float introSeconds = 2.5f;

    static readonly string[] planeQuests =
        ["with redhorn", "with sharpblade", "with nightcrawler", "with nightmare", "with thunderstorm", "with evilwings", "with starfall", "with anglewings", "with deathwings"];

    protected override void Awake()
    {
        instance = this;
        starReceived = 0;
    }

    protected override void Start()
    {
        if (LoadJsonQuest.instance) quest = LoadJsonQuest.instance!.quest;
        StartCoroutine(Intro());
    }

    IEnumerator Intro()
    {
        if (introPanel && quest.listQuest is { Count: > 0 } list)
        {
            if (introText) introText!.text = string.Join("\n", list.Select(q => q.name));
            introPanel!.SetActive(true);
            yield return new WaitForSeconds(introSeconds);
            introPanel.SetActive(false);
        }
        var hud = GamePlayEventListener.instance;
        if (hud && hud!.TopCanvas) hud.TopCanvas!.SetActive(true);
    }

    /// <summary>Pays quest <paramref name="id"/> (1-based) when this battle met its condition <paramref name="detail"/>.</summary>
    public void SaveQuest(int id, string detail)
    {
        var q = QuestAt(id);
        if (q is null) return;
        if (IsMet(q, detail)) Save(id);
    }

    internal static bool IsMet(Quest q, string detail)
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

    // A share of nothing is no share: an empty level or a plane without hit points meets no ratio quest.
    static float Ratio(float part, float whole) => whole > 0 ? part / whole : float.NegativeInfinity;

    /// <summary>Records quest <paramref name="id"/> as met and pays its reward, unless it was claimed before.</summary>
    public void Save(int id)
    {
        var q = QuestAt(id);
        if (q is null) return;
        var level = Constants.currentLevel.Value.ToString(CultureInfo.InvariantCulture);
        var suffix = level + "-" + id.ToString(CultureInfo.InvariantCulture);
        var claimKey = "ClaimQuest" + suffix;
        if (PlayerPrefs.GetInt(claimKey, 0) != 0) return;
        PlayerPrefs.SetInt("ProgressLevel" + suffix, q.require);
        switch (q.rewardInfo)
        {
            case "star": starReceived++; break;
            case "gold": Constants.AddCoin(q.reward); Constants.SaveCoin(); break;
            case "crystal": Constants.AddCrystal(q.reward); Constants.SaveCrystal(); break;
        }
        PlayerPrefs.SetInt(claimKey, 1);
    }

    Quest? QuestAt(int id)
    {
        var list = quest.listQuest;
        if (list is not null && id >= 1 && id <= list.Count) return list[id - 1];
        Debug.LogWarning("QuestController: level " + Constants.currentLevel.Value.ToString(CultureInfo.InvariantCulture) + " has no quest " + id.ToString(CultureInfo.InvariantCulture));
        return null;
    }
}
