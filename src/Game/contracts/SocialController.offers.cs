namespace Nimbral;

/// <summary>The not-enough offer's recorded shortfalls of gold and crystals, as the reward pop-up pays them.</summary>
public partial class SocialController
{
    public int goldEnough;
    public int crystalEnough;
}
