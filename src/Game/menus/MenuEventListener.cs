namespace Nimbral;

/// <summary>The hangar controller, as far as the rest of the game reaches it: its wallet labels and item shop.</summary>
public partial class MenuEventListener : Behaviour
{
    public static MenuEventListener? instance;
    public Text? txtGold, txtCrystal, txtEnergy, txtCounter;
    public GameObject? itemShop;

    protected override void Awake() => instance = this;

    public void UpdateText() => WalletLabels.Show(txtGold, txtCrystal, txtEnergy, txtCounter);

    public void UpdateTxtCounter(int time) => WalletLabels.Counter(txtCounter, time);

    /// <summary>Opens the item shop (the not-enough-item message leads here).</summary>
    public void ShowItemShop()
    {
        if (itemShop) itemShop!.SetActive(true);
    }
}
