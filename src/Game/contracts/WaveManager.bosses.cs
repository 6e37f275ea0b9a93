namespace Nimbral;

/// <summary>The JSON wave system's live count.</summary>
public partial class WaveManager : Behaviour
{
    public static WaveManager? instance;
    public int countEnemy;
}
