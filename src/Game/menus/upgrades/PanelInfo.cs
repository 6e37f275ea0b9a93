/*
 * Shows the player's stored profile in the hangar and is where an item upgrade begins. OnEnable
 * rereads the stocks, the VIP state and the item levels at each opening, while the best score is
 * written once in Start. ShowUpgrade puts the chosen item in typeUpgrade and activates
 * panelUpgrade; UIUpgradeItem reads that field back through the static instance, then calls
 * CheckIndex as it closes so that the labels here follow the new level.
 */
using System.Collections;
using System.Globalization;

namespace Nimbral;

/// <summary>The hangar's player info panel: picture, name, best score, VIP card, item stocks and item levels.</summary>
public sealed class PanelInfo : Behaviour
{
    public static PanelInfo? instance;

    public Text? namePlayer;
    public Text? bestScore;
    public Text? totalShield, totalSupport, totalRocket;
    public RawImage? imgAvatar;
    public Text? txtLevelMissile, txtLevelSupport, txtLevelShield;
    public GameObject? vipCard;
    public Button? iconUpgradeMissile, iconUpgradeSupport, iconUpgradeShield;
    public Text? txtMissileIndex1, txtMissileIndex2, txtMissileIndex3;
    public Text? txtSupportIndex1, txtSupportIndex2, txtSupportIndex3;
    public Text? txtShieldIndex1, txtShieldIndex2;
    public GameObject? maxMissile, maxSupport, maxShield;
    /// <summary>
    /// UIUpgradeItem takes this as the item to price and raise, so it must be set before that panel
    /// is activated.
    /// </summary>
    public TypeUpgradeItem typeUpgrade = TypeUpgradeItem.typeMissile;
    public GameObject? panelUpgrade;

    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    protected override void Awake() => instance = this;

    protected override void Start() => Set(bestScore, N(Constants.GetTotalHighScore()));

    protected override void OnEnable()
    {
        // Without a fetched picture the scene's default pilot picture behind it shows.
        if (imgAvatar) imgAvatar!.enabled = imgAvatar.texture is not null;
        bool vip = Constants.GetVip() != 0;
        vipCard.Live()?.SetActive(vip);
        if (vip) VipController.instance.Live()?.SetTextTime();
        Set(totalShield, N(Constants.GetShield()));
        Set(totalRocket, N(Constants.GetRocket()));
        Set(totalSupport, N(Constants.GetSupport()));
        CheckIndex();
    }

    protected override void OnDestroy()
    {
        // Clears only its own registration, so a newer panel that has already set the static in
        // Awake is not dropped.
        if (instance == this) instance = null;
    }

    /// <summary>Writes each item's level label and stats; an item at the top level gets its mark and loses its button.</summary>
    public void CheckIndex()
    {
        // Levels count from 1 and rows from 0, so level 3 reads row 2. The cap holds the row at 4
        // or below even when a larger level is stored.
        int m = Math.Min(Constants.levelMissile.Value, ItemLevels.MAX_LEVEL);
        int s = Math.Min(Constants.levelSupport.Value, ItemLevels.MAX_LEVEL);
        int h = Math.Min(Constants.levelShield.Value, ItemLevels.MAX_LEVEL);
        var missile = ItemLevels.Missile(m - 1);
        var support = ItemLevels.Support(s - 1);
        var shield = ItemLevels.Shield(h - 1);
        Set(txtLevelMissile, missile.upgrade);
        Set(txtLevelSupport, support.upgrade);
        Set(txtLevelShield, shield.upgrade);
        Set(txtMissileIndex1, N(missile.attack));
        Set(txtMissileIndex2, N(missile.number));
        Set(txtMissileIndex3, N(missile.speed));
        Set(txtSupportIndex1, N(support.attack));
        Set(txtSupportIndex2, support.speed.ToString(CultureInfo.InvariantCulture));
        Set(txtSupportIndex3, N(support.duration));
        Set(txtShieldIndex1, N(shield.defend));
        Set(txtShieldIndex2, N(shield.duration));
        MarkTop(m, maxMissile, iconUpgradeMissile);
        MarkTop(s, maxSupport, iconUpgradeSupport);
        MarkTop(h, maxShield, iconUpgradeShield);
    }

    static void MarkTop(int level, GameObject? mark, Button? button)
    {
        // The caller has capped the level at 5, so above 4 means the top. A lower level leaves the
        // mark and the button as they are.
        if (level <= 4) return;
        mark.Live()?.SetActive(true);
        button.Live()?.gameObject.SetActive(false);
    }

    /// <summary>Opens the item upgrade panel for item 1 (missile), 2 (support) or 3 (shield).</summary>
    public void ShowUpgrade(int type)
    {
        var tutorial = TutorialController.instance;
        // Told before the level is checked, so the tutorial hears of the press even when the item
        // is at the top and no panel opens.
        if (tutorial && tutorial!.isTutorialLevel3) tutorial.CheckTutorialLevel3();
        // The accepted numbers are the values of TypeUpgradeItem, so the cast below gives a named
        // item.
        if (type < 1 || type > 3) return;
        typeUpgrade = (TypeUpgradeItem)type;
        if (ItemLevels.Level(typeUpgrade).Value > 4)
        {
            DialogSocial.instance.Live()?.ShowDialog(ItemLevels.Title(typeUpgrade) + " ALREADY MAXIMUM LEVEL");
            return;
        }
        panelUpgrade.Live()?.SetActive(true);
    }

    public void ClosePopup()
    {
        var tutorial = TutorialController.instance;
        if (tutorial && tutorial!.isTutorialLevel3) tutorial.CheckTutorialLevel3();
        gameObject.SetActive(false);
    }

    /// <summary>Ends a social sign-in: the player's name and picture.</summary>
    public IEnumerator LoginFBSuccess()
    {
        // Name and id are read after the pause rather than at the call, so values that arrive
        // within that tenth of a second are used.
        yield return new WaitForSeconds(0.1f);
        Set(namePlayer, ParaSocial.name_player);
        SocialController.instance.Live()?.GetAvatarSocial(ParaSocial.id_fb);
    }

    static void Set(Text? t, string value) { if (t) t!.text = value; }
}
