namespace Nimbral;

/// <summary>The level-map controller, as far as the rest of the game reaches it: its wallet labels.</summary>
public partial class SelectLevelControl : Behaviour
{
    public static SelectLevelControl? instance;
    public Text? txtGold, txtCrystal, txtEnergy, txtCounter;

    protected override void Awake() => instance = this;

    public void UpdateText() => WalletLabels.Show(txtGold, txtCrystal, txtEnergy, txtCounter);

    public void UpdateTextEnergy(int time) => WalletLabels.Counter(txtCounter, time);
}
