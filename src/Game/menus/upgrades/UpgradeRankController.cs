/*
 * Shows and raises the rank of the selected plane, from 0 (Rank D) to 4 (Rank S), paid for with
 * that plane's own cards. SetInfo rebuilds the panel from the stored rank, card count and lock
 * state whenever it opens. ClickUpgrade reads those values again instead of relying on the labels,
 * takes the cards, stores the rank, clears the old display with DisableObject and calls SetInfo
 * once more. For a locked plane the same button passes the press to MenuEventListener. The tabs
 * only change which skill text is visible.
 */
using System.Globalization;
using static Nimbral.Ui;

namespace Nimbral;

/// <summary>The hangar's rank panel: spends the selected plane's cards on its next rank, or hands a locked plane to the unlock.</summary>
public sealed class UpgradeRankController : Behaviour
{
    public static UpgradeRankController? instance;

    /// <summary>
    /// Also the last index of the rank names, so a stored rank is clamped to it before it is used.
    /// </summary>
    public const int RANK_S = 4;
    static readonly string[] names = ["Rank D", "Rank C", "Rank B", "Rank A", "Rank S"];

    public GameObject?[] listPlane = new GameObject?[LoadJsonUpgrade.PLANE_COUNT];
    public GameObject?[] listRank = new GameObject?[5];
    public Button?[] listButtonTab = new Button?[4];
    public Text?[] listContentRank = new Text?[4];
    public Text? txtName, txtUpgradeTier, txtNumberCard, txtGetInStage;
    public Button? btnClose, btnBuyCard, btnUpgrade;
    public Text? txtUpgrade;
    public GameObject? be;
    public Sprite? spriteEnough, spriteNotEnough;
    public GameObject? fxUpgradeRank;
    public Color colorActive = Color.white, colorDisable = Color.gray;
    public string rankName = "", rankNameUpgrade = "";
    public string stageFind = "";

    static int Plane => Constants.currentPlane.Value;
    static LoadJsonUpgrade? Tables => LoadJsonUpgrade.instance;
    /// <summary>
    /// The argument is the rank to be reached, so an upgrade from rank 1 asks for the cards of rank
    /// 2.
    /// </summary>
    static int CardRequire(int rank) => Tables ? Tables!.GetCardRequireByPlane(rank) : 0;

    protected override void Awake()
    {
        instance = this;
        btnClose.Live()?.onClick.AddListener(Close);
        btnBuyCard.Live()?.onClick.AddListener(ClickBuyCard);
        btnUpgrade.Live()?.onClick.AddListener(ClickUpgrade);
        for (int k = 0; k < listButtonTab.Length; k++)
        {
            // Each handler needs its own copy: the loop variable is shared, so capturing it would
            // make every tab send its final value.
            int tab = k;
            (listButtonTab[k]).Live()?.onClick.AddListener(() => ClickTabRank(tab));
        }
    }

    protected override void OnEnable() => SetInfo();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Fills the panel for the selected plane.</summary>
    public void SetInfo()
    {
        int id = Plane;
        // Keeps a stored value outside 0 to 4 from indexing past the names or badges; a stored 6
        // is treated as Rank S.
        int r = Math.Clamp(Constants.GetLevelRankPlane(id - 1), 0, RANK_S);
        int n = Constants.GetCardCollectPlane(id - 1);
        // The loop at the end appends to this string, so without the reset each refresh would
        // repeat the stages.
        stageFind = "";
        var planeNames = Tables.Live()?.namePlane;
        SetText(txtName, planeNames is not null && id >= 1 && id <= planeNames.Count ? planeNames[id - 1] : "");
        // A panel hidden by the Back key kept its picture and badge; only this plane's may show.
        for (int k = 0; k < listPlane.Length; k++) Show(listPlane[k], k == id - 1);
        for (int k = 0; k < listRank.Length; k++) Show(listRank[k], false);
        // Rank 1 lights tab 1 and reads "Rank C" to "Rank B". The top rank has no next name, so it
        // must not enter here.
        if (r <= 3)
        {
            SetColorButton(r);
            rankName = names[r];
            rankNameUpgrade = names[r + 1];
        }
        // The value 1 marks a plane the player owns; other values lead to the unlock branch.
        if (Constants.GetLockPlane(id - 1) == 1)
        {
            SetText(txtUpgrade, "UPGRADE");
            if (r < RANK_S)
            {
                int need = CardRequire(r + 1);
                SetText(txtUpgradeTier, string.Format(CultureInfo.InvariantCulture, "[{0}] --> [{1}]", rankName, rankNameUpgrade));
                Show(be, false);
                Show(btnBuyCard.Live()?.gameObject, true);
                Show(btnUpgrade.Live()?.gameObject, true);
                // The picture is only a hint. The button stays pressable with too few cards, and
                // ClickUpgrade gives the refusal.
                SetButtonSprite(n < need ? spriteNotEnough : spriteEnough);
                SetText(txtNumberCard, CardLine(n, need));
            }
            else
            {
                SetText(txtUpgradeTier, "");
                SetText(txtNumberCard, string.Format(CultureInfo.InvariantCulture, "{0}/<color=red>Max</color>", n));
                Show(be, true);
                Show(btnBuyCard.Live()?.gameObject, false);
                Show(btnUpgrade.Live()?.gameObject, false);
            }
        }
        else
        {
            SetText(txtUpgradeTier, "[LOCKED]");
            // A locked plane is measured against the cards of its present rank, not the next one
            // as above.
            SetText(txtNumberCard, CardLine(n, CardRequire(r)));
            SetText(txtUpgrade, "UNLOCK");
            Show(btnUpgrade.Live()?.gameObject, true);
            SetButtonSprite(spriteEnough);
        }
        Show(At(listRank, r), true);
        var ranks = Tables ? Tables!.GetRankContent() : new List<UpgradeRank>();
        // Entry 0 of the rank table is not shown: label 0 takes entry 1 and label 3 takes entry 4.
        // A table that is too short leaves blanks.
        for (int k = 1; k <= 4 && k <= listContentRank.Length; k++)
            SetText(listContentRank[k - 1], k < ranks.Count ? ranks[k].content : "");
        var stages = Tables ? Tables!.GetListStageFindCard() : new List<int>();
        foreach (var s in stages) stageFind += string.Format(CultureInfo.InvariantCulture, " {0},", s);
        SetText(txtGetInStage, string.Format(CultureInfo.InvariantCulture, "* Get cards in stage{0}", stageFind));
    }

