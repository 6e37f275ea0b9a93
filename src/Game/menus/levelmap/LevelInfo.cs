/*
 * Fills the details of the current level each time the panel is enabled, and hides its rows and
 * stars again on disable. OnEnable takes the quest list from LoadJsonQuest and writes the header,
 * quests, stars and plane drops, so the current level and its quest must be set before the panel
 * is activated. The row arrays are parallel and count from 0, while quest ids count from 1.
 * ClaimQuest works on the quest list OnEnable stored, pays through Wallet and refreshes the map's
 * labels.
 */
using System.Globalization;
using static Nimbral.Ui;

namespace Nimbral;

/// <summary>
/// The level details panel: title, planet, energy cost, the player's stars, the quests with their progress and
/// rewards (or a slogan), and the planes whose cards the stage drops. Filled on showing, reset on hiding.
/// </summary>
public sealed class LevelInfo : Behaviour
{
    public const int ROWS = 4;
    public const int SLOGANS = 5;

    public Text? txtLevel, txtNameLevel, txtEnergyUse, txtSlogan;
    public GameObject?[] questList = new GameObject?[ROWS];
    public Text?[] questName = new Text?[ROWS];
    public Text?[] require = new Text?[ROWS];
    public Text?[] reward = new Text?[ROWS];
    public Image?[] rewardImg = new Image?[ROWS];
    public GameObject?[] complete = new GameObject?[ROWS];
    public Button?[] claim = new Button?[ROWS];
    public Sprite? gold, crystal, star;
    public GameObject?[] starList = new GameObject?[3];
    public int random;
    public GameObject? fxGold, fxCrystal;
    public ItemRewardLevel?[] listItem = new ItemRewardLevel?[ROWS];
    public Sprite?[] listSpriteIcon = new Sprite?[LoadJsonUpgrade.PLANE_COUNT];
    public QuestList quest = new();

