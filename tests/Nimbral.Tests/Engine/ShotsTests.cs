/*
 * Checks emitters, their patterns and the bullets they fire. A ShotController works through its
 * patterns volley by volley, takes bullets from BulletPools and raises onBulletFired for each,
 * while ShotTimer supplies the time for emitters and bullets alike. A typical test builds an
 * emitter with Gun, steps once, calls StartShotRoutine and then counts or measures bullets. Static
 * hooks such as autoStartGate, waitingStart and clearCondition are set after the game has started
 * and before the frames they should influence.
 */
namespace Nimbral.Tests.Engine;

public sealed class ShotsTests
{
    static ShotController Gun(ShotPattern pattern, Action<ShotController>? more = null, bool active = true)
    {
        var go = new GameObject("Gun");
        go.SetActive(active);
        // The extra settings are applied as part of adding the component, before any frame is
        // stepped. An inactive gun is switched off beforehand, so its controller is added to an
        // object that is already off.
        return go.Add<ShotController>(c => { c.patterns.Add(pattern); more?.Invoke(c); });
    }

    static int Fired(ShotController c)
    {
        var count = 0;
        c.onBulletFired += _ => count++;
        return count;
    }

    /// <summary>
    /// The fan spreads 30 degrees around 270 in steps of 15. The ring divides 360 by 4. The spiral
    /// sets two bullets 180 apart and turns them by 2 x 10 degrees. The wave is a quarter through
    /// its 12 volleys at volley 3, at its peak of 270 + 30. The aimed shot ignores the 270 and
    /// points from the origin to the target on the right, which is 0.
    /// </summary>
    [Theory]
    [InlineData(ShotKind.SpreadFan, 3, 270f, 0, new[] { 255f, 270f, 285f })]
    [InlineData(ShotKind.Ring, 4, 0f, 0, new[] { 0f, 90f, 180f, 270f })]
    [InlineData(ShotKind.Spiral, 2, 0f, 2, new[] { 20f, 200f })]
    [InlineData(ShotKind.Wave, 1, 270f, 3, new[] { 300f })]
    [InlineData(ShotKind.Aimed, 1, 270f, 0, new[] { 0f })]
    public void Patterns_give_their_volley_directions(ShotKind kind, int count, float angle, int volley, float[] expected)
    {
        using var game = TestGame.Start();
        var target = new GameObject("Target").transform;
        target.position = new Vector3(4, 0, 0);
        var p = new ShotPattern { kind = kind, bulletCount = count, angle = angle, spreadAngle = 30f, turnPerVolley = 10f, waveAmplitude = 30f, wavePeriod = 12, target = target };
        var got = new List<float>();
        p.Directions(volley, Vector3.zero, got);
        Assert.Equal(expected.Length, got.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], got[i], 3);
    }

    [Fact]
    public void A_ring_fires_its_bullets_outward_from_the_emitter()
    {
        using var game = TestGame.Start();
        var gun = Gun(new ShotPattern { kind = ShotKind.Ring, bulletCount = 8, angle = 0f, speed = 2f });
        gun.transform.position = new Vector3(1, 1, 0);
        var bullets = new List<Bullet>();
        gun.onBulletFired += bullets.Add;
        game.Step();
        gun.StartShotRoutine();

        // The first volley leaves inside StartShotRoutine, so all eight bullets exist before the
        // next step.
        Assert.Equal(8, bullets.Count);
        Assert.Equal(8, BulletPools.LiveCount);
        game.Frames(30);
        for (int i = 0; i < 8; i++)
        {
            var a = i * 45f * Mathf.Deg2Rad;
            // The emitter stands at (1, 1), so its position is taken off first. Each bullet has
            // then moved 1 unit, which makes its offset the cosine and sine of its angle: bullet
            // 2, at 90 degrees, is at (0, 1).
            var offset = bullets[i].transform.position - new Vector3(1, 1, 0);
            Assert.Equal(MathF.Cos(a), offset.x, 2); // half a second at 2 units a second
            Assert.Equal(MathF.Sin(a), offset.y, 2);
        }
        Assert.False(gun.shooting); // one volley, no loop
    }

    [Fact]
    public void A_start_while_firing_is_ignored_and_one_while_off_does_nothing()
    {
        using var game = TestGame.Start();
        var count = 0;
        var gun = Gun(new ShotPattern { repeats = 3, interval = 0.5f }, c => c.onBulletFired += _ => count++);
        // Adds 100 for each bullet, so a shot from the idle gun cannot pass for one from the other
        // in the shared count.
        var idle = Gun(new ShotPattern(), c => c.onBulletFired += _ => count += 100, active: false);
        game.Step();

        gun.StartShotRoutine();
        // 10 frames are about 0.17 s, well inside the 0.5 s interval, so a count above 1 could
        // only come from a restart.
        game.Frames(10);
        gun.StartShotRoutine(); // would fire a first volley again if it restarted
        Assert.Equal(1, count);
        idle.StartShotRoutine();
        Assert.False(idle.shooting);
        idle.gameObject.SetActive(true);
        game.Step();
        Assert.False(idle.shooting); // not set to start by itself

        // The volleys are due at 0, 0.5 and 1 s. About 1.2 s have passed after these frames, so
        // all three are out and the routine has ended.
        game.Frames(60);
        Assert.Equal(3, count);
        Assert.False(gun.shooting);
    }

    [Fact]
    public void Switching_the_object_off_stops_firing()
    {
        using var game = TestGame.Start();
        var gun = Gun(new ShotPattern { repeats = 10, interval = 0.1f }, c => c.loop = true);
        game.Step();
        gun.StartShotRoutine();
        Assert.True(gun.shooting);
        gun.gameObject.SetActive(false);
        // The flag drops during the switch-off itself, with no frame needed. Looping and ten
        // repeats would keep the gun busy far beyond the 30 frames, so a false at the end means it
        // did not resume.
        Assert.False(gun.shooting);
        gun.gameObject.SetActive(true);
        game.Frames(30);
        Assert.False(gun.shooting);
    }

    /// <summary>
    /// The delays add up: 0.5 s is 30 frames, and with 1 s extra 90 frames. With the gate closed no
    /// shot comes, even after 120.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 0f, 30, true)]
    [InlineData(false, 0.5f, 0f, 120, false)]
    [InlineData(true, 0.5f, 1f, 90, true)]
    public void A_self_starting_emitter_asks_the_gate_at_its_first_frame(bool gateOpen, float startDelay, float extra, int framesToFire, bool fires)
    {
        using var game = TestGame.Start();
        ShotController.autoStartGate = _ => gateOpen;
        ShotController.extraStartDelay = _ => extra;
        var count = 0;
        Gun(new ShotPattern(), c => { c.autoStart = true; c.startDelay = startDelay; c.onBulletFired += _ => count++; });

        // Looks 3 frames before and 3 after the due frame, for example at 27 and 33 for the plain
        // half second.
        game.Frames(framesToFire - 3);
        Assert.Equal(0, count);
        game.Frames(6);
        Assert.Equal(fires ? 1 : 0, count);
    }

    [Fact]
    public void An_emitter_not_starting_by_itself_can_be_told_to_start_after_a_wait()
    {
        using var game = TestGame.Start();
        // Returns the seconds to wait for this emitter, here 1 s or 60 frames. The checks at 55
        // and 65 lie on either side.
        ShotController.waitingStart = c => c.name == "Gun" ? 1f : null;
        var count = 0;
        Gun(new ShotPattern(), c => c.onBulletFired += _ => count++);
        game.Frames(55);
        Assert.Equal(0, count);
        game.Frames(10);
        Assert.Equal(1, count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pausing_the_shot_clock_or_time_holds_emitters_and_bullets(bool shotClock)
    {
        using var game = TestGame.Start();
        var count = 0;
        var gun = Gun(new ShotPattern { repeats = 5, interval = 0.25f, speed = 3f }, c => c.onBulletFired += _ => count++);
        game.Step();
        gun.StartShotRoutine();
        // Stopped right after the first volley, with one bullet in flight and four volleys still
        // to come, so both kinds of motion can be seen to hold.
        if (shotClock) ShotTimer.Pause(); else Time.timeScale = 0f;
        var timed = false;
        // This routine waits half a second of game time. Over the 60 frames it finishes if only
        // the shot clock is stopped, but not at time scale 0.
        gun.StartCoroutine(Flag(() => timed = true));
        var livePositions = LivePositions();

        game.Frames(60);
        Assert.Equal(shotClock, ShotTimer.isPausing);
        Assert.Equal(0f, ShotTimer.deltaTime);
        Assert.Equal(1, count);
        Assert.Equal(livePositions, LivePositions());
        Assert.Equal(shotClock, timed); // the shot clock holds only the shots; game time goes on

        if (shotClock) ShotTimer.Resume(); else Time.timeScale = 1f;
        // The four remaining volleys are 0.25 s apart and need about 60 frames; the count of 5
        // shows that the pause delayed them and lost none.
        game.Frames(70);
        Assert.Equal(5, count);
        Assert.NotEqual(livePositions, LivePositions());
    }

    static System.Collections.IEnumerator Flag(Action set)
    {
        yield return new WaitForSeconds(0.5f);
        set();
    }

    /// <summary>
    /// Two results are compared entry by entry, so this relies on the search returning the bullets
    /// in the same order while none is added or removed.
    /// </summary>
    static List<Vector3> LivePositions() => EngineObject.FindObjectsOfType<Bullet>().Select(b => b.transform.position).ToList();

    [Fact]
    public void Disable_all_and_the_clear_condition_switch_every_bullet_off_and_the_pool_reuses_them()
    {
        using var game = TestGame.Start();
        var gun = Gun(new ShotPattern { kind = ShotKind.Ring, bulletCount = 12, speed = 0.5f });
        game.Step();
        gun.StartShotRoutine();
        Assert.Equal(12, BulletPools.LiveCount);

        Bullet.DisableAll();
        Assert.Equal(0, BulletPools.LiveCount);
        Assert.Empty(EngineObject.FindObjectsOfType<Bullet>());

        gun.StartShotRoutine();
        Assert.Equal(12, BulletPools.LiveCount);
        // The pool is still at 12, not 24: the second ring was fired with the bullets switched off
        // before.
        Assert.Equal(12, BulletPools.Size("Bullet"));

        var clear = false;
        // The condition reads the local variable each time it is asked, so setting it to true
        // later takes effect at the next step without assigning the hook again.
        Bullet.clearCondition = () => clear;
        game.Step();
        Assert.Equal(12, BulletPools.LiveCount);
        clear = true;
        game.Step();
        Assert.Equal(0, BulletPools.LiveCount);
    }

    [Fact]
    public void Bullets_switch_off_past_the_view_margin_and_pools_use_their_factory()
    {
        using var game = TestGame.Start();
        // Its view is what the bullets' margin is measured from.
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // Registered before the first shot, so the pool builds its bullets with this function; the
        // sprite name checked below proves it.
        BulletPools.Register("Fast", () =>
        {
            var go = new GameObject("FastBullet");
            go.AddComponent<SpriteRenderer>().spriteName = "bullet/fast";
            return go;
        });
        var spawned = 0;
        // The hook can change a bullet as it is taken into use, and it runs once for the one shot
        // fired.
        Bullet.onSpawn += b => { spawned++; b.damage = 7; };
        var gun = Gun(new ShotPattern { poolName = "Fast", angle = 270f, speed = 6f });
        Bullet? shot = null;
        gun.onBulletFired += b => shot = b;
        game.Step();
        gun.StartShotRoutine();

        Assert.NotNull(shot);
        Assert.Equal("bullet/fast", shot!.GetComponent<SpriteRenderer>()!.spriteName);
        Assert.Equal(7, shot.damage);
        Assert.Equal(1, spawned);
        // The view reaches 5 units below the centre; with a 1 unit margin the bullet goes at 6 units, after 1 s.
        game.Frames(55);
        // At 6 units a second, 55 frames take the bullet 5.5 units down and 65 frames 6.5, one on
        // each side of the limit.
        Assert.True(shot.gameObject.activeSelf);
        game.Frames(10);
        Assert.False(shot.gameObject.activeSelf);
    }
}
