using System.Globalization;

namespace Nimbral.LevelAudit;

/// <summary>How the audit's plane is flown.</summary>
enum Pilot
{
    /// <summary>Cannot be hurt and flies under the nearest foe, firing as the plane always does.</summary>
    Moving,
    /// <summary>Never touches the screen: the plane stays where its entry left it and takes every hit.</summary>
    Still,
}

/// <summary>One level's line of the audit.</summary>
sealed class LevelRow
{
    public int level { get; set; }
    public int[] authored { get; set; } = [];
    public int[] appeared { get; set; } = [];
    public int[] killed { get; set; } = [];
    public bool won { get; set; }
    public bool downed { get; set; }
    public float seconds { get; set; }
    public int coins { get; set; }
    public float hpLeft { get; set; }
    public float hpFull { get; set; }
    public int errors { get; set; }
    public List<string> errorLines { get; set; } = [];
}

/// <summary>Plays one level headless in the real battle scene and counts what happened.</summary>
static class LevelRun
{
    const float FRAME = GameHost.HEADLESS_FRAME;
    /// <summary>Seconds the result screen gets after the win banner, so its own lines are heard too.</summary>
    const float AFTER_WIN = 7f;

    /// <summary>The starter plane's level a player has in a band when upgrading it once a band.</summary>
    public static int PlaneLevel(int level) => level switch
    {
        <= 8 => 1,
        <= 16 => 2,
        <= 23 => 3,
        <= 30 => 4,
        <= 38 => 5,
        <= 45 => 6,
        <= 53 => 7,
        _ => 8,
    };

    public static LevelRow Play(int level, Pilot pilot, float boundSeconds, int seed)
    {
        var row = new LevelRow { level = level, authored = Census.Of(level).spawns };
        var folder = Path.Combine(Path.GetTempPath(), "nimbral-audit-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var errors = new List<string>();
        Debug.writeToConsole = false;
        using var capture = Debug.Capture((l, t) => { if (l == LogLevel.Error) lock (errors) errors.Add(t); });
        try
        {
            NimbralGame.Register();
            using var host = new GameHost(new GameHostOptions { dataFolder = folder, headless = true });
            Random.InitState(seed + level);
            Fly(host, level, pilot, boundSeconds, row);
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        lock (errors)
        {
            row.errors = errors.Count;
            row.errorLines = errors.Distinct().Take(5).Select(e => e.Split('\n')[0]).ToList();
        }
        return row;
    }

    static void Fly(GameHost host, int level, Pilot pilot, float boundSeconds, LevelRow row)
    {
        // The hangar's Fight hands the chosen plane's stats to the battle; the audit does the same for the starter plane.
        int planeLevel = PlaneLevel(level);
        var step = TableReader.Read<PlaneInfo>("Json/Plane/Plane1").upgrade![planeLevel - 1];
        Constants.SetLevelPlane(0, planeLevel);
        Constants.currentPlane.Value = 1;
        Constants.attackPlane.Value = step.attack;
        Constants.defendPlane.Value = step.defend;
        Constants.energyPlane.Value = step.energy;
        Constants.speedAttPlane.Value = step.speed;
        Constants.currentLevel.Value = level;
        host.StartScene(GamePlayScene.NAME);

        var tally = new Tally();
        var moving = new MovingPilot(host);
        int frames = 0, bound = (int)(boundSeconds / FRAME);
        int? wonAt = null;
        while (host.IsRunning && frames < bound)
        {
            host.Step();
            frames++;
            if (Camera.main) tally.view = CameraView.Current();
            Probes.AttachAll(tally);
            var plane = MyPlaneController.instance;
            if (Constants.won)
            {
                if (!wonAt.HasValue) Record(row, plane);
                wonAt ??= frames;
                moving.Lift();
                if (frames - wonAt.Value > AFTER_WIN / FRAME) break;
                continue;
            }
            if (Constants.isTutorialPause)
            {
                moving.Lift();
                MovingPilot.AnswerHint(host);
                continue;
            }
            if (!plane) continue;
            if (pilot == Pilot.Still)
            {
                if (plane!.energy <= 0f) { row.downed = true; break; }
                continue;
            }
            moving.FlyOn(plane!);
        }
        if (!wonAt.HasValue) Record(row, MyPlaneController.instance);
        row.won = wonAt.HasValue;
        row.seconds = (wonAt ?? frames) * FRAME;
        // Coins still homing on the plane after the win are collected too.
        row.coins = Constants.currentCoin.Value;
        row.appeared = tally.appeared;
        row.killed = tally.killed;
    }

    /// <summary>The plane's HP at the end of the fight (the level-1 win leaves for the hangar soon after).</summary>
    static void Record(LevelRow row, MyPlaneController? plane)
    {
        row.hpFull = plane ? plane!.totalEnergy : 0f;
        row.hpLeft = plane ? MathF.Max(0f, plane!.energy) : 0f;
    }

    public static string Seconds(float s) => s.ToString("0", CultureInfo.InvariantCulture);
}
