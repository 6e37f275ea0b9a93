/*
 * Checks the plane's flight: the fly-in, the two drag modes, the limits of its field, the button
 * corner, the pause, and death with a revive. Touches are simulated by setting the host's pointer
 * in screen pixels and stepping the game. A drag needs two pointer positions with a step after
 * each, since the first only puts the finger down. Tests that drag first run the fly-in to its end
 * and then set Constants.controlType, where 1 is the relative drag and 0 follows the finger.
 */
using Nimbral;

namespace Nimbral.Tests.Plane;

public class PlaneFlightTests
{
    /// <summary>
    /// Turns a world point into the pixels that SetPointer expects; the conversion to Vector2 drops
    /// the depth. It needs the main camera, so a battle must have been started.
    /// </summary>
    static Vector2 ScreenOf(Vector3 world) => Camera.main!.WorldToScreenPoint(world);

    /// <summary>
    /// Plane 5 is asked for on purpose, to show that level one overrides the choice. The skeleton
    /// list counts from zero, so plane 1 is entry 0 and plane 5 is entry 4.
    /// </summary>
    [Fact]
    public void On_level_one_the_plane_is_plane_one_with_100000_HP_and_holds_its_fire_after_the_fly_in()
    {
        using var game = Battle.Start(level: 1, plane: 5);
        Battle.FlyIn(game);
        game.Frames(30);
        var plane = Battle.Plane;
        Assert.Equal(1, Constants.currentPlane.Value);
        Assert.True(plane.planeSkeleton[0]!.activeSelf);
        Assert.False(plane.planeSkeleton[4]!.activeSelf);
        Assert.Equal(100000f, plane.energy);
        Assert.Equal(0f, plane.indexDmg);
        Assert.False(plane.isFire);
        Assert.Equal(0, Battle.LiveShots("bullet1_1"));
    }

    [Fact]
    public void The_plane_flies_in_from_below_and_starts_firing_at_minus_2_5()
    {
        using var game = Battle.Start();
        var plane = Battle.Plane;
        Assert.True(plane.transform.position.y < -6f);
        Assert.False(plane.isFire);
        Battle.FlyIn(game);
        // The fly-in ends on the first step that reaches -2.5, so the plane may overshoot by part
        // of one step; the range allows 0.05.
        Assert.InRange(plane.transform.position.y, -2.5f, -2.45f);
        Assert.True(plane.isFire);
        game.Frames(2);
        Assert.True(Battle.LiveShots("bullet1_1") > 0);
    }

    /// <summary>
    /// Levels 10 and 11 are the two sides of one band's edge. Levels 31 and 41 give the same 15, so
    /// the loss does not grow with every ten levels.
    /// </summary>
    [Theory]
    [InlineData(2, 0f)]
    [InlineData(10, 0f)]
    [InlineData(11, 5f)]
    [InlineData(31, 15f)]
    [InlineData(41, 15f)]
    [InlineData(60, 20f)]
    public void Each_level_band_adds_its_extra_loss_per_hit(int level, float extra)
    {
        using var game = Battle.Start(level: level);
        Assert.Equal(extra, Battle.Plane.indexDmg);
    }

    [Fact]
    public void Relative_drag_moves_the_plane_by_the_finger_s_own_move()
    {
        using var game = Battle.Start();
        Battle.FlyIn(game);
        Constants.controlType = 1;
        var plane = Battle.Plane;
        var before = plane.transform.position;
        var finger = new Vector3(1f, -3f, 0);
        game.Host.SetPointer(true, ScreenOf(finger));
        // This step only records where the finger went down. The plane must not jump to it; just
        // the later move of 0.6 and 0.4 is added to the plane's own position.
        game.Step();
        game.Host.SetPointer(true, ScreenOf(finger + new Vector3(0.6f, 0.4f, 0)));
        game.Step();
        Assert.Equal(before.x + 0.6f, plane.transform.position.x, 2);
        Assert.Equal(before.y + 0.4f, plane.transform.position.y, 2);
    }

    [Fact]
    public void Following_the_finger_puts_the_plane_half_a_unit_above_it()
    {
        using var game = Battle.Start();
        Battle.FlyIn(game);
        Constants.controlType = 0;
        var finger = new Vector3(0.8f, -1f, 0);
        // The finger goes down 0.3 lower first, so that the next step sees it move to the tested
        // point. The plane then ends at -1 + 0.5 = -0.5.
        game.Host.SetPointer(true, ScreenOf(finger + new Vector3(0, -0.3f, 0)));
        game.Step();
        game.Host.SetPointer(true, ScreenOf(finger));
        game.Step();
        Assert.Equal(0.8f, Battle.Plane.transform.position.x, 2);
        Assert.Equal(-0.5f, Battle.Plane.transform.position.y, 2);
    }

