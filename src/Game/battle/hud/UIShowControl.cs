namespace Nimbral;

/// <summary>Loads the saved wallet and item stocks into the battle when it starts.</summary>
public partial class UIShowControl : Behaviour
{
    protected override void Start()
    {
        Wallet.Load();
    }
}
