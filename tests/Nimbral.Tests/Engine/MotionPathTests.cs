/*
 * Checks tweens that carry an object along a named node path. The movement tests register nodes in
 * NodePaths, start Tween.Path by that name and step frames at 60 a second, then compare position
 * or heading with values worked out by hand. On a linear path the position follows from the
 * distance covered, while the angle is the current leg's direction plus an offset.
 */
namespace Nimbral.Tests.Engine;

public sealed class MotionPathTests
{
    /// <summary>
    /// Two legs of 2 units, down then right: total length 4, with the corner at half the time.
    /// </summary>
    static readonly Vector3[] ell = [new(0, 0, 0), new(0, -2, 0), new(2, -2, 0)];

    [Fact]
    public void A_linear_path_move_keeps_one_speed_and_faces_its_way()
    {
        using var game = TestGame.Start();
        NodePaths.Register("TestEll", ell);
        var go = new GameObject("Enemy");
        // The 90 is added to the heading: down is -90, so the object shows 0, and right is 0, so
        // it shows 90.
        Tween.Path(go, "TestEll", 1f).OrientToPath(true, 90f);

        game.Frames(15); // a quarter of the length: halfway down the first leg
        Assert.Equal(0f, go.transform.position.x, 3);
        Assert.Equal(-1f, go.transform.position.y, 3);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, go.transform.eulerAngles.z), 2); // down, nose offset +90

        game.Frames(30); // three quarters: halfway along the second leg
        Assert.Equal(1f, go.transform.position.x, 3);
        Assert.Equal(-2f, go.transform.position.y, 3);
        Assert.Equal(0f, Mathf.DeltaAngle(90f, go.transform.eulerAngles.z), 2);
    }

    [Fact]
    public void With_a_look_time_a_corner_is_turned_through_evenly_over_that_time()
    {
        using var game = TestGame.Start();
        NodePaths.Register("TestEll", ell);
        var go = new GameObject("Enemy");
        // Already the first leg's angle, so the turn measured below comes from the corner alone.
        go.transform.rotation = Quaternion.Euler(0f, 0f, 0f);
        Tween.Path(go, "TestEll", 2f).OrientToPath(true, 90f, 0.1f);

        game.Frames(60); // the corner: the second leg's heading (90) becomes the wanted one
        game.Frames(3);
        // The 90 degree turn takes 0.1 s, or 6 frames, at 15 degrees each: 45 after three, with
        // one frame's leeway either side.
        Assert.InRange(Mathf.DeltaAngle(0f, go.transform.eulerAngles.z), 30f, 60f);
        game.Frames(4);
        Assert.Equal(0f, Mathf.DeltaAngle(90f, go.transform.eulerAngles.z), 2);
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void A_path_move_ends_on_the_last_node_after_its_delay(PathType type)
    {
        using var game = TestGame.Start();
        NodePaths.Register("TestCurve", [new(-2, 4, 0), new(1, 2, 0), new(-1, 0, 0), new(2.5f, -3, 0)]);
        var go = new GameObject("Enemy");
        go.transform.position = new Vector3(-2, 4, 0);
        var done = 0;
        Tween.Path(go, "TestCurve", 0.5f).SetDelay(0.5f).SetPathType(type).OnComplete(() => done++);

        // 25 frames lie inside the 30-frame delay; the next 40 go past frame 60, where the move
        // ends.
        game.Frames(25);
        Assert.Equal(new Vector3(-2, 4, 0), go.transform.position);
        game.Frames(40);

        Assert.True(go.transform.position.Equals(new Vector3(2.5f, -3, 0)));
        Assert.Equal(1, done);
    }

    [Fact]
    public void An_unknown_path_is_logged_and_leaves_the_object_in_place()
    {
        using var game = TestGame.Start();
        var go = new GameObject("Lost");
        go.transform.position = new Vector3(1, 1, 0);
        var done = false;
        Tween.Path(go, "NoSuchPath", 0.2f).OnComplete(() => done = true);
        // Completion still fires, so code waiting on OnComplete goes on even though nothing moved.
        game.Frames(20);
        Assert.Equal(new Vector3(1, 1, 0), go.transform.position);
        Assert.True(done);
        Assert.True(game.Logged("NoSuchPath"));
    }

    [Fact]
    public void Node_paths_are_kept_as_copies()
    {
        var points = new[] { new Vector3(1, 2, 0), new Vector3(3, 4, 0) };
        Assert.True(NodePaths.Register("TestCopy", points));
        // Changing the caller's array after Register must not reach the stored path.
        points[0] = Vector3.zero;
        Assert.True(NodePaths.Has("TestCopy"));
        Assert.Equal(new Vector3(1, 2, 0), NodePaths.Get("TestCopy")![0]);
        Assert.False(NodePaths.Register("TestEmpty", []));
        Assert.Null(NodePaths.Get("TestEmpty"));
    }
}
