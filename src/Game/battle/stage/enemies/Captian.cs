namespace Nimbral;

/// <summary>What every captain has: attack, defence, hit points and score.</summary>
public abstract partial class Captian : Foe
{
    public int att { get; set; }
    public int def { get; set; }
    public int energy { get; set; }
    public int score { get; set; }
}
