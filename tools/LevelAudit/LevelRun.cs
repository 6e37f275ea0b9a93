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
    /// <summary>How far below its foe the moving pilot flies, and how fast its finger travels (world units).</summary>
    const float UNDER = 2.4f, FINGER_STEP = 0.12f;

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
        var finger = new Finger(host);
        int frames = 0, bound = (int)(boundSeconds / FRAME);
        int? wonAt = null;
        while (host.IsRunning && frames < bound)
        {
            host.Step();
            frames++;
            var cam = Camera.main;
            if (cam)
            {
                tally.center = cam!.transform.position;
                tally.halfHeight = cam.orthographicSize;
                tally.halfWidth = cam.orthographicSize * Screen.width / Screen.height;
            }
            Probes.AttachAll(tally);
            var plane = MyPlaneController.instance;
            if (Constants.won)
            {
                if (!wonAt.HasValue) Record(row, plane);
                wonAt ??= frames;
                finger.Lift();
                if (frames - wonAt.Value > AFTER_WIN / FRAME) break;
                continue;
            }
            if (Constants.isTutorialPause)
            {
                finger.Lift();
                AnswerHint(host);
                continue;
            }
            if (!plane) continue;
            if (pilot == Pilot.Still)
            {
                if (plane!.energy <= 0f) { row.downed = true; break; }
                continue;
            }
            Shield(plane!);
            finger.Toward(Target(plane!, tally), plane!.transform.position);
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

    /// <summary>
    /// A tutorial hint holds the battle: both pilots answer it as a player does, with the hint's own OK button, or
    /// with the HUD button the hint names when it has none.
    /// </summary>
    static void AnswerHint(GameHost host)
    {
        var tutorial = TutorialManager.instance;
        if (!tutorial) return;
        var hint = tutorial!.bgBlack.FirstOrDefault(h => h && h!.activeInHierarchy);
        if (!hint) return;
        var button = hint!.GetComponentsInChildren<Button>().FirstOrDefault(b => b.interactable);
        if (!button && GamePlayEventListener.instance) button = GamePlayEventListener.instance!.rocket;
        if (!button || !button!.gameObject.activeInHierarchy) { host.Step(); return; }
        var at = ((RectTransform)button!.transform).WorldRect().center;
        host.SetPointer(true, at);
        host.Step();
        host.SetPointer(false, at);
    }

    /// <summary>Keeps the rank skill's no-damage field up and the plane's HP full: nothing can hurt this pilot.</summary>
    static void Shield(MyPlaneController plane)
    {
        var skills = SkillRankController.instance;
        if (skills && skills!.shieldNoDmg && !skills.shieldNoDmg!.activeSelf) skills.shieldNoDmg.SetActive(true);
        plane.energy = plane.totalEnergy;
    }

    /// <summary>A point under the nearest foe in view, or the plane's home when none is.</summary>
    static Vector3 Target(MyPlaneController plane, Tally tally)
    {
        var from = plane.transform.position;
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var foes in new[] { Probes.LiveWings(), Probes.LiveFoes() })
        {
            foreach (var at in foes)
            {
                if (!tally.InView(at)) continue;
                float d = (at - from).sqrMagnitude;
                if (d < bestDistance) { bestDistance = d; best = at; }
            }
            if (best.HasValue) break;
        }
        var target = best ?? new Vector3(0f, -2.5f, 0f);
        float y = best.HasValue ? target.y - UNDER : target.y;
        return new Vector3(Mathf.Clamp(target.x, -2f, 2f), Mathf.Clamp(y, tally.center.y - 3.3f, tally.center.y + 1.5f), 0f);
    }

    /// <summary>One finger on the screen, dragged as a player drags it (the plane follows the finger's motion).</summary>
    sealed class Finger(GameHost host)
    {
        Vector2 at;
        bool down;

        public void Lift()
        {
            if (!down) return;
            host.SetPointer(false, at);
            down = false;
        }

        public void Toward(Vector3 target, Vector3 plane)
        {
            var cam = Camera.main;
            if (!cam) return;
            float pixelsPerUnit = Screen.height / (2f * cam!.orthographicSize);
            var home = new Vector2(Screen.width * 0.5f, Screen.height * 0.45f);
            if (!down)
            {
                at = home;
                host.SetPointer(true, at);
                down = true;
                return;
            }
            var move = new Vector2(target.x - plane.x, target.y - plane.y);
            if (move.magnitude > FINGER_STEP) move = move.normalized * FINGER_STEP;
            var next = at + move * pixelsPerUnit;
            // A finger near the screen's edge is lifted and put down again in the middle, as a player would.
            if (next.x < 40 || next.x > Screen.width - 40 || next.y < 40 || next.y > Screen.height - 40)
            {
                Lift();
                return;
            }
            at = next;
            host.SetPointer(true, at);
        }
    }

    public static string Seconds(float s) => s.ToString("0", CultureInfo.InvariantCulture);
}
