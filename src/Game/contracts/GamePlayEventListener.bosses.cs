namespace Nimbral;

/// <summary>The battle HUD, as far as the bosses read it.</summary>
public partial class GamePlayEventListener : Behaviour
{
    public static GamePlayEventListener? instance;
    public GameObject[] supportPlane = [];
}
