namespace Nimbral;

/// <summary>Loads the saved wallet and item stocks into the battle when it starts.</summary>
public partial class UIShowControl : Behaviour
{
    protected override void Start()
    {
        Constants.lastCoin.Value = Constants.GetGold();
        Constants.lastCrystal.Value = Constants.GetCrystal();
        Constants.totalRocketClick.Value = Constants.GetRocket();
        Constants.totalSupportClick.Value = Constants.GetSupport();
        Constants.totalShieldClick.Value = Constants.GetShield();
    }
}
