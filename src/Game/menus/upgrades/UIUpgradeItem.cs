/*
 * Sells the next level of one battle item, the one held in PanelInfo.typeUpgrade. CheckInfo
 * compares the current table row with the next and leaves the price in cost. Upgrade spends that
 * price at the press, notes the item in paidKind and starts WaitUpgrade, which plays the effects
 * and only then raises the stored level. If the panel is disabled in between, OnDisable raises it
 * instead, so a paid level is not lost. While the sequence runs, isClick holds off further presses
 * and Cancel.
 */
using System.Collections;
using System.Globalization;
using Zorv.Sdk.SecurityHelper;
using static Nimbral.Ui;

namespace Nimbral;

/// <summary>The item upgrade panel: the chosen item's current and next stats and the price of the next level.</summary>
public sealed class UIUpgradeItem : Behaviour
{
    public static UIUpgradeItem? instance;

    public Button? btnUpgrade, btnCancel;
    public Text? txtInfo1, txtInfo2, txtInfo3;
    public Text? txtIndex1, txtIndex2, txtIndex3;
    public Text? txtInfo_Upgrade1, txtInfo_Upgrade2, txtInfo_Upgrade3;
    public Text? txtIndex_Upgrade1, txtIndex_Upgrade2, txtIndex_Upgrade3;
    public Text? txtTitle1, txtTitle2;
    public Text? txtCost;
    public Image? iconUpgrade, iconUpgrade2;
    public Sprite? iconMissile, iconSupport, iconShield;
    public GameObject? soundUpgraded;
    public GameObject? bg1Upgrade;
    public Animator? animUpgrade;
    public GameObject? coin, crystal;
    public GameObject?[] effect = new GameObject?[3];
    /// <summary>
    /// Set by CheckInfo from the next level's row and spent by Upgrade. The number carries no
    /// currency: support is paid in gold, missile and shield in crystals.
    /// </summary>
    public int cost;
    public bool isClick;
    // A level paid for and not yet raised: raised at once if the panel closes before its effects end.
    TypeUpgradeItem? paidKind;
    public WaitForSeconds? waitUpgrade1, waitUpgrade2;

