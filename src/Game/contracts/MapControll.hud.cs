namespace Nimbral;

// The stage set-up's route to the JSON wave system, switched off by the tutorial skip.
public partial class MapControll : Behaviour
{
    public static MapControll? instance;
    public GameObject? waveManagerNew;
}
