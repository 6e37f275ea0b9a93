using System.Globalization;

namespace Nimbral;

/// <summary>The in-battle offer of ten more of an item that ran out, paid in crystals; it holds the battle while open.</summary>
public partial class PopupNotEnoughItem : Behaviour
{
    public int costMissile = 15;
    public int costSupport = 25;
    public int costShield = 15;
    public Text? txtCrystal, txtContent, txtPrice;
    public Image? icon;
    public string iconMissile = "", iconSupport = "", iconShield = "";

    protected override void OnEnable()
    {
        Constants.isMoveMap = false;
        if (txtCrystal) txtCrystal!.text = Constants.GetCrystal().ToString(CultureInfo.InvariantCulture);
        var (name, price, sprite) = Kind(Constants.buyMoreItem);
        if (icon) icon!.spriteName = sprite;
        if (txtContent) txtContent!.text = "YOU DON'T HAVE ENOUGH " + name;
        if (txtPrice) txtPrice!.text = price.ToString(CultureInfo.InvariantCulture);
        Time.timeScale = 0f;
    }

    protected override void OnDisable()
    {
        Constants.isMoveMap = true;
        Time.timeScale = 1f;
    }

    (string name, int price, string sprite) Kind(int kind) => kind switch
    {
        2 => ("REINFORCE", costSupport, iconSupport),
        3 => ("SHIELD", costShield, iconShield),
        _ => ("MISSILE", costMissile, iconMissile),
    };

    public void ClickBuyItem()
    {
        var kind = Constants.buyMoreItem;
        var (name, price, _) = Kind(kind);
        if (Constants.GetCrystal() < price)
        {
            GameToast.Show("YOU DON'T HAVE ENOUGH CRYSTALS !");
        }
        else
        {
            Constants.AddCrystal(-price);
            Constants.SaveCrystal();
            var stock = kind switch { 2 => Constants.totalSupportClick, 3 => Constants.totalShieldClick, _ => Constants.totalRocketClick };
            stock.Value += 10;
            var text = stock.Value.ToString(CultureInfo.InvariantCulture);
            var hud = UITextControl.instance;
            switch (kind)
            {
                case 2: Constants.SetSupport(stock.Value); if (hud && hud!.supportTxt) hud.supportTxt!.text = text; break;
                case 3: Constants.SetShield(stock.Value); if (hud && hud!.shieldTxt) hud.shieldTxt!.text = text; break;
                default: Constants.SetRocket(stock.Value); if (hud && hud!.rocketTxt) hud.rocketTxt!.text = text; break;
            }
            GameToast.Show("RECEIVE " + name + " x10 SUCCESSFUL !");
        }
        ClickClose();
    }

    public void ClickClose() => gameObject.SetActive(false);
}
