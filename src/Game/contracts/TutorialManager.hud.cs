namespace Nimbral;

// The level-1 tutorial's members that the HUD's skip and missile buttons use.
public partial class TutorialManager : Behaviour
{
    public static TutorialManager? instance;
    public GameObject?[] hand = [];
    public GameObject?[] bgBlack = [];
    public bool isDone;
}
