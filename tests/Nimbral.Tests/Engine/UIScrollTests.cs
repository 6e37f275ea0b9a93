/*
 * Checks how a ScrollRect moves its content while dragged, after release, past its edge and when
 * its position is set directly. The tests share the list built by List(), step one frame before
 * using it and drag with the kit's Drag, which moves once a frame. Content offset 0 is the top of
 * the list, and dragging up the screen raises it towards 816, the bottom.
 */
using static Nimbral.Tests.Engine.UITestKit;

namespace Nimbral.Tests.Engine;

public class UIScrollTests
{
    /// <summary>
    /// Notes the drag callbacks in the order they arrive. It is added to the view's own object, so
    /// it hears them beside the ScrollRect even when the press lands on a row inside the content.
    /// </summary>
    sealed class DragLog : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> events = new();
        public void OnBeginDrag(PointerEventData e) => events.Add("begin");
        public void OnDrag(PointerEventData e) => events.Add("drag");
        public void OnEndDrag(PointerEventData e) => events.Add("end");
    }

    // A vertical list: a 384×384 viewport in the middle of the screen over 1200 units of content (816 hidden).
    static ScrollRect List(ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        var view = Active.Canvas("Canvas").ScrollView("List", w: 400, h: 400, contentH: 1200);
        view.movementType = movement;
        return view;
    }

    [Fact]
    public void Drag_events_reach_the_views_components_in_order_and_a_drag_is_no_click()
    {
        using var game = TestGame.Start();
        var view = List();
        var log = view.gameObject.Add<DragLog>();
        int clicks = 0;
        // The viewport's top edge is at 480 + 192 = 672 and the row hangs 60 below it, so the
        // press at 600 lands on the button and could count as a click.
        view.content!.Button("Row", onClick: () => clicks++, anchor: Anchor.Top, y: -60, w: 300, h: 100);
        game.Step();

        Drag(game, new Vector2(270, 600), new Vector2(270, 720), steps: 6);

        // Six steps of 20 units give six drag entries: the first move raises both begin and drag,
        // and the press alone raises neither.
        Assert.Equal(["begin", "drag", "drag", "drag", "drag", "drag", "drag", "end"], log.events);
        Assert.Equal(0, clicks);
        Assert.True(view.content!.anchoredPosition.y >= 120f);
    }

    [Fact]
    public void Content_glides_on_after_release_slowing_down_until_stopped()
    {
        using var game = TestGame.Start();
        var view = List();
        game.Step();

        // Covers 240 units in three frames, 80 a frame, so the content is still moving fast when
        // the pointer lifts.
        Drag(game, new Vector2(270, 300), new Vector2(270, 540), steps: 3);
        var released = view.content!.anchoredPosition.y;
        Assert.True(view.velocity.y > 0f);
        var steps = new List<float>();
        var last = released;
        for (int i = 0; i < 4; i++)
        {
            game.Step();
            var y = view.content.anchoredPosition.y;
            // Keeps the distance covered in this frame, not the position, so that slowing down
            // shows as shrinking numbers.
            steps.Add(y - last);
            last = y;
        }

        Assert.All(steps, s => Assert.True(s > 0f));
        Assert.True(steps[3] < steps[0]);

        view.StopMovement();
        game.Frames(3);
        Assert.Equal(last, view.content.anchoredPosition.y, 3);
        Assert.Equal(Vector2.zero, view.velocity);
    }

    [Theory]
    [InlineData(ScrollRect.MovementType.Clamped, false, true)]
    [InlineData(ScrollRect.MovementType.Elastic, true, true)]
    [InlineData(ScrollRect.MovementType.Unrestricted, true, false)]
    public void Pulling_past_the_top_edge(ScrollRect.MovementType movement, bool passesEdgeWhileHeld, bool backAtEdgeAfter)
    {
        using var game = TestGame.Start();
        var view = List(movement);
        game.Step();

        // Pulls the content 200 units down from the top, towards negative offsets, and keeps
        // holding so that the offset can be read before any spring back. The release below happens
        // at the same point and adds no move; 90 frames then give the spring time to settle.
        Drag(game, new Vector2(270, 600), new Vector2(270, 400), steps: 4, release: false);
        var held = view.content!.anchoredPosition.y;
        game.Host.SetPointer(false, new Vector2(270, 400));
        game.Frames(90);

        Assert.Equal(passesEdgeWhileHeld, held < -1f);
        Assert.Equal(backAtEdgeAfter, MathF.Abs(view.content.anchoredPosition.y) < 1f);
        if (movement == ScrollRect.MovementType.Clamped) Assert.Equal(1f, view.verticalNormalizedPosition, 3);
    }

    /// <summary>
    /// The offset is (1 - normalized) × 816, where 816 is 1200 of content less 384 of viewport: 1
    /// is the top, 0 the bottom, and 0.25 gives 0.75 × 816 = 612.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 816f)]
    [InlineData(0.25f, 612f)]
    public void Normalized_position_maps_to_the_hidden_length(float normalized, float contentY)
    {
        using var game = TestGame.Start();
        var view = List();
        var bar = view.gameObject.transform.Scrollbar("Bar");
        view.verticalScrollbar = bar;
        game.Step();

        view.verticalNormalizedPosition = normalized;
        game.Step();

        Assert.Equal(contentY, view.content!.anchoredPosition.y, 2);
        Assert.Equal(normalized, view.verticalNormalizedPosition, 3);
        Assert.Equal(normalized, bar.value, 3);
    }
}