    // The field of the plane's own limits (x from -2 to 2, y within 3.8 of the camera), narrowed to what the player
    // sees: the plane stays whole on the screen and below the HUD's top strip.
    [Theory]
    [InlineData(9f, 0f)]
    [InlineData(-9f, 0f)]
    [InlineData(0f, 9f)]
    [InlineData(0f, -9f)]
    public void The_plane_never_leaves_its_bounds(float dx, float dy)
    {
        using var game = Battle.Start();
        Battle.FlyIn(game);
        Constants.controlType = 0;
        game.Host.SetPointer(true, ScreenOf(new Vector3(0, -2f, 0)));
        game.Step();
        // The finger jumps 9 units along one axis, far outside the field, so the limit on that
        // side has to decide where the plane stops.
        game.Host.SetPointer(true, ScreenOf(new Vector3(dx, dy - 2f, 0)));
        game.Step();
        var p = Battle.Plane.transform.position;
        // The plane's position is its centre, so half its size comes off each edge of the visible
        // area. The narrower of that and the plane's own limit, 2 across or 3.8 up and down, is
        // the expected stop.
        float half = MyPlaneController.HALF_EXTENT;
        if (dx != 0) Assert.Equal(MathF.Sign(dx) * MathF.Min(2f, PlayArea.HalfWidth - half), p.x, 3);
        else if (dy > 0) Assert.Equal(MathF.Min(3.8f, PlayArea.Top - half), p.y, 3);
        else Assert.Equal(-MathF.Min(3.8f, PlayArea.Bottom - half), p.y, 3);
        // Whole on the screen, and its top below the strip (the strip is 150 of the screen's 960 units).
        Assert.InRange(p.x, -BattleBuild.CAMERA_SIZE * 540f / 960f + half, BattleBuild.CAMERA_SIZE * 540f / 960f - half);
        // The camera size is half the screen's height, so the strip's 150 of 960 units take 2 *
        // 150 / 960 of it, leaving the top at 0.6875 of the camera size. The extra 0.001 absorbs
        // rounding.
        Assert.InRange(p.y, -BattleBuild.CAMERA_SIZE + half, BattleBuild.CAMERA_SIZE * (1f - 2f * 150f / 960f) - half + 0.001f);
    }

    /// <summary>
    /// The saved "Control" value picks the side on which the buttons lie: 1 for the left corner, 2
    /// for the right.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_finger_resting_in_the_button_corner_leaves_the_plane_where_it_is(int control, bool left)
    {
        using var game = Battle.Start();
        Battle.FlyIn(game);
        Constants.controlType = 0;
        PlayerPrefs.SetInt("Control", control);
        var plane = Battle.Plane;
        var corner = new GameObject("Indicator");
        // The indicator's position is in pixels, like the pointer's. It marks the corner's inner
        // edge, at half the width and 0.4 of the height, so the finger at 20 pixels up and 10 from
        // the side rests inside.
        corner.transform.position = new Vector3(Screen.width / 2f, Screen.height * 0.4f, 0);
        if (left) plane.buttonIndicatorLeft = corner; else plane.buttonIndicatorRight = corner;
        var before = plane.transform.position;
        var inCorner = new Vector2(left ? 10f : Screen.width - 10f, 20f);
        game.Host.SetPointer(true, inCorner);
        game.Frames(5);
        Assert.Equal(before, plane.transform.position);
        // Dragged through the corner faster than 0.05 units a frame, the finger moves the plane.
        game.Host.SetPointer(true, inCorner + new Vector2(left ? 40f : -40f, 0));
        game.Step();
        Assert.NotEqual(before, plane.transform.position);
    }

    /// <summary>
    /// The same kind of drag moves the plane in the relative mode, so an unchanged position here is
    /// due to the pause alone.
    /// </summary>
    [Fact]
    public void While_paused_the_plane_ignores_touches()
    {
        using var game = Battle.Start();
        Battle.FlyIn(game);
        Constants.controlType = 1;
        Constants.isGamePaused = true;
        var before = Battle.Plane.transform.position;
        game.Host.SetPointer(true, ScreenOf(new Vector3(0, 0, 0)));
        game.Step();
        game.Host.SetPointer(true, ScreenOf(new Vector3(1, 1, 0)));
        game.Step();
        Assert.Equal(before, Battle.Plane.transform.position);
    }

    [Fact]
    public void After_death_and_a_revive_the_plane_flies_in_again_from_below()
    {
        // One crystal owned pays the first revive of the HUD's offer.
        using var game = Nimbral.Tests.Hud.HudKit.Battle(level: 2, crystals: 1);
        Battle.FlyIn(game);
        var plane = Battle.Plane;
        var panel = plane.saveMePanel!;
        plane.energy = 0f;
        game.Step();
        Assert.True(panel.activeSelf);
        Assert.False(plane.gameObject.activeSelf);
        Assert.True(Constants.isGamePaused);
        // The dead plane is already moved back below the screen, from where the revive lets it fly
        // in.
        Assert.Equal(new Vector3(0, -7, 1), plane.transform.position);

        Nimbral.Tests.Hud.HudKit.Tap(game, panel.GetComponent<SaveMePanelControl>()!.save!);
        Assert.False(panel.activeSelf);
        Assert.False(Constants.isGamePaused);
        Assert.True(plane.gameObject.activeSelf);
        Assert.Equal(plane.totalEnergy, plane.energy);
        Assert.False(plane.isFire);
        // The wait returns at once if isFirstMove is still set from the first flight. The fire
        // would then still be off, so the last check also proves that the revive cleared the flag.
        Battle.FlyIn(game);
        Assert.True(plane.isFire);
    }
}
