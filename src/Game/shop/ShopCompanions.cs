namespace Nimbral;

/// <summary>Greys an energy-purchase button when the crystals do not cover the next energy price.</summary>
public class BannerShow : Behaviour
{
    public Image? btnBuyEnegry;
    public Sprite? enableBtn, disBtn;

    /// <summary>The crystal price of the next energy purchase after <paramref name="bought"/> earlier ones.</summary>
    public static int EnergyPrice(int bought) => bought < 2 ? 10 : bought < 6 ? 20 : bought < 10 ? 40 : 60;

    protected override void OnEnable()
    {
        if (!btnBuyEnegry) return;
        var price = EnergyPrice(PlayerPrefs.GetInt("NumberBuyEnergy", 0));
        btnBuyEnegry!.sprite = Constants.lastCrystal.Value >= price ? enableBtn : disBtn;
    }
}

/// <summary>An invitation to the first store purchase that leads to the shop.</summary>
public class PanelFirstIAP : Behaviour
{
    public void ClickGoFirstIAP()
    {
        MenuEventListener.instance.Live()?.ItemClick();
        gameObject.SetActive(false);
    }

    public void ClickClose() => gameObject.SetActive(false);
}

/// <summary>The texts of a gold offer; scene data only.</summary>
public class PanelBuyGold : Behaviour
{
    public Text? txtTitle, txtContent, txtMoney;
}

/// <summary>One reward cell: icon and count; scene data only.</summary>
public class UIItemCore : Behaviour
{
    public Image? imgCore;
    public Text? txtNumberCore;
}

/// <summary>A scene marker for the store's place in a scene.</summary>
public class OpenIAPController : Behaviour { }
