namespace Nimbral.LevelAudit;

/// <summary>
/// The pilot that cannot be hurt and flies under the nearest foe, as a player's finger drags the plane (the plane
/// fires as it always does). It answers a tutorial hint the way a player does. The level audit flies it; the battle
/// tests answer the first battle's hints with it.
/// </summary>
sealed class MovingPilot(GameHost host)
{
    /// <summary>How far below its foe the pilot flies, and how fast its finger travels (world units).</summary>
    const float UNDER = 2.4f, FINGER_STEP = 0.12f;
    readonly Finger finger = new(host);

    /// <summary>Takes the finger off the screen.</summary>
    public void Lift() => finger.Lift();

    /// <summary>Keeps the plane unhurt and drags it toward the point under the nearest foe in view.</summary>
    public void FlyOn(MyPlaneController plane)
    {
        Shield(plane);
        finger.Toward(Target(plane, CameraView.Current()), plane.transform.position);
    }

    /// <summary>
    /// A tutorial hint holds the battle: it is answered as a player does, with the hint's own OK button, or with
    /// the HUD button the hint names when it has none.
    /// </summary>
    public static void AnswerHint(GameHost host)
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
    static Vector3 Target(MyPlaneController plane, CameraView view)
    {
        var from = plane.transform.position;
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var foes in new[] { LiveWings(), LiveFoes() })
        {
            foreach (var at in foes)
            {
                if (!view.InView(at)) continue;
                float d = (at - from).sqrMagnitude;
                if (d < bestDistance) { bestDistance = d; best = at; }
            }
            if (best.HasValue) break;
        }
        var target = best ?? new Vector3(0f, -2.5f, 0f);
        float y = best.HasValue ? target.y - UNDER : target.y;
        return new Vector3(Mathf.Clamp(target.x, -2f, 2f), Mathf.Clamp(y, view.center.y - 3.3f, view.center.y + 1.5f), 0f);
    }

    /// <summary>
    /// Where the live wings that shield a boss until they fall are: while any shows, the pilot fights them first.
    /// The second boss's wings never fall (they only stop shots), so the pilot keeps out from under them.
    /// </summary>
    public static IEnumerable<Vector3> LiveWings()
    {
        foreach (var w in EngineObject.FindObjectsOfType<Boss3Wing>()) yield return w.transform.position;
        foreach (var w in EngineObject.FindObjectsOfType<Boss4Wing>()) yield return w.transform.position;
    }

    /// <summary>Where the live foes that shots can hurt are.</summary>
    public static IEnumerable<Vector3> LiveFoes()
    {
        foreach (var e in EngineObject.FindObjectsOfType<Foe>()) yield return e.transform.position;
        foreach (var b in EngineObject.FindObjectsOfType<BossFrame>()) yield return b.transform.position;
        foreach (var s in EngineObject.FindObjectsOfType<StoneController>()) yield return s.transform.position;
        foreach (var t in EngineObject.FindObjectsOfType<TrapElement>()) if (!t.isDie) yield return t.transform.position;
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
}

/// <summary>What the main camera shows: its centre and half extents.</summary>
struct CameraView
{
    /// <summary>How far a foe's centre may lie outside the view while part of it shows.</summary>
    public const float MARGIN = 0.4f;
    public Vector3 center;
    public float halfWidth, halfHeight;

    /// <summary>The main camera's view now; an empty view at the origin when there is no camera.</summary>
    public static CameraView Current()
    {
        var cam = Camera.main;
        if (!cam) return default;
        return new CameraView
        {
            center = cam!.transform.position,
            halfHeight = cam.orthographicSize,
            halfWidth = cam.orthographicSize * Screen.width / Screen.height,
        };
    }

    /// <summary>Whether a foe at this point shows in the view.</summary>
    public readonly bool InView(Vector3 p) =>
        MathF.Abs(p.x - center.x) <= halfWidth + MARGIN && MathF.Abs(p.y - center.y) <= halfHeight + MARGIN;
}
