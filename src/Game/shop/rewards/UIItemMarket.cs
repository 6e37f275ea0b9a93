namespace Nimbral;

/// <summary>One market slot: the item's row position, its icons, labels, price and sold-out overlay.</summary>
public sealed class UIItemMarket : Behaviour
{
    public int id;
    public Image? iconItem, iconCard, imgCost;
    public Text? txtName, txtNumber, txtCost;
    public GameObject? disable;
    public Button? btnBuy;
}
