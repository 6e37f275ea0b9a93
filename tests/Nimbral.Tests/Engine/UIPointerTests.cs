/*
 * Feeds pointer and key input to a running TestGame and checks how canvas controls answer it. A
 * test builds its controls on a canvas of the active scene, steps a frame before touching them,
 * sends the input and then reads a counter, a control's state or the drawn items. Input set on the
 * host is seen at the next Step, so a press and its release need a frame apiece. TapScreen serves
 * for plain taps, while held or sliding pointers go through SetPointer or the kit's PressRelease.
 */
using static Nimbral.Tests.Engine.UITestKit;

namespace Nimbral.Tests.Engine;

public class UIPointerTests
{
    /// <summary>
    /// The point where a control built without x and y sits: an offset of -130 lands at 270 - 130 =
    /// 140, as the A and B buttons below show.
    /// </summary>
    static readonly Vector2 middle = new(270, 480);

    [Theory]
    [InlineData(SortingLayer.DEFAULT, true, true, 0)]      // the overlay blocks the button under it
    [InlineData(SortingLayer.DEFAULT, false, true, 1)]     // removing the overlay lets the click through
    [InlineData(SortingLayer.DEFAULT, true, false, 1)]     // an overlay that is no raycast target blocks nothing
    [InlineData(SortingLayer.TUTORIAL, true, true, 1)]     // a button lifted above the overlay is reachable
    public void Overlay_blocks_what_lies_below(string buttonLayer, bool overlayOn, bool overlayCatches, int expectedClicks)
    {
        using var game = TestGame.Start();
        int clicks = 0;
        var button = Active.Canvas("Hangar").Button("Fight", text: "FIGHT", onClick: () => clicks++);
        // A default row adds no sorting, so the button stays in its canvas's layer with the CLOUD
        // overlay above it.
        if (buttonLayer != SortingLayer.DEFAULT) button.AddSorting(buttonLayer);
        var overlay = Active.Canvas("Tutorial", SortingLayer.CLOUD).Overlay("Dark");
        overlay.raycastTarget = overlayCatches;
        overlay.gameObject.SetActive(overlayOn);
        game.Step();

        game.TapScreen(middle);

        Assert.Equal(expectedClicks, clicks);
        // The overlay is expected just when it is on, catches rays and the button was not lifted;
        // otherwise the ray reaches the button. PressedObject makes a full press and release of
        // its own, so the click count has to be checked before this call.
        Assert.Equal(overlayOn && overlayCatches && buttonLayer == SortingLayer.DEFAULT ? overlay.gameObject : button.gameObject,
            PressedObject(game, middle));
    }

    [Fact]
    public void Later_sibling_is_on_top_within_a_canvas()
    {
        using var game = TestGame.Start();
        var canvas = Active.Canvas("Canvas");
        int under = 0, over = 0;
        // Both buttons take the default place and overlap at the middle, so creation order alone
        // decides which one gets the tap.
        canvas.Button("Under", onClick: () => under++);
        canvas.Button("Over", onClick: () => over++);
        game.Step();

        game.TapScreen(middle);

        Assert.Equal((0, 1), (under, over));
    }

    [Theory]
    [InlineData("A", "A", 1, 0)]
    [InlineData("A", "B", 0, 0)]   // slid off to another button: neither clicks
    [InlineData("B", "A", 0, 0)]
    [InlineData("none", "A", 0, 0)] // press on nothing, release on A
    [InlineData("B", "B", 0, 1)]
    public void Click_needs_press_and_release_on_the_same_element(string pressOn, string releaseOn, int clicksA, int clicksB)
    {
        using var game = TestGame.Start();
        var canvas = Active.Canvas("Canvas");
        int a = 0, b = 0;
        // Far enough apart that sliding between them is one small move, not a drag (no drag handler here anyway).
        canvas.Button("A", onClick: () => a++, x: -130, y: 0, w: 200, h: 80);
        canvas.Button("B", onClick: () => b++, x: 130, y: 0, w: 200, h: 80);
        game.Step();
        // Turns canvas offsets into screen points: x -130 gives 270 - 130 = 140 and x 130 gives
        // 400. Any other name gives a point at y 100, far below both buttons, which are 80 high
        // around 480.
        Vector2 At(string n) => n switch { "A" => new(140, 480), "B" => new(400, 480), _ => new(270, 100) };

        PressRelease(game, At(pressOn), At(releaseOn));

        Assert.Equal((clicksA, clicksB), (a, b));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]   // a canvas group that is not interactable locks its buttons
    public void Only_interactable_buttons_click(bool interactable, bool groupInteractable, int expectedClicks)
    {
        using var game = TestGame.Start();
        var canvas = Active.Canvas("Canvas");
        // The group sits on the canvas object, above the button, so its lock has to reach the
        // button through the hierarchy.
        canvas.gameObject.Add<CanvasGroup>(g => g.interactable = groupInteractable);
        int clicks = 0;
        var button = canvas.Button("Buy", text: "BUY", onClick: () => clicks++);
        button.interactable = interactable;
        game.Step();

        game.TapScreen(middle);

        Assert.Equal(expectedClicks, clicks);
        // Greyed out when locked: the drawn tint is the disabled colour.
        var drawn = ScreenItems().Single(i => i.sprite == UIPalette.BUTTON_SPRITE);
        // expectedClicks is 1 only when both flags are true, so it also tells an unlocked button
        // from one locked either way. Alpha alone is compared, to three decimals.
        Assert.Equal(expectedClicks == 1 ? 1f : button.colors.disabledColor.a, drawn.color.a, 3);
    }

