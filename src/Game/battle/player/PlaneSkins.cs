namespace Nimbral;

/// <summary>The plane's horizontal movement limits (scene values) and the camera its vertical band follows.</summary>
[Serializable]
public sealed class Boundary
{
    public GameObject? myCamera;
    public float xMin, xMax, yMin, yMax;

    /// <summary>Limits around the camera: x in [−2, 2], y from 3 below to 2.4 above it.</summary>
    public void ClampAxis()
    {
        xMin = -2f;
        xMax = 2f;
        float y = myCamera ? myCamera!.transform.position.y : 0f;
        yMin = y - 3f;
        yMax = y + 2.4f;
    }
}

/// <summary>A plane skin with two looks: the second from level 5 (and always on level 1).</summary>
public sealed class TwoLevelAnimCharacter : Behaviour
{
    [OptionalWiring] public Transform? laserPlane9; // only plane 9 fires a laser
    public string level1Anim = "level1", level2Anim = "level2";
    public SkeletonAnimation? skeleton;

    protected override void Awake()
    {
        // The plane's trigger sits on the plane object, so that its contacts reach the plane itself.
        var plane = MyPlaneController.instance;
        if (plane) plane!.colliderPlayer = GetComponentInParent<CircleCollider2D>();
        skeleton = GetComponent<SkeletonAnimation>();
    }

    protected override void Start()
    {
        var plane = MyPlaneController.instance;
        int level = plane ? plane!.level : 1;
        if (Constants.currentLevel.Value == 1) Play(level2Anim);
        else if (Constants.currentPlane.Value != 3) Play(level > 4 ? level2Anim : level1Anim);
        if (Constants.currentPlane.Value == 9 && laserPlane9)
        {
            if (level >= 7) laserPlane9!.localScale = new Vector3(1.2f, 0.75f, 1);
            else if (level >= 4) laserPlane9!.localScale = new Vector3(0.8f, 0.75f, 1);
        }
    }

    void Play(string anim)
    {
        skeleton.Live()?.SetAnimation(0, anim, true);
    }
}

/// <summary>A plane skin with four looks by level band.</summary>
public sealed class FourLevelAnimCharacter : Behaviour
{
    public string anim1 = "level1", anim2 = "level2", anim3 = "level3", anim4 = "level4";
    public SkeletonAnimation? skeleton;

    protected override void Start()
    {
        skeleton = skeleton.Live() ?? GetComponent<SkeletonAnimation>();
        var plane = MyPlaneController.instance;
        int level = plane ? plane!.level : 1;
        var anim = level <= 2 ? anim1 : level <= 4 ? anim2 : level <= 6 ? anim3 : anim4;
        skeleton.Live()?.SetAnimation(0, anim, true);
    }
}
