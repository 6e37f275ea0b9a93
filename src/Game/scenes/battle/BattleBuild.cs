namespace Nimbral;

/// <summary>
/// What the parts of the battle scene share while it is built: the camera, the object groups of the pools,
/// and the settings of the pool owner, which is made last so that every part can give it its templates.
/// </summary>
public sealed class BattleBuild
{
    /// <summary>Half the height of the battle's view in world units.</summary>
    public const float CAMERA_SIZE = 3.9f;

    public readonly Scene scene;
    public readonly Camera camera;
    /// <summary>The object that carries the pool owner (created first, so it wakes first).</summary>
    public readonly GameObject managerObject;
    public readonly Transform itemGroup, notiGroup, scoreGroup, explosionGroup, goldGroup, bulletGroup, captianGroup, trapGroup, enemyGroup, stoneGroup;
    readonly List<Action<GameManager>> managerSettings = new();
    readonly List<Action> finishers = new();

    public BattleBuild(Scene scene)
    {
        this.scene = scene;
        managerObject = scene.Create("GameManager");
        var cam = scene.Create("Main Camera");
        cam.tag = "MainCamera";
        cam.transform.position = new Vector3(0, 0, -10);
        camera = cam.Add<Camera>(c => c.orthographicSize = CAMERA_SIZE);
        Transform Group(string name) => scene.Create(name).transform;
        itemGroup = Group("ItemGroup");
        notiGroup = Group("NotiGroup");
        scoreGroup = Group("ScoreGroup");
        explosionGroup = Group("ExplosionGroup");
        goldGroup = Group("GoldGroup");
        bulletGroup = Group("BulletGroup");
        captianGroup = Group("CaptianGroup");
        trapGroup = Group("TrapGroup");
        enemyGroup = Group("EnemyGroup");
        stoneGroup = Group("StoneGroup");
    }

    /// <summary>Adds settings (templates, scene members) for the pool owner.</summary>
    public void Manager(Action<GameManager> settings) => managerSettings.Add(settings);

    /// <summary>Work to do once every part is built (links between parts).</summary>
    public void AtEnd(Action work) => finishers.Add(work);

    internal void Finish()
    {
        managerObject.Add<GameManager>(g =>
        {
            g.itemGroup = itemGroup;
            g.notiGroup = notiGroup;
            g.scoreGroup = scoreGroup;
            g.explosionGroup = explosionGroup;
            g.goldGroup = goldGroup;
            g.BulletGroup = bulletGroup;
            g.captianGroup = captianGroup;
            g.trapGroup = trapGroup;
            foreach (var s in managerSettings) s(g);
        });
        foreach (var f in finishers) f();
    }
}
