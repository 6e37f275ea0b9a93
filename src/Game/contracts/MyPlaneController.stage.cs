namespace Nimbral;

/// <summary>The player's plane, as far as the stage reads and writes it.</summary>
public partial class MyPlaneController : Behaviour
{
    public static MyPlaneController? instance;
    public int level;
    public int att;
    public float energy;
    public float totalEnergy;
    public bool isFire;
    public bool fireRocket;

    /// <summary>Refreshes the HP display after <see cref="energy"/> changed by minus the amount.</summary>
    public void UpdateEnergy(float amount) { _ = amount; }
}
