/*
 * Checks components that draw or move an object without a state machine: LineRenderer,
 * SimpleAnimation and ParticleEffect. Drawn output is read through Items, which gathers the draw
 * list anew at each call, so a change made between calls can show without a further frame. The
 * animation test reads the transform and sprite colour instead. Timed tests count frames at 60 a
 * second.
 */
namespace Nimbral.Tests.Engine;

public sealed class MotionDrawTests
{
    /// <summary>
    /// Filtering keeps the draw order, and the line test relies on it: items[0] is the piece that
    /// starts at the first point.
    /// </summary>
    static List<DrawItem> Items(DrawKind kind) => DrawList.Gather().InDrawOrder().Where(i => i.kind == kind).ToList();

    [Fact]
    public void A_line_gives_one_item_per_piece_with_widths_and_colours_along_its_length()
    {
        using var game = TestGame.Start();
        var go = new GameObject("Laser");
        go.transform.position = new Vector3(1, 0, 0);
        var line = go.Add<LineRenderer>(l =>
        {
            // Three points make two pieces. Point 0 is left unset and stays at the local origin,
            // which is (1, 0) in world space because the object stands there.
            l.positionCount = 3;
            l.useWorldSpace = false;
            l.startWidth = 0.2f; l.endWidth = 0f;
            l.startColor = Color.red; l.endColor = Color.blue;
            l.sortingLayerName = SortingLayer.GAMEPLAY; l.sortingOrder = 4;
        });
        line.SetPosition(1, new Vector3(0, 1, 0));
        line.SetPosition(2, new Vector3(0, 2, 0));
        line.SetPosition(3, Vector3.zero); // outside: logged, ignored
        game.Step();

        var items = Items(DrawKind.Line);
        Assert.Equal(2, items.Count);
        Assert.Equal(new Vector2(1, 0), items[0].center);
        Assert.Equal(new Vector2(1, 1), items[0].lineEnd);
        Assert.Equal(new Vector2(1, 2), items[1].lineEnd);
        Assert.Equal(0.2f, items[0].startWidth, 4);
        // Width runs from 0.2 to 0 over two equal pieces, so it is 0.1 where they join.
        Assert.Equal(0.1f, items[0].endWidth, 4);
        Assert.Equal(0f, items[1].endWidth, 4);
        Assert.True(items[0].color.r > items[1].color.r);
        Assert.Equal(SortingLayer.GetLayerValueFromName(SortingLayer.GAMEPLAY), items[0].layer);
        Assert.Equal(4, items[0].order);
        Assert.True(game.Logged("no point 3"));

        line.enabled = false;
        Assert.Empty(Items(DrawKind.Line));
    }

    [Fact]
    public void A_plain_animation_plays_while_enabled_and_puts_the_object_back_when_disabled()
    {
        using var game = TestGame.Start();
        var rig = new GameObject("Rig");
        rig.transform.localPosition = new Vector3(0, 0, -10);
        var sr = rig.AddComponent<SpriteRenderer>();
        var anim = rig.Add<SimpleAnimation>(a =>
        {
            // Alpha runs from 1 at 0 s to 0.5 at 0.4 s. The component is disabled while being set
            // up, so nothing plays until the test enables it.
            a.clip = MotionClip.Shake(0.2f);
            a.clip.Alpha(0f, 1f).Alpha(0.4f, 0.5f);
            a.enabled = false;
        });
        game.Step();
        Assert.False(anim.isPlaying);

        anim.enabled = true;
        var moved = false;
        for (int i = 0; i < 20; i++)
        {
            game.Step();
            var p = rig.transform.localPosition;
            // Gathered over all 20 frames, since a shake may pass through zero in any one of them.
            moved |= p.x != 0f || p.y != 0f;
            Assert.InRange(p.x, -0.2f, 0.2f);
            Assert.Equal(-10f, p.z);
        }
        Assert.True(moved);
        // Worked out: 1 - 0.5 * 0.333 / 0.4 = 0.583.
        Assert.Equal(1f - 0.5f * (20f / 60f) / 0.4f, sr.color.a, 3); // a third of a second into the 0.4 s fade

        Time.timeScale = 0f;
        var held = rig.transform.localPosition;
        game.Frames(5);
        Assert.Equal(held, rig.transform.localPosition);

        // Disabling restores the rest position and alpha at once, with no frame in between and
        // with time still stopped.
        anim.enabled = false;
        Assert.Equal(new Vector3(0, 0, -10), rig.transform.localPosition);
        Assert.Equal(1f, sr.color.a);
    }

    [Fact]
    public void An_explosion_bursts_once_and_is_over_when_its_particles_die()
    {
        using var game = TestGame.Start();
        var fx = new GameObject("Boom").Add<ParticleEffect>(ParticleEffect.Explosion);
        game.Step();
        var items = Items(DrawKind.Sprite);
        Assert.Equal(24, items.Count);
        Assert.All(items, i => Assert.Equal("fx/smoke", i.sprite));
        Assert.True(fx.isPlaying);

        game.Frames(60);
        Assert.Equal(0, fx.particleCount);
        Assert.False(fx.isPlaying);
        Assert.Empty(Items(DrawKind.Sprite));
    }

    [Theory]
    [InlineData(100, 500, 100)]
    [InlineData(100, 40, 40)]
    [InlineData(10, 4, 4)]
    public void A_burst_is_held_to_the_particle_limit(int burst, int limit, int alive)
    {
        using var game = TestGame.Start();
        var fx = new GameObject("Burst").Add<ParticleEffect>(e =>
        {
            // The preset goes first so that the two values below override whatever it sets.
            ParticleEffect.Explosion(e);
            e.burstCount = burst;
            e.maxParticles = limit;
        });
        game.Step();
        Assert.Equal(alive, fx.particleCount);
        // Emit is capped too: 100 + 100 stays under 500, 40 + 100 is cut to 40 and 4 + 10 to 4.
        fx.Emit(burst);
        Assert.Equal(Math.Min(limit, alive + burst), fx.particleCount);
    }

    [Fact]
    public void Rain_keeps_falling_at_its_rate_until_stopped()
    {
        using var game = TestGame.Start();
        var fx = new GameObject("Rain").Add<ParticleEffect>(ParticleEffect.Rain);
        game.Frames(60);
        Assert.InRange(fx.particleCount, 55, 65);
        Assert.True(fx.isEmitting);
        Assert.All(Items(DrawKind.Sprite), i => Assert.True(i.center.y <= 0.3f));

        fx.Stop();
        // Two seconds let drops already in the air die out; a stopped effect adds no new ones
        // until Play starts it again.
        game.Frames(120);
        Assert.Equal(0, fx.particleCount);
        fx.Play();
        game.Frames(10);
        Assert.True(fx.particleCount > 0);
    }
}
