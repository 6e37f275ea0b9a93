namespace Nimbral;

/// <summary>The JSON wave system's live count and boss list.</summary>
public partial class WaveManager : Behaviour
{
    public static WaveManager? instance;
    public List<GameObject> boss = new();
    public int countEnemy;
}
