using System.Globalization;

namespace Nimbral;

/// <summary>Writes the stored crystal balance into a label each time its panel opens.</summary>
public sealed class WalletCrystalText : Behaviour
{
    public Text? text;

    protected override void OnEnable()
    {
        if (text) text!.text = Constants.GetCrystal().ToString(CultureInfo.InvariantCulture);
    }
}
