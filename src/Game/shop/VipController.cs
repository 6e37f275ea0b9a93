namespace Nimbral;

/// <summary>The persistent VIP controller; the battle reads its coin and score factors.</summary>
public partial class VipController : Behaviour
{
    public static VipController? instance;
    public int x2Gold = 1;
    public int x2Score = 1;

    protected override void Start()
    {
        if (instance && instance != this) { Destroy(gameObject); return; }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }
}