    static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        for (int i = 0; i < ROWS; i++)
        {
            // A copy for each pass: the lambdas would otherwise share the loop variable, and every
            // button would claim with its final value, 4.
            int id = i + 1;
            if (claim[i]) claim[i]!.onClick.AddListener(() => ClaimQuest(id));
        }
    }

    protected override void OnEnable()
    {
        int level = Constants.currentLevel.Value;
        if (txtNameLevel) txtNameLevel!.text = GetNameLevel();
        // Without a loader the panel keeps the list it already had, at first an empty QuestList.
        if (LoadJsonQuest.instance) quest = LoadJsonQuest.instance!.quest;
        if (txtLevel) txtLevel!.text = level == 1 ? "TUTORIAL" : "LEVEL " + Num(level);
        // Shown as a deduction: a cost of 5 reads "-5", while a free level reads "0" without a
        // sign.
        if (txtEnergyUse) txtEnergyUse!.text = quest.energy != 0 ? "-" + Num(quest.energy) : "0";
        FillQuests();
        CheckStar();
        CheckItemReward();
    }

    void FillQuests()
    {
        var quests = quest.listQuest;
        if (quests is null || quests.Count == 0) return;
        // A first quest named "None" marks a level without quests: a random slogan is shown and
        // the rows stay hidden.
        if (quests[0].name == "None")
        {
            // The upper bound is exclusive for integers, so this gives 0 to 4. The length check
            // below covers a shorter slogan array with an empty text.
            random = Random.Range(0, SLOGANS);
            if (!txtSlogan) return;
            txtSlogan!.gameObject.SetActive(true);
            var slogans = Constants.listSlogan;
            txtSlogan.text = slogans is not null && slogans.Length > random ? slogans[random] : "";
            return;
        }
        for (int i = 0; i < quests.Count && i < ROWS; i++)
        {
            var q = quests[i];
            // Progress is asked for by quest id, so row 0 reads quest 1.
            int progress = Constants.GetProgressLevel(i + 1);
            Show(questList[i], true);
            if (questName[i]) questName[i]!.text = q.name;
            if (require[i]) require[i]!.text = "Progress: " + Num(progress) + "/" + Num(q.require);
            if (progress == q.require) Show(complete[i], true);
            if (reward[i]) reward[i]!.text = Num(q.reward);
            // A reward kind with no case here gives null, and the image keeps the sprite it had.
            var icon = q.rewardInfo switch { "star" => star, "gold" => gold, "crystal" => crystal, _ => null };
            if (icon is not null && rewardImg[i]) rewardImg[i]!.sprite = icon;
        }
    }

    protected override void OnDisable()
    {
        // CheckStar only turns stars on, so without this a one-star level opened after a
        // three-star one would still show three.
        foreach (var s in starList) Show(s, false);
        txtSlogan.Live()?.gameObject.SetActive(false);
        for (int i = 0; i < ROWS; i++)
        {
            if (listItem[i]) listItem[i]!.gameObject.SetActive(false);
            Show(questList[i], false);
            Show(complete[i], false);
            // ClaimQuest hides the reward text and its image; they are shown again here for the
            // next level opened.
            if (reward[i]) reward[i]!.gameObject.SetActive(true);
            if (rewardImg[i]) rewardImg[i]!.gameObject.SetActive(true);
        }
    }

    /// <summary>The planet of the current level.</summary>
    public string GetNameLevel() => Constants.currentLevel.Value switch
    {
        <= 8 => "JUPITER PLANET",
        <= 16 => "VOLCANO LAND",
        <= 23 => "MECURY PLANET",
        <= 30 => "SATELLITE STATION",
        <= 38 => "ALLIANCE BASE",
        <= 46 => "DESERT",
        <= 53 => "BLUE PLANET",
        _ => "DEAD SEA",
    };

    public void CheckStar()
    {
        // Stars are looked up by zero-based level, so level 1 asks for index 0.
        int s = Constants.GetLevelStar(Constants.currentLevel.Value - 1);
        for (int i = 0; i < starList.Length && i < s; i++) Show(starList[i], true);
    }

    public void CheckItemReward()
    {
        var stages = LoadJson.instance ? LoadJson.instance!.dropCard.stageList : null;
        int index = Constants.currentLevel.Value - 1;
        // A level outside the stage list, or a stage without drops, leaves the rows hidden.
        if (stages is null || index < 0 || index >= stages.Count || stages[index].dropCard is not { } drops) return;
        var names = LoadJsonUpgrade.instance ? LoadJsonUpgrade.instance!.namePlane : null;
        int row = 0;
        for (int k = 0; k < drops.Count && row < ROWS; k++)
        {
            // k is the plane and row the next free panel line: drops of 0, 3, 0, 1 put plane index
            // 1 in row 0 and plane index 3 in row 1.
            if (drops[k] == 0) continue;
            var item = listItem[row++];
            if (!item) continue;
            if (item!.txtName) item.txtName!.text = names is not null && names.Count > k ? names[k] : "";
            // Each row shows the stage's easyMax; the drop entry only decides whether its plane is
            // listed.
            if (item.txtNumber) item.txtNumber!.text = Num(stages[index].easyMax);
            if (item.imgIcon && k < listSpriteIcon.Length && listSpriteIcon[k] is { } icon) item.imgIcon!.sprite = icon;
            item.gameObject.SetActive(true);
        }
    }

    /// <summary>Pays quest <paramref name="id"/>'s reward and marks it claimed.</summary>
    public void ClaimQuest(int id)
    {
        // The key joins level and quest id: quest 2 of level 12 is stored as "ClaimQuest12-2".
        PlayerPrefs.SetInt("ClaimQuest" + Num(Constants.currentLevel.Value) + "-" + Num(id), 1);
        var quests = quest.listQuest;
        // An id outside the list gives null, so no case below matches and nothing is paid.
        var q = quests is not null && id >= 1 && id <= quests.Count ? quests[id - 1] : null;
        var map = SelectLevelControl.instance;
        switch (q?.rewardInfo)
        {
            case "gold":
                Show(fxGold, true);
                Wallet.AddGold(q.reward);
                if (map) map!.UpdateText();
                break;
            case "crystal":
                Show(fxCrystal, true);
                Wallet.AddCrystal(q.reward);
                if (map) map!.UpdateText();
                break;
            case "energy":
                Wallet.AddEnergy(q.reward);
                if (map) map!.UpdateText();
                break;
        }
        int row = id - 1;
        if (row < 0 || row >= ROWS) return;
        Show(complete[row], true);
        if (reward[row]) reward[row]!.gameObject.SetActive(false);
        if (rewardImg[row]) rewardImg[row]!.gameObject.SetActive(false);
        if (claim[row]) claim[row]!.gameObject.SetActive(false);
    }
}
