namespace Nimbral;

// The shared damage figure of enemy bullets, read by the plane.
public partial class EnemyBullet1 : Behaviour
{
    public static EnemyBullet1? instance;
    public int damage;
}
