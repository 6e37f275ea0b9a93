namespace Nimbral;

public partial class StoneController
{
    public float speed;
    public Vector3 pos;

    /// <summary>Gives the stone its size and stats.</summary>
    public void SetInfo(int index, float difficul) { _ = index; _ = difficul; }
}
