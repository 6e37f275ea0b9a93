namespace Nimbral;

// A trap element's hit points, emptied by a bomb that touches the plane.
public partial class TrapElement : Behaviour
{
    public int currentHP;
}
