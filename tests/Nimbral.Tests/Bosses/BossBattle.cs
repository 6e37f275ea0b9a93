using Nimbral;
using Nimbral.LevelAudit;
using Nimbral.Tests.Stage;

namespace Nimbral.Tests.Bosses;

/// <summary>
/// A real battle of a level, started as the game starts it and run until the level's waves bring what a test looks
/// at. The plane is held aside (see <see cref="HeldAside"/>), so that only the test's own shots reach the foes; the
/// waves come on their timers all the same, and the first battle's hints are answered as the level audit's pilot
/// answers them.
/// </summary>
internal sealed class BossBattle : IDisposable
{
    public readonly TestGame game;
    readonly TestData? data;

    BossBattle(TestData? data)
    {
        this.data = data;
        game = TestGame.Start();
    }

    /// <summary>The first level whose waves bring a boss.</summary>
    public static int LevelOf(int boss) => boss switch { 1 => 8, 2 => 16, 3 => 23, _ => 30 };

    /// <summary>Starts the battle of a level, on the shipped tables or on <paramref name="data"/> (disposed with the battle).</summary>
    public static BossBattle Open(int level, TestData? data = null, Action? saved = null)
    {
        var a = new BossBattle(data);
        saved?.Invoke();
        Constants.currentLevel.Value = level;
        a.game.Host.StartScene(GamePlayScene.NAME);
        a.game.Frames(2);
        return a;
    }

    public GameManager gm => GameManager.Instance!;
    /// <summary>The JSON wave system of levels 1 to 16.</summary>
    public WaveManager waves => WaveManager.instance!;
    public MyPlaneController plane => MyPlaneController.instance!;
    public BulletPatternSwitch patterns => BulletPatternSwitch.instance!;

    public GameObject Boss(int n) => (n switch
    {
        1 => (BossFrame?)EngineObject.FindObjectOfType<Boss1Controller>(true),
        2 => EngineObject.FindObjectOfType<Boss2Control>(true),
        3 => EngineObject.FindObjectOfType<Boss3Control>(true),
        _ => EngineObject.FindObjectOfType<Boss4Control>(true),
    })!.gameObject;

    public GameObject Slot(int n) => patterns._GoShotCtrlList[n]!;

    /// <summary>Steps and answers the tutorial's hints as they come until the condition holds.</summary>
    public bool AnswerHintsUntil(Func<bool> done, int maxFrames)
    {
        for (int f = 0; f < maxFrames; f++)
        {
            if (done()) return true;
            game.Step();
            if (Constants.isTutorialPause) MovingPilot.AnswerHint(game.Host);
        }
        return done();
    }

    /// <summary>Holds the plane aside and runs until the waves switch boss <paramref name="n"/> on.</summary>
    public GameObject Comes(int n)
    {
        var boss = Boss(n);
        HoldAside();
        Assert.True(AnswerHintsUntil(() => boss.activeSelf, 400 * 60), $"the waves never brought boss {n}");
        return boss;
    }

    /// <summary>Runs until boss <paramref name="n"/> has come and arrived (the fight flag is up).</summary>
    public GameObject Arrive(int n)
    {
        var boss = Comes(n);
        Assert.True(game.RunUntil(() => Constants.isFire, 900), $"boss {n} never arrived");
        return boss;
    }

    /// <summary>
    /// Runs until the level's waves bring a live <typeparamref name="T"/> that matches, and gives it at its first
    /// frame. Fails when none came in the seconds given.
    /// </summary>
    public T Brought<T>(Func<T, bool> match, float maxSeconds = 120f) where T : Component
    {
        T? found = null;
        Assert.True(game.RunUntil(() => (found = EngineObject.FindObjectsOfType<T>().FirstOrDefault(match)) != null, (int)(maxSeconds * 60f)),
            $"the waves of level {Constants.currentLevel.Value} never brought a {typeof(T).Name}");
        return found!;
    }

    /// <summary>Once the plane has flown in (and so opened fire, past the first battle), it is held aside from then on.</summary>
    public void HoldAside()
    {
        Assert.True(AnswerHintsUntil(() => plane.isFirstMove, 400), "the plane never flew in");
        if (!EngineObject.FindObjectOfType<HeldAside>()) new GameObject("Held aside").AddComponent<HeldAside>();
    }

    /// <summary>
    /// Keeps the plane beside the field with its HP full: its own fire flies past every foe and no foe reaches it,
    /// as in a battle where the plane flies out of the way.
    /// </summary>
    sealed class HeldAside : Behaviour
    {
        static readonly Vector3 aside = new(6f, -3f, 0f);

        protected override void LateUpdate()
        {
            var p = MyPlaneController.instance;
            if (!p) return;
            p!.transform.position = aside;
            p.energy = p.totalEnergy;
        }
    }

    /// <summary>The coins flying now.</summary>
    public static HashSet<CoinEffControl> Coins() => EngineObject.FindObjectsOfType<CoinEffControl>().ToHashSet();

    /// <summary>The coins flying now that were not flying in <paramref name="before"/>.</summary>
    public static int CoinsSince(HashSet<CoinEffControl> before) => Coins().Count(c => !before.Contains(c));

    /// <summary>The live objects the JSON wave system counts until the win: foes, bosses and hazards.</summary>
    public static int CountedFoes() =>
        EngineObject.FindObjectsOfType<EnemyControl>().Length + EngineObject.FindObjectsOfType<CaptianControl>().Length
        + EngineObject.FindObjectsOfType<NPCMain1Controll>().Length + EngineObject.FindObjectsOfType<BossFrame>().Length
        + EngineObject.FindObjectsOfType<StoneController>().Length + EngineObject.FindObjectsOfType<TrapController>().Length
        + EngineObject.FindObjectsOfType<TrapRocketController>().Length;

    /// <summary>A player shot (or beam) of a tag with a trigger circle, placed at a point.</summary>
    public static GameObject Shot(string tag, Vector3 at)
    {
        var go = new GameObject("Shot") { tag = tag };
        go.transform.position = at;
        go.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.1f; });
        return go;
    }

    public void Dispose()
    {
        game.Dispose();
        data?.Dispose();
    }
}
