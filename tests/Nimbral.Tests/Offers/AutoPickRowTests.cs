/*
 * Checks how a scrolled list settles on a whole row when it is let go. List builds a small list on
 * the hangar's canvas, so a hangar must be open first. The tests then either call AutoPickItem
 * directly or let frames run, and read isPicked and the target position.
 */
using Nimbral;

namespace Nimbral.Tests.Offers;

public class AutoPickRowTests
{
    /// <summary>A list of four 100-high rows in a 250-high view.</summary>
    static AutoPickRow List(TestGame game, float barValue, float contentY = 0f, bool up = false)
    {
        var canvas = EngineObject.FindObjectOfType<Canvas>()!;
        var view = canvas.Rect("View", Anchor.Center, 0, 0, 300, 250);
        var content = view.Rect("Content", Anchor.Top, 0, 0, 300, 400);
        var rows = new RectTransform?[4];
        // Rows start at 0, 100, 200 and 300 down the content, so those are the offsets at which a
        // row lines up with the top of the view.
        for (int i = 0; i < rows.Length; i++) rows[i] = content.Rect("Row" + i, Anchor.Top, 0, -100 * i, 300, 100);
        var bar = view.gameObject.AddComponent<Scrollbar>();
        bar.value = barValue;
        content.localPosition = new Vector3(0, contentY, 0);
        var pick = view.gameObject.Add<AutoPickRow>(a => { a.rectContent = content; a.itemOnContent = rows; a.scrollBar = bar; a.viewPort = view; });
        game.Frames(1);
        pick.up = up;
        return pick;
    }

    /// <summary>
    /// At the bottom the target is 200: from there the remaining 200 fit the 250-high view, while
    /// from 100 the remaining 300 would not. An offset of 150 lies between two rows, so the
    /// direction decides: 100 going up, 200 going down.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false, 0f)]     // at the top: the first row
    [InlineData(0f, 0f, false, 200f)]   // at the bottom: the first row from which the rest fits
    [InlineData(0.5f, 150f, true, 100f)]
    [InlineData(0.5f, 150f, false, 200f)]
    public void Letting_go_settles_on_a_whole_row(float barValue, float contentY, bool up, float targetY)
    {
        using var game = OfferKit.Hangar();
        var pick = List(game, barValue, contentY, up);
        pick.AutoPickItem();
        Assert.True(pick.isPicked);
        Assert.Equal(targetY, pick.targetPickting.y);
    }

    [Fact]
    public void A_fling_does_not_snap_until_the_bar_slows_down()
    {
        using var game = OfferKit.Hangar();
        var pick = List(game, 0.5f, 150f);
        pick.isChange = true;
        // The first step sees the bar 0.1 away from its last value and holds off; the second sees
        // it at rest and snaps.
        pick.scrollBar!.value = 0.6f;
        game.Step();
        Assert.False(pick.isPicked);
        game.Step();
        Assert.True(pick.isPicked);
    }
}
