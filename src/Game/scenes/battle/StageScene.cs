namespace Nimbral;

/// <summary>
/// The stage of the battle: data tables, backgrounds and rain, the two wave systems with their path containers,
/// the common enemies laid out for the pool, the captain and sub-boss templates, the pattern switch and the
/// first battle's tutorial.
/// </summary>
internal static class StageScene
{
    /// <summary>How many common enemies the scene lays out for the enemy pool.</summary>
    internal const int SCENE_ENEMIES = 24;
    /// <summary>Where captains of the wave systems begin their entry paths: just above the view.</summary>
    static readonly Vector3 wavesAt = new(0f, 6.6f, 0f);

    internal static void Build(BattleBuild b)
    {
        var scene = b.scene;
        StageTemplates.Register();
        StageTemplates.RegisterBulletPools();
        scene.Create("LoadJson").AddComponent<LoadJson>();

        var maps = StageBackdrop.Maps(scene);
        var rain = StageBackdrop.Rain(scene, "RainEffect", 1f);
        var rain2 = StageBackdrop.Rain(scene, "RainEffect2", 1.8f);

        var facing = scene.Create("EnemyFacing");
        var jsonWaves = scene.Create("WaveManagerNew");
        jsonWaves.transform.position = wavesAt;
        var waveManager = jsonWaves.Add<WaveManager>(w => w.enemyList = [facing]);
        jsonWaves.SetActive(false);
        var listWaves = scene.Create("WaveManager");
        listWaves.transform.position = wavesAt;
        var waveControl = listWaves.Add<WaveControl>(w => w.enemyList = [facing]);
        listWaves.SetActive(false);
        var pathsNew = StagePaths.Container(scene, "PathListNew", StagePaths.JSON);
        var paths = StagePaths.Container(scene, "PathList", StagePaths.LIST);

        var enemies = new List<EnemyControl>();
        // The scene's enemies are the enemy pool's first fill.
        using (PoolGrowth.Of(typeof(StageScene), "enemies"))
            for (int i = 0; i < SCENE_ENEMIES; i++) enemies.Add(StageTemplates.Enemy(scene, b.enemyGroup, i));

        PatternSlots.Build(b);
        var tutorial = StageTutorial.Build(b);

        scene.Create("MapControll").Add<MapControll>(m =>
        {
            m.map = maps;
            m.rainEffect = rain;
            m.rainEffect2 = rain2;
            m.waveManager = listWaves;
            m.waveManagerNew = jsonWaves;
            m.pathList = paths;
            m.pathListNew = pathsNew;
        });

        b.Manager(g =>
        {
            g.listEnemy = enemies;
            g.captianPrefab1 = Resources.Load<GameObject>(StageTemplates.CaptainPath(1));
            g.captianPrefab2 = Resources.Load<GameObject>(StageTemplates.CaptainPath(2));
            g.captianPrefab3 = Resources.Load<GameObject>(StageTemplates.CaptainPath(3));
            g.captianPrefab4 = Resources.Load<GameObject>(StageTemplates.CaptainPath(4));
            g.captianPrefab5 = Resources.Load<GameObject>(StageTemplates.CaptainPath(5));
            g.subBoss1Prefab = Resources.Load<GameObject>(StageTemplates.SubBossPath(1));
            g.subBoss2Prefab = Resources.Load<GameObject>(StageTemplates.SubBossPath(2));
        });

        b.AtEnd(() =>
        {
            var bosses = Bosses();
            waveManager.boss = bosses;
            waveControl.boss = bosses;
            LinkEnemyBullet(scene);
            var hud = EngineObject.FindObjectOfType<GamePlayEventListener>(true);
            if (hud) StageTutorial.Link(tutorial, hud!);
        });
    }

    // The four bosses are built by their own part of the scene; a missing one leaves its slot empty.
    static List<GameObject> Bosses()
    {
        GameObject Of<T>() where T : Component
        {
            var c = EngineObject.FindObjectOfType<T>(true);
            return c ? c!.gameObject : null!;
        }
        return [Of<Boss1Controller>(), Of<Boss2Control>(), Of<Boss3Control>(), Of<Boss4Control>()];
    }

    // The aimed enemy bullet lives in the battle's bullet pools; make that owner when no other part has.
    static void LinkEnemyBullet(Scene scene)
    {
        var pools = EngineObject.FindObjectOfType<ObjectPoolerManager>(true);
        pools = pools.Live() ?? scene.Create("ObjectPoolerManager").AddComponent<ObjectPoolerManager>();
        if (!pools.dandich) pools.dandich = Resources.Load<GameObject>(StageTemplates.ENEMY_BULLET);
    }
}
