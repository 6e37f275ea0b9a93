namespace Nimbral;

/// <summary>The list wave system's boss list.</summary>
public partial class WaveControl : Behaviour
{
    public static WaveControl? instance;
    public List<GameObject> boss = new();
}
