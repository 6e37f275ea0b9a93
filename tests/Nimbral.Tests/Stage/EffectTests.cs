/*
 * Checks short-lived battle effects, two small animation components and the sound controller. The
 * effect tests take an object from its pool, start it with SetInfo and step frames until it hides,
 * then look at the pool's Count and at what a reused object shows. Battle builds a manager with
 * just three effect pools for them, while the notice test uses the real scene. The remaining tests
 * add one component to a new object and need no manager.
 */
using Nimbral;

namespace Nimbral.Tests.Stage;

public class EffectTests
{
    /// <summary>A battle manager with only the effect pools under test.</summary>
    static GameManager Battle(TestGame game)
    {
        // The templates are switched off so that their copies wait unseen in the pool, and the
        // text or sprite reference is set on the template for the copies to carry.
        Templates.Register("Test/Score", r =>
        {
            var text = r.AddComponent<TextMesh>();
            r.Add<ShowScoreText>(s => s.scoreText = text);
            r.SetActive(false);
        });
        Templates.Register("Test/Notice", r =>
        {
            var sprite = r.AddComponent<SpriteRenderer>();
            r.Add<TestEffText>(t => t.spriteRender = sprite);
            r.SetActive(false);
        });
        Templates.Register("Test/Skeletal", r => { r.AddComponent<SkeletalTextEff>(); r.SetActive(false); });
        SceneManager.RegisterScene("EffectBattle", s =>
        {
            var group = s.Create("Group");
            s.Create("GameManager").Add<GameManager>(g =>
            {
                g.scoreGroup = group.transform;
                g.scrorePrefab = Resources.Load<GameObject>("Test/Score");
                g.notiGroup = group.transform;
                g.notiPrefab = Resources.Load<GameObject>("Test/Notice");
                g.txtShieldPrefab = Resources.Load<GameObject>("Test/Skeletal");
            });
        });
        SceneManager.LoadScene("EffectBattle");
        // The manager exists only after these frames, so it must not be read earlier.
        game.Frames(2);
        return GameManager.Instance!;
    }

    [Fact]
    public void A_score_of_a_target_up_under_the_HUD_strip_shows_below_the_strip_for_its_whole_life()
    {
        using var game = TestGame.Start();
        var gm = Battle(game);
        var s = gm.scoreAddedPool.New()!;
        s.SetInfo(300, new Vector3(0.5f, 3.6f, 0));
        float highest = float.MinValue;
        // 48 frames are 0.8 seconds, the whole life of a score, and the height is sampled before
        // every step so the starting position counts too.
        for (int i = 0; i < 48 && s.gameObject.activeSelf; i++)
        {
            highest = MathF.Max(highest, s.transform.position.y);
            game.Step();
        }
        // The target is at y 3.6; the score must stay at least 0.2 below the top of the play area,
        // and the lower bound of 1 shows it was not pushed far down.
        Assert.InRange(highest, 1f, PlayArea.CameraY + PlayArea.Top - 0.2f);
        Assert.Equal(0.5f, s.transform.position.x, 4);
    }

    [Fact]
    public void A_score_rises_hides_after_0_8_s_and_shows_the_new_number_when_reused()
    {
        using var game = TestGame.Start();
        var gm = Battle(game);
        Assert.Equal(15, gm.scoreAddedPool.Count);
        var s = gm.scoreAddedPool.New()!;
        s.SetInfo(120, new Vector3(1, 2, 0));
        Assert.Equal("120", s.scoreText!.text);
        game.Frames(30);
        // After 30 frames, half a second, it has climbed from y 2 to above 2.1.
        Assert.True(s.transform.position.y > 2.1f);
        game.Frames(20);
        Assert.False(s.gameObject.activeSelf);
        // A tween left running would go on moving the object after the pool hands it out again.
        Assert.False(Tween.IsTweening(s.gameObject));
        Assert.Equal(15, gm.scoreAddedPool.Count);

        // The checks hold whichever of the 15 comes out: number and position must be those of the
        // new call, with nothing left from 120 at (1, 2).
        var again = gm.scoreAddedPool.New()!;
        again.SetInfo(7, new Vector3(-1, 0, 0));
        Assert.Equal("7", again.scoreText!.text);
        Assert.Equal(-1f, again.transform.position.x, 4);
        Assert.Equal(0f, again.transform.position.y, 4);
    }

    [Fact]
    public void A_notice_pops_in_from_a_tenth_each_time_and_returns_to_its_pool()
    {
        // The real battle, before its first wave: nothing has asked for a notice yet.
        using var game = StageKit.Battle(2);
        var gm = GameManager.Instance!;
        Assert.Equal(0, gm.NotiPool.Count);
        var n = gm.NotiPool.New()!;                 // made fresh: the pool was empty
        Assert.True(n.gameObject.activeSelf);       // a fresh copy of the switched-on template shows at once
        n.SetInfo("noti/perfect", new Vector3(0, 1, 0));
        Assert.Equal(0.1f, n.transform.localScale.x, 4);
        Assert.Equal("noti/perfect", n.spriteRender!.spriteName);
        game.Frames(60);
        Assert.False(n.gameObject.activeSelf);
        Assert.Equal(1, gm.NotiPool.Count);
        // The single stored notice has to come back. SetInfo is not called on it again, so the
        // small scale and full alpha below show that reuse alone resets what the first run
        // changed.
        var again = gm.NotiPool.New()!;
        Assert.Same(n, again);
        Assert.True(again.gameObject.activeSelf);   // the pool switches it on
        Assert.Equal(0.1f, again.transform.localScale.x, 4);
        Assert.Equal(1f, again.spriteRender!.color.a, 3);
    }

