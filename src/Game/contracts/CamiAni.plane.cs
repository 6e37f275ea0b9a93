namespace Nimbral;

// The battle camera's shake, asked for by the plane.
public partial class CamiAni : Behaviour
{
    public static CamiAni? instance;

    public void StartShake() { }
}
