namespace Nimbral;

/// <summary>The battle camera's shake.</summary>
public partial class CamiAni : Behaviour
{
    public static CamiAni? instance;

    /// <summary>Starts one short shake unless one is playing.</summary>
    public void StartShake() { }
}
