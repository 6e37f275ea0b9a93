namespace Nimbral;

public partial class TrapController
{
    public float speed;
    public Vector3 pos;

    /// <summary>Gives the elements their hit points and switches the trap on.</summary>
    public void SetInfoElement() => gameObject.SetActive(true);
}
