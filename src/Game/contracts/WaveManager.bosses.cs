namespace Nimbral;

/// <summary>The JSON wave system's live count.</summary>
public partial class WaveManager
{
    public int countEnemy;
}
