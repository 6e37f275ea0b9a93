namespace Nimbral;

/// <summary>Shows this battle's coins and crystals as they are picked up.</summary>
public sealed class HudTakings : Behaviour
{
    public Text? coinTxt, crystalTxt;
    int shownCoin = -1, shownCrystal = -1;

    protected override void LateUpdate()
    {
        Show(coinTxt, Constants.currentCoin.Value, ref shownCoin);
        Show(crystalTxt, Constants.currentCrystal.Value, ref shownCrystal);
    }

    static void Show(Text? label, int value, ref int shown)
    {
        if (value == shown || !label) return;
        shown = value;
        label!.SetNumber(value);
    }
}
