namespace Nimbral;

/// <summary>The level-1 support drone, as far as the stage reads and writes it.</summary>
public partial class AISupportController : Behaviour
{
    public static AISupportController? instance;
    public bool isAttack;
    public GameObject? skillDestroy;
}
