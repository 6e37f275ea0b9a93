using Nimbral;

namespace Nimbral.Tests.Bosses;

/// <summary>
/// The battle's effects and the bosses' part on their own, with a loaded enemy table, a counted wave system,
/// a pattern switch and a plane standing in (switched off, so nothing of theirs runs but their fields).
/// </summary>
internal sealed class BossArena : IDisposable
{
    const string SCENE = "BossArena";
    public readonly TestGame game = TestGame.Start();
    public GameManager gm = null!;
    public WaveManager waves = null!;
    public MyPlaneController plane = null!;
    public BulletPatternSwitch patterns = null!;

    public static BossArena Open(int level = 2, bool table = true)
    {
        var a = new BossArena();
        Constants.currentLevel.Value = level;
        Templates.Register("Test/BossCoin", r => { r.AddComponent<CoinEffControl>(); r.SetActive(false); });
        SceneManager.RegisterScene(SCENE, s =>
        {
            var b = new BattleBuild(s);
            BattleEffectsScene.Build(b);
            if (table) s.Create("LoadJson").Add<LoadJson>().LoadJsonDataEnemy();
            a.patterns = s.Create("Patterns").Add<BulletPatternSwitch>(p => p._GoShotCtrlList = new GameObject[21]);
            s.Create("Banner").AddComponent<WarningControl>().gameObject.SetActive(false);
            var off = s.Create("StandIns");
            off.SetActive(false);
            a.waves = off.Add<WaveManager>();
            a.plane = off.Add<MyPlaneController>(p => { p.isFire = true; p.fireRocket = true; });
            BossScene.Build(b);
            b.Manager(g => g.goldPrefab = Resources.Load<GameObject>("Test/BossCoin"));
            b.Finish();
        });
        a.game.Host.StartScene(SCENE);
        a.game.Step();
        a.gm = GameManager.Instance!;
        WaveManager.instance = a.waves;
        MyPlaneController.instance = a.plane;
        BulletPatternSwitch.instance = a.patterns;
        return a;
    }

    public GameObject Boss(int n) => (n switch
    {
        1 => (BossFrame?)EngineObject.FindObjectOfType<Boss1Controller>(true),
        2 => EngineObject.FindObjectOfType<Boss2Control>(true),
        3 => EngineObject.FindObjectOfType<Boss3Control>(true),
        _ => EngineObject.FindObjectOfType<Boss4Control>(true),
    })!.gameObject;

    public GameObject Slot(int n) => patterns._GoShotCtrlList[n]!;

    /// <summary>Switches a boss on and runs until it has arrived (the fight flag is up).</summary>
    public GameObject Arrive(int n)
    {
        var boss = Boss(n);
        boss.SetActive(true);
        Assert.True(game.RunUntil(() => Constants.isFire, 900), $"boss {n} never arrived");
        return boss;
    }

    public int ActiveCoins() => EngineObject.FindObjectsOfType<CoinEffControl>().Length;

    /// <summary>A player shot (or beam) of a tag with a trigger circle, placed at a point.</summary>
    public static GameObject Shot(string tag, Vector3 at)
    {
        var go = new GameObject("Shot") { tag = tag };
        go.transform.position = at;
        go.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.1f; });
        return go;
    }

    public void Dispose() => game.Dispose();
}
