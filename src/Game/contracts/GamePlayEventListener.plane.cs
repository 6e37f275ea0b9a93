namespace Nimbral;

// Members of the battle HUD that the plane uses.
public partial class GamePlayEventListener : Behaviour
{
    public static GamePlayEventListener? instance;
    public GameObject? saveMePanel;
    public GameObject[] supportPlane = [];

    public void SetValueShield() { }
}
