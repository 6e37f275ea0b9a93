using Nimbral;

namespace Nimbral.Tests.Hud;

/// <summary>The item buttons' corner of the real battle HUD: a finger resting there does not drag the plane.</summary>
public class ButtonAreaTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_follow_finger_mode_a_finger_resting_in_the_item_corner_leaves_the_plane_where_it_is(bool right)
    {
        using var game = HudKit.Battle();
        var plane = MyPlaneController.instance!;
        Assert.True(game.RunUntil(() => plane.isFirstMove, 400));
        // The player picks follow-finger mode and the item side on the pause panel.
        HudKit.Tap(game, EngineObject.FindObjectsOfType<Button>().First(b => b.name == "Pause"));
        var pause = HudKit.Find<PauseControll>();
        HudKit.Tap(game, pause.controlType1!);
        HudKit.Tap(game, right ? pause.rightHand! : pause.leftHand!);
        HudKit.Tap(game, pause.resume!);
        Assert.Equal(0, Constants.controlType);

        // Below the item panel, in the corner the panel's side names; no button lies there.
        var finger = new Vector2(right ? Screen.width - 80f : 80f, 40f);
        Assert.Null(UIWorld.Current.Raycast(finger));
        var before = plane.transform.position;
        game.Host.SetPointer(true, finger);
        game.Frames(30);
        Assert.Equal(before, plane.transform.position);

        // The other corner is open sea: there the finger leads the plane.
        game.Host.SetPointer(false, finger);
        game.Step();
        var elsewhere = new Vector2(right ? 80f : Screen.width - 80f, 40f);
        game.Host.SetPointer(true, elsewhere);
        game.Frames(30);
        Assert.NotEqual(before, plane.transform.position);
    }
}