    [Fact]
    public void A_held_button_draws_pressed_and_listeners_get_their_arguments()
    {
        using var game = TestGame.Start();
        var canvas = Active.Canvas("Canvas");
        var got = new List<int>();
        var button = canvas.Button("Plane", text: "3");
        // The copy is needed because a for loop has one variable shared by its lambdas: without it
        // both listeners would add 4, the value id has when the loop ends.
        for (int id = 2; id <= 3; id++) { var captured = id; button.onClick.AddListener(() => got.Add(captured)); }
        game.Step();
        // Taken before the press as the baseline for the tint and the size. Single also fails the
        // test if the button's sprite is drawn more than once.
        var normal = ScreenItems().Single(i => i.sprite == UIPalette.BUTTON_SPRITE);

        // The pointer goes down and stays down, so the next frame shows the held state and no
        // click has happened yet.
        game.Host.SetPointer(true, middle);
        game.Step();
        var held = ScreenItems().Single(i => i.sprite == UIPalette.BUTTON_SPRITE);

        Assert.True(button.isPressed);
        // The pressed colour multiplies the normal tint instead of replacing it; the green channel
        // stands in for the whole colour. The button is also drawn narrower while held.
        Assert.Equal(normal.color.g * button.colors.pressedColor.g, held.color.g, 3);
        Assert.True(held.size.x < normal.size.x);
        Assert.Equal(button.gameObject, EventSystem.current.currentSelectedGameObject);
        Assert.True(EventSystem.current.IsPointerOverGameObject());

        game.Host.SetPointer(false, middle);
        game.Step();
        // The listeners run on release, in the order they were added. Once they are removed,
        // another tap must leave the count at 2.
        Assert.Equal([2, 3], got);
        button.onClick.RemoveAllListeners();
        game.TapScreen(middle);
        Assert.Equal(2, got.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Toggle_group_keeps_one_on(bool allowSwitchOff)
    {
        using var game = TestGame.Start();
        var canvas = Active.Canvas("Canvas");
        var group = canvas.ToggleGroup("Tabs", allowSwitchOff);
        var changes = new List<string>();
        // The index sets both start state and place: i = 0 is on at y 100, i = 1 is Shield at y 0,
        // which is the middle of the screen, and i = 2 lies at y -100. onChanged writes the name
        // with + or - so that the order of the changes can be checked.
        var tabs = new[] { "Missile", "Shield", "Support" }.Select((n, i) =>
            group.Toggle(n, n, isOn: i == 0, onChanged: on => changes.Add(n + (on ? "+" : "-")), group: group, y: 100 - i * 100)).ToArray();
        game.Step();

        game.TapScreen(new Vector2(270, 480));   // Shield, in the middle

        Assert.Equal([false, true, false], tabs.Select(t => t.isOn));
        // The old tab reports off before the new one reports on. Missile being on from the start
        // leaves no entry, so building the group counts as no change.
        Assert.Equal(["Missile-", "Shield+"], changes);
        // Picks the check marks out of the white sprites by their strong blue and weak red, so a
        // mark still drawn for an off tab would raise the count above 1.
        var drawnMarks = ScreenItems().Count(i => i.sprite == UIPalette.WHITE_SPRITE && i.color.b > 0.9f && i.color.r < 0.5f);
        Assert.Equal(1, drawnMarks);

        game.TapScreen(new Vector2(270, 480));   // Shield again
        // A tap on the tab that is already on turns it off only if the group allows none to be on;
        // otherwise it stays on.
        Assert.Equal(allowSwitchOff ? 0 : 1, tabs.Count(t => t.isOn));
    }

    /// <summary>
    /// A limit of 0 means no limit, so both letters stay; a limit of 1 keeps the first letter and
    /// drops the second.
    /// </summary>
    [Theory]
    [InlineData(0, "hi")]
    [InlineData(1, "h")]
    public void Input_field_types_while_focused_and_ends_on_return(int limit, string expected)
    {
        using var game = TestGame.Start();
        var field = Active.Canvas("Canvas").InputField("Name", "Your name", characterLimit: limit);
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        game.Step();

        game.PressKey(KeyCode.X);            // not focused yet: ignored
        game.TapScreen(middle);
        game.PressKey(KeyCode.H);
        game.PressKey(KeyCode.I);
        game.PressKey(KeyCode.Return);
        game.PressKey(KeyCode.Z);            // after the edit ended: ignored

        Assert.Equal(expected, field.text);
        Assert.Equal(expected, field.textComponent!.text);
        // One entry proves that Return ended the edit once and handed over the final text, and
        // that the later Z did not start another.
        Assert.Equal([expected], ended);
    }

    /// <summary>
    /// Returns the topmost object at the point while the pointer is down there, or null if the ray
    /// hits nothing. The pointer is released before returning so that the caller goes on with it
    /// up, which means a button at that point may be clicked.
    /// </summary>
    static GameObject? PressedObject(TestGame game, Vector2 at)
    {
        game.Host.SetPointer(true, at);
        game.Step();
        var hit = UIWorld.Current.Raycast(at);
        game.Host.SetPointer(false, at);
        game.Step();
        return hit;
    }
}