    [Fact]
    public void Two_skeletal_notices_within_their_time_are_two_objects()
    {
        using var game = TestGame.Start();
        var gm = Battle(game);
        var a = gm.txtShieldPool.New()!;
        a.SetInfo(Vector3.zero);
        game.Frames(30);
        // The first notice is only 30 frames old and still showing, so the pool must supply
        // another object instead of restarting it.
        var b = gm.txtShieldPool.New()!;
        b.SetInfo(Vector3.zero);
        Assert.NotSame(a, b);
        Assert.True(a.gameObject.activeSelf && b.gameObject.activeSelf);
        game.Frames(60);
        Assert.False(a.gameObject.activeSelf);
        // The first notice has ended after 90 frames and yet the count is 0, so these notices are
        // not stored back.
        Assert.Equal(0, gm.txtShieldPool.Count);
    }

    [Fact]
    public void The_growing_ring_stops_at_five_times_after_fifty_steps()
    {
        using var game = TestGame.Start();
        var ring = new GameObject("Ring").AddComponent<TestRotate>();
        // Ten frames more than the fifty growth steps, so growth that failed to stop would carry
        // the scale beyond 5.2.
        game.Frames(60);
        Assert.InRange(ring.transform.localScale.x, 5f, 5.2f);
        Assert.Equal(30f, ring.transform.eulerAngles.z, 2);
    }

    /// <summary>
    /// Both cases run one second with a speed of 2: 60 steps give 120 degrees and 30 steps give 60,
    /// so the turn depends on the frame count and not on elapsed time.
    /// </summary>
    [Theory]
    [InlineData(60, 120f)]
    [InlineData(30, 60f)]
    public void RotateObj_turns_a_fixed_step_per_frame(int framesPerSecond, float degrees)
    {
        using var game = TestGame.Start();
        var r = new GameObject("R").Add<RotateObj>(o => { o.speed = 2f; o.counterClock = true; });
        for (int i = 0; i < framesPerSecond; i++) game.Host.Step(1f / framesPerSecond);
        Assert.Equal(degrees, r.transform.eulerAngles.z, 1);
    }

    /// <summary>
    /// With a duration of 0.5 s, alpha climbs from 0 to 1 in 30 frames and is back at 0 after 60.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(30, 1f)]
    [InlineData(60, 0f)]
    public void FadeImage_pulses_alpha_in_a_triangle_wave(int frames, float alpha)
    {
        using var game = TestGame.Start();
        var sprite = new GameObject("S").AddComponent<SpriteRenderer>();
        new GameObject("F").Add<FadeImage>(f => { f.duration = 0.5f; f.sprite = sprite; });
        // A step of zero length lets the component start without using up any of the pulse, so the
        // frame counts begin at alpha 0.
        game.Host.Step(0f);
        game.Frames(frames);
        Assert.Equal(alpha, sprite.color.a, 1);
    }

    /// <summary>
    /// The two flags are the expected AudioListener.pause, first after the controller is created
    /// and then after a sound is played.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]   // no setting: sound on, the pause is lifted
    [InlineData(0, true, true)]
    [InlineData(1, false, false)]
    public void The_sound_controller_follows_the_sound_setting(int? sound, bool pausedAfterCreation, bool pausedAfterPlay)
    {
        using var game = TestGame.Start();
        // Stored before the controller is made, because the pause state is already checked right
        // after its creation.
        if (sound.HasValue) PlayerPrefs.SetInt("sound", sound.Value);
        var tracks = Enumerable.Range(0, 10).Select(i => { var g = new GameObject("Track" + i); g.SetActive(false); return g; }).ToArray();
        var sc = new GameObject("Sound").Add<SoundController>(s => s.listSound = tracks);
        Assert.Same(sc, SoundController.instance);
        // Track 8 is switched on by the creation itself, before any call to PlaySound.
        Assert.True(tracks[8].activeSelf);
        Assert.Equal(pausedAfterCreation, AudioListener.pause);
        sc.PlaySound(0);
        Assert.Equal(pausedAfterPlay, AudioListener.pause);
        sc.StopAllSound();
        Assert.All(tracks, t => Assert.False(t.activeSelf));
    }

    [Fact]
    public void Play_does_not_lift_a_pause_when_the_setting_is_absent()
    {
        using var game = TestGame.Start();
        var sc = new GameObject("Sound").Add<SoundController>(s => s.listSound = new GameObject?[10]);
        // Set after the controller exists, since creating it without a setting lifts a pause.
        // PlaySound must then leave it alone, also when the chosen track is empty.
        AudioListener.pause = true;
        sc.PlaySound(9);
        Assert.True(AudioListener.pause);
    }

    [Fact]
    public void A_second_sound_controller_gives_way()
    {
        using var game = TestGame.Start();
        var first = new GameObject("S1").Add<SoundController>(s => s.listSound = new GameObject?[10]);
        var second = new GameObject("S2").Add<SoundController>(s => s.listSound = new GameObject?[10]);
        // The second controller is gone only once the frame has run; its reference then tests as
        // false, while instance still names the first.
        game.Step();
        Assert.Same(first, SoundController.instance);
        Assert.False(second);
    }
}
