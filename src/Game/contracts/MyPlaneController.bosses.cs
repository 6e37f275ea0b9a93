namespace Nimbral;

/// <summary>The player's plane, as far as the bosses and hazards read and write it.</summary>
public partial class MyPlaneController : Behaviour
{
    public static MyPlaneController? instance;
    public int att;
    public bool isFire;
    public bool fireRocket;
}
