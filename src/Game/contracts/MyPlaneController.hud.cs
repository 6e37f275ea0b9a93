namespace Nimbral;

// The plane's members that the HUD, the revive offer and the result screens use.
public partial class MyPlaneController : Behaviour
{
    public static MyPlaneController? instance;
    public bool fireRocket;
    public bool isMoveEnd;
    public bool onStayDmg;
    public float energy;
    public float totalEnergy;
    public float totalShield;
    public int numberMissile;
    public int level;
    public GameObject? shield;
    public Image? shieldBarImage;
    public Image? healthBarImage;
    public Text? textHealth;
    public GameObject? saveMePanel;
    public CircleCollider2D? colliderPlayer;

    /// <summary>Re-arms the fire pattern and its intervals.</summary>
    public void CheckBullet() { }

    /// <summary>Refreshes the HP display after energy changed by minus the amount.</summary>
    public void UpdateEnergy(float amount) { _ = amount; }
}