    static TypeUpgradeItem Kind => PanelInfo.instance ? PanelInfo.instance!.typeUpgrade : TypeUpgradeItem.typeMissile;
    static bool Tutorial => TutorialController.instance && TutorialController.instance!.isTutorialLevel3;
    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        instance = this;
        waitUpgrade1 = new WaitForSeconds(0.3f);
        waitUpgrade2 = new WaitForSeconds(0.8f);
        if (bg1Upgrade && !animUpgrade) animUpgrade = bg1Upgrade!.GetComponent<Animator>();
        btnUpgrade.Live()?.onClick.AddListener(Upgrade);
        btnCancel.Live()?.onClick.AddListener(Cancel);
    }

    protected override void OnEnable()
    {
        isClick = false;
        CheckInfo();
        // Must follow CheckInfo, which writes the number into the same label.
        if (Tutorial) SetText(txtCost, "FREE");
    }

    protected override void OnDisable()
    {
        // Hiding the panel stops WaitUpgrade, so the outstanding level is raised here. The field
        // is emptied first so that the payment counts once.
        if (paidKind is { } unfinished) { paidKind = null; RaiseLevel(unfinished); }
        // Comes after the raise, so the info panel shows the new level.
        PanelInfo.instance.Live()?.CheckIndex();
        // CheckInfo shows one currency icon and hides neither, so both are cleared here before
        // another item is opened.
        Show(coin, false);
        Show(crystal, false);
        isClick = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Fills the panel for the chosen item; at the top level it closes itself shortly after.</summary>
    public void CheckInfo()
    {
        var kind = Kind;
        Show(kind == TypeUpgradeItem.typeSupport ? coin : crystal, true);
        int l = ItemLevels.Level(kind).Value;
        // Level l sits in row l - 1 and the next level in row l. At level 2 the panel compares
        // rows 1 and 2, titles them LEVEL 2 and LEVEL 3, and takes the cost from row 2.
        if (l < ItemLevels.MAX_LEVEL)
        {
            string[] names; string[] now; string[] next; Sprite? icon;
            switch (kind)
            {
                case TypeUpgradeItem.typeSupport:
                {
                    var a = ItemLevels.Support(l - 1); var b = ItemLevels.Support(l);
                    names = ["ATK:", "SPEED:", "TIME:"];
                    now = [N(a.attack), F(a.speed), N(a.duration)];
                    next = [N(b.attack), F(b.speed), N(b.duration)];
                    cost = b.cost; icon = iconSupport;
                    break;
                }
                case TypeUpgradeItem.typeShield:
                {
                    var a = ItemLevels.Shield(l - 1); var b = ItemLevels.Shield(l);
                    // The shield has no second stat; the blanks keep the three-slot loop and wipe
                    // what another item left in that slot.
                    names = ["DEF:", "", "TIME:"];
                    now = [N(a.defend), "", N(a.duration)];
                    next = [N(b.defend), "", N(b.duration)];
                    cost = b.cost; icon = iconShield;
                    break;
                }
                default:
                {
                    var a = ItemLevels.Missile(l - 1); var b = ItemLevels.Missile(l);
                    names = ["ATK:", "SPEED:", "NUMBER:"];
                    now = [N(a.attack), N(a.speed), N(a.number)];
                    next = [N(b.attack), N(b.speed), N(b.number)];
                    cost = b.cost; icon = iconMissile;
                    break;
                }
            }
            Text?[] info = [txtInfo1, txtInfo2, txtInfo3], infoNext = [txtInfo_Upgrade1, txtInfo_Upgrade2, txtInfo_Upgrade3];
            Text?[] index = [txtIndex1, txtIndex2, txtIndex3], indexNext = [txtIndex_Upgrade1, txtIndex_Upgrade2, txtIndex_Upgrade3];
            for (int i = 0; i < 3; i++)
            {
                SetText(info[i], names[i]); SetText(infoNext[i], names[i]);
                SetText(index[i], now[i]); SetText(indexNext[i], next[i]);
            }
            string prefix = ItemLevels.Title(kind) + " - LEVEL ";
            SetText(txtTitle1, prefix + N(l));
            SetText(txtTitle2, prefix + N(l + 1));
            if (iconUpgrade) iconUpgrade!.sprite = icon;
            if (iconUpgrade2) iconUpgrade2!.sprite = icon;
        }
        else StartCoroutine(CloseSoon());
        SetText(txtCost, N(cost));
    }

    IEnumerator CloseSoon()
    {
        yield return waitUpgrade2;
        gameObject.SetActive(false);
    }

    /// <summary>Pays for the next level at the press; the level rises when the effect sequence ends.</summary>
    public void Upgrade()
    {
        // The guided upgrade is free and always for the missile, whichever item was chosen.
        // Nothing is paid, so paidKind stays null and an early close raises no level.
        if (Tutorial)
        {
            if (isClick) return;
            if (PanelInfo.instance) PanelInfo.instance!.typeUpgrade = TypeUpgradeItem.typeMissile;
            if (Constants.levelMissile.Value < ItemLevels.MAX_LEVEL) StartCoroutine(WaitUpgrade());
            isClick = true;
            return;
        }
        if (isClick) return;
        // At the top level there is no next level to pay for (the panel is closing itself).
        if (ItemLevels.Level(Kind).Value >= ItemLevels.MAX_LEVEL) return;
        bool gold = Kind == TypeUpgradeItem.typeSupport;
        // A refused spend returns before isClick is set, so the player can press again after
        // closing the popup.
        if (!(gold ? Wallet.SpendGold(cost) : Wallet.SpendCrystal(cost)))
        {
            PopupManager.instance.Live()?.ShowPopup("MESSAGE",
                gold ? "You not enough gold to upgrade item!\nBUY MORE?" : "You not enough crystals to upgrade item!\nBUY MORE?",
                gold ? TYPE_POPUP.NOT_ENOUGH_GOLD : TYPE_POPUP.NOT_ENOUGH_CRYSTAL);
            return;
        }
        // Set once the price is taken and before the sequence starts, so a close at any moment
        // from here still delivers the level.
        paidKind = Kind;
        StartCoroutine(WaitUpgrade());
        MenuEventListener.instance.Live()?.UpdateText();
        isClick = true;
    }

    IEnumerator WaitUpgrade()
    {
        for (int i = 0; i < 3; i++)
        {
            // A shorter effect array shows nothing for the missing entry but keeps its pause, so
            // the sequence length does not change.
            Show(i < effect.Length ? effect[i] : null, true);
            yield return waitUpgrade1;
        }
        animUpgrade.Live()?.SetBool("isUpgrade", true);
        yield return waitUpgrade2;
        Show(soundUpgraded, true);
        var kind = Kind;
        // Emptied with no yield before the raise, so either this sequence or OnDisable delivers
        // the level, not both. This point comes about 1.7 seconds after the press: three pauses of
        // 0.3 and one of 0.8.
        paidKind = null;
        var level = RaiseLevel(kind);
        DialogSocial.instance.Live()?.ShowDialog("UPGRADE " + ItemLevels.Title(kind) + " - LEVEL " + N(level.Value) + " SUCCESSFUL !");
        // Loads the stats and price for the level after this one, or starts the closing delay if
        // the item has just reached the top.
        CheckInfo();
        if (kind == TypeUpgradeItem.typeMissile && Tutorial) TutorialController.instance!.CheckTutorialLevel3();
        animUpgrade.Live()?.SetBool("isUpgrade", false);
        isClick = false;
    }

    static SecuredInt RaiseLevel(TypeUpgradeItem kind)
    {
        var level = ItemLevels.Level(kind);
        // The cap makes a call at the top harmless: 4 becomes 5, while 5 stays 5 and is stored
        // again.
        if (level.Value < ItemLevels.MAX_LEVEL) level.Value += 1;
        ItemLevels.Store(kind, level.Value);
        return level;
    }

    /// <summary>Closes the panel unless an upgrade is running.</summary>
    public void Cancel()
    {
        if (!isClick) gameObject.SetActive(false);
    }

    static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
