/*
 * Compares what the UI puts on the draw list with positions, sizes and colours worked out by hand.
 * A test typically builds a canvas in the active scene, steps a frame, then reads the drawn items
 * or the elements' own rectangles. Items of a screen canvas are measured in screen pixels, those
 * of a world canvas in world units.
 */
using static Nimbral.Tests.Engine.UITestKit;

namespace Nimbral.Tests.Engine;

public class UILayoutTests
{
    /// <summary>
    /// In the first row one canvas unit is one pixel: 540 - 20 - 50 gives the centre x 470, and 40
    /// + 25 gives y 65. In the third row the scale is 1440 / 960 = 1.5, so the centre is (720 - 20
    /// - 50) * 1.5 = 975 and 65 * 1.5 = 97.5.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 470, 65, 100, 50)]
    [InlineData(1080, 1920, 940, 130, 200, 100)]
    [InlineData(1080, 1440, 975, 97.5f, 150, 75)]   // wider than 9:16: the height decides, the canvas grows to 720 units wide
    public void Anchored_element_lands_on_screen_pixels(int screenW, int screenH, float cx, float cy, float w, float h)
    {
        using var game = TestGame.Start();
        var coin = Active.Canvas("Canvas").Image("Coin", "ui/white", Anchor.BottomRight, x: -20, y: 40, w: 100, h: 50);
        // A frame is stepped at the old size first, so the test also covers resizing a canvas
        // already in use.
        game.Step();
        game.Host.SetScreenSize(screenW, screenH);
        game.Step();

        var item = ScreenItems().Single();
        Assert.Equal((cx, cy, w, h), (item.center.x, item.center.y, item.size.x, item.size.y));
        var r = coin.rectTransform.WorldRect();
        Assert.Equal(cx - w / 2, r.x, 3);
        Assert.True(coin.rectTransform.ContainsWorldPoint(new Vector2(cx, cy)));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amounts_stay_within_range(float amount, float expected)
    {
        using var game = TestGame.Start();
        var canvas = Active.Canvas("Canvas");
        var ring = canvas.FilledImage("Timer", "ui/white", FillMethod.Radial360, amount);
        // The bar takes percent where the ring takes a fraction: 1.7 becomes 170 here and must be
        // cut to 100.
        var bar = canvas.ProgressBar("Health", amount * 100);
        game.Step();

        Assert.Equal(expected, ring.fillAmount);
        Assert.Equal(expected * 100, bar.value, 3);
        var drawn = ScreenItems();
        Assert.Equal(FillMethod.Radial360, drawn[0].fill);
        Assert.Equal(expected, drawn[0].fillAmount);
        if (expected > 0) Assert.Equal(expected, drawn.Last().fillAmount, 3);
    }

    [Fact]
    public void Draws_only_live_graphics_with_group_alpha_sorting_and_the_viewport_clip()
    {
        using var game = TestGame.Start();
        var canvas = Active.Canvas("Canvas", SortingLayer.SETTING, order: 3);
        var panel = canvas.Panel("Panel", Anchor.Center, w: 400, h: 300);
        panel.gameObject.Add<CanvasGroup>(g => g.alpha = 0.5f);
        panel.Label("Title", Anchor.Top, y: -10, text: "<color=#FFC83D>GOLD</color> 200");
        panel.Image("Off", "ui/white").enabled = false;
        panel.Image("Hidden", "ui/white").gameObject.SetActive(false);
        var view = canvas.ScrollView("List", Anchor.Bottom, y: 20, w: 300, h: 200, contentH: 600);
        view.content!.Image("Row", "ui/button", Anchor.Top, w: 200, h: 60);
        game.Step();

        var items = ScreenItems();
        Assert.Equal(4, items.Count); // panel, title, list background, row
        Assert.All(items, i => Assert.Equal((SortingLayer.GetLayerValueFromName(SortingLayer.SETTING), 3), (i.layer, i.order)));
        var title = items.Single(i => i.kind == DrawKind.Text);
        Assert.Equal("<color=#FFC83D>GOLD</color> 200", title.text);
        // The group's 0.5 multiplies the label's own alpha; the colour tag stays in the text.
        Assert.Equal(0.5f * UIPalette.Text.a, title.color.a, 3);
        var row = items.Single(i => i.sprite == "ui/button");
        var viewport = view.viewRect.WorldRect();
        Assert.Equal((viewport.x, viewport.y, viewport.width, viewport.height), (row.clip.x, row.clip.y, row.clip.width, row.clip.height));
        // A clip width of 0 stands for no clip, which holds even for the list's background.
        Assert.All(items.Where(i => i.sprite != "ui/button"), i => Assert.Equal(0f, i.clip.width));
    }

    [Fact]
    public void A_world_canvas_follows_its_object_in_world_units()
    {
        using var game = TestGame.Start();
        Active.Create("Camera").Add<Camera>(c => c.orthographicSize = 4.8f).gameObject.tag = "MainCamera";
        var boss = Active.Create("Boss");
        boss.transform.WorldCanvas("HealthBar", 200, 20).ProgressBar("Bar", 40, Anchor.Stretch);
        boss.transform.position = new Vector3(1, 2, 0);
        game.Step();

        var fill = DrawList.Gather().InDrawOrder().Single(i => i.fill == FillMethod.Horizontal);
        Assert.False(fill.screenSpace);
        Assert.Equal(1f, fill.center.x, 4);
        Assert.Equal(2f, fill.center.y, 4);
        // 100 canvas units make one world unit, so 200 by 20 becomes 2 by 0.2. The item keeps the
        // full size of the bar, and the 40 percent shows in fillAmount alone.
        Assert.Equal(2f, fill.size.x, 4);
        Assert.Equal(0.2f, fill.size.y, 4);
        Assert.Equal(0.4f, fill.fillAmount, 3);
    }

    [Fact]
    public void Text_estimates_its_width_without_tags()
    {
        using var game = TestGame.Start();
        var label = Active.Canvas("Canvas").Label("Cards", size: 20, text: "<color=red>12</color>/40\nok");

        Assert.Equal("12/40\nok", label.plainText);
        // The longest line counts, "12/40" with 5 characters: 5 * 20 * 0.55 = 55.
        Assert.Equal(5 * 20 * 0.55f, label.preferredWidth, 3);
    }
}