    /// <summary>
    /// The count turns red while it is short: 3 of 10 has a red 3, and 10 of 10 is plain.
    /// </summary>
    static string CardLine(int n, int need) => string.Format(CultureInfo.InvariantCulture,
        n < need ? "<color=red>{0}</color>/{1}" : "{0}/{1}", n, need);

    void SetButtonSprite(Sprite? sprite)
    {
        var img = btnUpgrade ? btnUpgrade!.GetComponent<Image>() : null;
        if (img) img!.sprite = sprite;
    }

    /// <summary>Highlights tab <paramref name="index"/> and shows its skill text.</summary>
    public void SetColorButton(int index)
    {
        // Greys every tab and hides every text first, so at most one stays lit. An index outside
        // the arrays lights none.
        for (int k = 0; k < listButtonTab.Length; k++)
        {
            var img = listButtonTab[k] ? listButtonTab[k]!.GetComponent<Image>() : null;
            if (img) img!.color = colorDisable;
            Show(At(listContentRank, k).Live()?.gameObject, false);
        }
        var active = At(listButtonTab, index);
        var activeImg = active ? active!.GetComponent<Image>() : null;
        if (activeImg) activeImg!.color = colorActive;
        Show(At(listContentRank, index).Live()?.gameObject, true);
    }

    public void ClickTabRank(int index)
    {
        Debug.Log("Rank tab " + index.ToString(CultureInfo.InvariantCulture));
        SetColorButton(index);
    }

    public void ClickUpgrade()
    {
        int id = Plane;
        if (Constants.GetLockPlane(id - 1) != 1)
        {
            MenuEventListener.instance.Live()?.BuyPlaneClick();
            return;
        }
        int r = Math.Clamp(Constants.GetLevelRankPlane(id - 1), 0, RANK_S);
        if (r >= RANK_S) return;
        int n = Constants.GetCardCollectPlane(id - 1);
        int need = CardRequire(r + 1);
        if (n < need)
        {
            DialogSocial.instance.Live()?.ShowDialog("Not enough card to upgrade your spaceship rank!");
            return;
        }
        // Takes just the required cards and leaves the rest for later: 12 held with 10 needed
        // leaves 2. Both writes come before SetInfo, which reads them back.
        Constants.SetCardCollectPlane(id - 1, n - need);
        Constants.SetLevelRankPlane(id - 1, r + 1);
        // Also switches off an effect left on by an earlier upgrade, so that showing it on the
        // next line starts it afresh.
        DisableObject();
        Show(fxUpgradeRank, true);
        SetInfo();
        // Chosen by the rank before the raise: D to C saves 7, C to B saves 6, B to A saves 5, and
        // A to S saves none.
        int achievement = r switch { 0 => 7, 1 => 6, 2 => 5, _ => 0 };
        if (achievement != 0) Constants.SaveAchievement1(achievement);
    }

    public void ClickBuyCard() => MenuEventListener.instance.Live()?.ClickBox();

    /// <summary>Hides the shown badge and picture and the effect, and empties the stage line.</summary>
    public void DisableObject()
    {
        // Hiding the first active entry is enough, because SetInfo leaves no more than one badge
        // and one picture on.
        HideFirstShown(listRank);
        HideFirstShown(listPlane);
        if (fxUpgradeRank && fxUpgradeRank!.activeSelf) fxUpgradeRank.SetActive(false);
        SetText(txtGetInStage, "");
    }

    public void Close()
    {
        MenuEventListener.instance.Live()?.CheckActive();
        DisableObject();
        gameObject.SetActive(false);
    }

    static void HideFirstShown(GameObject?[] list)
    {
        foreach (var go in list)
            if (go && go!.activeSelf) { go.SetActive(false); return; }
    }

    /// <summary>
    /// Gives null for an index outside the list, so scene arrays shorter than expected are skipped
    /// instead of throwing.
    /// </summary>
    static T? At<T>(T?[] list, int i) where T : class => i >= 0 && i < list.Length ? list[i] : null;
}
