/*
 * Sells ten of the item kind named by Constants.buyMoreItem, which must be set before the object
 * is activated. OnEnable fills the texts and stops time, ClickBuyItem pays and grants, and closing
 * deactivates the object so that OnDisable resumes the battle.
 */
using System.Globalization;
using Zorv.Sdk.SecurityHelper;

namespace Nimbral;

/// <summary>The in-battle offer of ten more of an item that ran out, paid in crystals; it holds the battle while open.</summary>
public partial class PopupNotEnoughItem : Behaviour
{
    public const int GAIN = 10;
    public int costMissile = 15;
    public int costSupport = 25;
    public int costShield = 15;
    public Text? txtCrystal, txtContentEnoughItem, txtCost;
    public Image? imgIcon;
    public string spriteMissile = "", spriteSupport = "", spriteShield = "";

    readonly record struct Row(string name, int price, string sprite, SecuredInt stock, Action<int> add, Func<UITextControl, Text?> label);

    /// <summary>
    /// Gathers what differs between the kinds, so the display and purchase code stay common. Any
    /// kind but 1, 2 or 3 gives null, which both callers check.
    /// </summary>
    Row? RowOf(int kind) => kind switch
    {
        1 => new Row("MISSILE", costMissile, spriteMissile, Constants.totalRocketClick, Wallet.AddRockets, h => h.rocketTxt),
        2 => new Row("REINFORCE", costSupport, spriteSupport, Constants.totalSupportClick, Wallet.AddSupports, h => h.supportTxt),
        3 => new Row("SHIELD", costShield, spriteShield, Constants.totalShieldClick, Wallet.AddShields, h => h.shieldTxt),
        _ => null,
    };

    protected override void OnEnable()
    {
        Constants.isMoveMap = false;
        if (txtCrystal) txtCrystal!.text = Constants.GetCrystal().ToString(CultureInfo.InvariantCulture);
        if (RowOf(Constants.buyMoreItem) is { } row)
        {
            if (imgIcon) imgIcon!.spriteName = row.sprite;
            if (txtContentEnoughItem) txtContentEnoughItem!.text = "YOU DON'T HAVE ENOUGH " + row.name;
            if (txtCost) txtCost!.text = row.price.ToString(CultureInfo.InvariantCulture);
        }
        // Runs for an unknown kind too, so only deactivating the object restarts time.
        Time.timeScale = 0f;
    }

    protected override void OnDisable()
    {
        Constants.isMoveMap = true;
        Time.timeScale = 1f;
    }

    public void ClickBuyItem()
    {
        if (RowOf(Constants.buyMoreItem) is not { } row) return;
        // An exact balance is enough: 15 crystals buy a 15-crystal item and leave 0.
        if (Constants.GetCrystal() < row.price)
        {
            GameToast.Show("YOU DON'T HAVE ENOUGH CRYSTALS !");
        }
        else
        {
            Wallet.AddCrystal(-row.price);
            row.add(GAIN);
            var hud = UITextControl.instance;
            // Without a HUD or label only this refresh is skipped; the purchase stands.
            if (hud && row.label(hud!) is { } label && label) label.text = row.stock.Value.ToString(CultureInfo.InvariantCulture);
            // The x10 is literal text and must be changed together with GAIN.
            GameToast.Show("RECEIVE " + row.name + " x10 SUCCESSFUL !");
        }
        ClickClose();
    }

    public void ClickClose() => gameObject.SetActive(false);
}
