namespace Nimbral;

public partial class TrapRocketController
{
    /// <summary>The warning's marker; the rocket is launched above it.</summary>
    public GameObject? target;
    public Vector3 pos;
}
