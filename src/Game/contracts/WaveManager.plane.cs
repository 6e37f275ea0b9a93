namespace Nimbral;

// The JSON wave system's counters that the plane and the support drone use.
public partial class WaveManager : Behaviour
{
    public static WaveManager? instance;
    public int numberWave;
    public float timeNextWave;
}
