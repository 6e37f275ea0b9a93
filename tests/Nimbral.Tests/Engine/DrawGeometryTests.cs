/*
 * Checks the arithmetic of drawing by passing in plain numbers, so no window is opened. GameArea
 * fits the playing area and maps points, Atlas and LabelPage decide how pictures and labels sit on
 * pages, SpriteGeometry cuts a DrawItem into quads, and RichText turns markup into coloured runs.
 * Each test stands alone; the slicing, tiling and fill tests share the Build helper, which gathers
 * the quads in a new list.
 */
using Nimbral.Desktop;

namespace Nimbral.Tests.Engine;

/// <summary>The window-free parts of the desktop renderer: letter-boxing, cutting sprites into pieces, label markup.</summary>
public sealed class DrawGeometryTests
{
    /// <summary>
    /// At 900 × 700 the height is the limit: 700 × 9 / 16 = 393.75 rounds to 394, and (900 - 394) /
    /// 2 = 253 is left at each side. At 600 × 2000 the width is the limit, and the height becomes
    /// 1067.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(900, 700, 253, 0, 394, 700)]
    [InlineData(600, 2000, 0, 466, 600, 1067)]
    public void The_game_area_is_the_largest_centred_nine_by_sixteen(int ww, int wh, int x, int y, int w, int h)
    {
        Assert.Equal(new GameArea(x, y, w, h), GameArea.Fit(ww, wh));
    }

    [Fact]
    public void Window_points_map_to_screen_points_from_the_bottom_left_of_the_area()
    {
        var area = GameArea.Fit(900, 700);

        Assert.Equal(new Vector2(0, 700), area.ToScreen(new System.Numerics.Vector2(253, 0)));
        // Window y runs down and screen y runs up, so this point gives x = 900 - 253 = 647 and y =
        // 700 - 800 = -100 before both are held within 0 to 394 and 0 to 700.
        Assert.Equal(new Vector2(394, 0), area.ToScreen(new System.Numerics.Vector2(900, 800)));   // clamped
        Assert.Equal(new Vector2(100, 200), area.ToScreen(area.FromScreen(new Vector2(100, 200))));
    }

    /// <summary>
    /// A picture may be drawn without blending only when every pixel it can sample is solid: one see-through pixel,
    /// or a rectangle reaching past its page, keeps blending on.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 2, true)]
    [InlineData(0, 0, 4, 4, false)]     // takes in the see-through pixel at (3, 2)
    [InlineData(0, 0, 3, 3, true)]
    [InlineData(0, 0, 3.5f, 3, false)]  // a part of a pixel counts
    [InlineData(1, 3, 3, 1, true)]
    [InlineData(2, 2, 3, 2, false)]     // reaches past the page
    public void Only_a_wholly_solid_picture_counts_as_opaque(float x, float y, float w, float h, bool opaque)
    {
        var page = Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray();
        // With four bytes a pixel and four pixels a row this is byte 47, the alpha of pixel (3,
        // 2). At 254 it shows that anything short of 255 counts as see-through.
        page[(2 * 4 + 3) * 4 + 3] = 254;

        Assert.Equal(opaque, Atlas.Opaque(page, 4, new Raylib_cs.Rectangle(x, y, w, h)));
    }

    [Fact]
    public void Labels_laid_on_the_page_never_overlap_and_a_full_page_starts_over()
    {
        var page = new LabelPage();
        var placed = new List<Raylib_cs.Rectangle>();
        var rng = new System.Random(3);
        while (placed.Count < 5000 && page.TryPlace(40 + rng.Next(300), 10 + rng.Next(60), out var at)) placed.Add(at);

        // A count below 5000 proves that the loop ended on a refused label and not on its own
        // limit.
        Assert.InRange(placed.Count, 50, 4999); // the page fills up
        foreach (var a in placed)
        {
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.Width <= 2048 && a.Y + a.Height <= 1024);
            Assert.DoesNotContain(placed, b => !b.Equals(a) && a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height);
        }
        Assert.False(page.TryPlace(3000, 10, out _));
        page.Clear();
        Assert.True(page.TryPlace(300, 40, out var first));
        Assert.Equal(new Raylib_cs.Rectangle(0, 0, 300, 40), first);
    }

    [Theory]
    [InlineData(270, 3180, 1f, true)]    // the level map: painted finer so that it fits a page
    [InlineData(3000, 200, 2f, true)]
    [InlineData(540, 960, 1f, false)]
    public void A_picture_larger_than_an_atlas_page_is_painted_finer_to_fit(int width, int height, float detail, bool refitted)
    {
        var entry = new ArtEntry("test/large", width, height, (_, _) => { }, 100f, default, detail);

        var fitted = Atlas.FitPage(entry);

        // Only the detail may change: 3180 × 1 + 6 is over 2048, so it must fall to about 0.64 or
        // lower, while the picture's own width and height stay as they were.
        Assert.Equal(refitted, fitted.detail < detail);
        Assert.True(MathF.Ceiling(fitted.width * fitted.detail) + 6 <= 2048);
        Assert.True(MathF.Ceiling(fitted.height * fitted.detail) + 6 <= 2048);
        Assert.Equal((entry.name, entry.width, entry.height), (fitted.name, fitted.width, fitted.height));
    }

    /// <summary>
    /// Pieces are placed around the centre of the rectangle: a width of 250 runs from -125 to 125.
    /// </summary>
    static List<QuadCut> Build(DrawItem item, float w, float h, ArtBorder border = default, ArtBorder uv = default)
    {
        var pieces = new List<QuadCut>();
        SpriteGeometry.Build(pieces, item, w, h, border, uv);
        return pieces;
    }

    [Fact]
    public void A_nine_slice_keeps_its_corners_and_shrinks_them_when_too_small()
    {
        var item = new DrawItem { sliced = true };
        var border = ArtBorder.All(20);
        var uv = ArtBorder.All(0.25f);

        var big = Build(item, 200, 100, border, uv);
        Assert.Equal(9, big.Count);
        Assert.Equal(20f, big[0].x1 - big[0].x0, 3);
        Assert.Equal(0.25f, big[0].u1, 3);
        Assert.Equal(160f, big[1].x1 - big[1].x0, 3);

        // Two borders of 20 can't fit in a width of 20, so each shrinks to 10. That leaves the
        // middle column no width, and it must yield no piece.
        var small = Build(item, 20, 100, border, uv);
        Assert.Equal(10f, small[0].x1 - small[0].x0, 3);
        Assert.DoesNotContain(small, p => p.x1 <= p.x0);
    }

    [Fact]
    public void A_scrolled_tiled_picture_covers_the_rectangle_exactly()
    {
        // One tile is 250 / 2.5 = 100 wide. Starting a quarter of the way in, the columns are 75,
        // 100 and 75 wide, cut where the picture repeats so that no piece samples outside 0 to 1.
        var item = new DrawItem { tiling = new Vector2(2.5f, 1f), uvOffset = new Vector2(0.25f, 0.5f) };

        var pieces = Build(item, 250, 100);

        Assert.Equal(250f * 100f, pieces.Sum(p => (p.x1 - p.x0) * (p.y1 - p.y0)), 1);
        Assert.All(pieces, p => Assert.True(p.u0 >= 0 && p.u1 <= 1 && p.v0 >= 0 && p.v1 <= 1));
        Assert.Contains(pieces, p => p.x0 == -125f && p.u0 == 0.25f && p.y0 == -50f && p.v0 == 0.5f);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -100f, -40f)]
    [InlineData(FillMethod.Horizontal, 1, 40f, 100f)]
    [InlineData(FillMethod.Vertical, 0, -50f, -20f)]
    [InlineData(FillMethod.Vertical, 1, 20f, 50f)]
    public void A_straight_fill_keeps_its_share_from_its_origin(FillMethod method, int origin, float from, float to)
    {
        // A share of 0.3 keeps 60 of the 200 units across: -100 to -40 from origin 0, or 40 to 100
        // from origin 1.
        var item = new DrawItem { fill = method, fillAmount = 0.3f, fillOrigin = origin };

        var p = Assert.Single(Build(item, 200, 100));

        var (lo, hi) = method == FillMethod.Horizontal ? (p.x0, p.x1) : (p.y0, p.y1);
        Assert.Equal(from, lo, 3);
        Assert.Equal(to, hi, 3);
        Assert.Empty(Build(item with { fillAmount = 0f }, 200, 100));
    }

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<b>Rank</b> <size=30>B</size>", "Rank B")]
    [InlineData("a < b", "a < b")]
    [InlineData("one\ntwo", "one\ntwo")]
    public void Markup_is_dropped_from_the_shown_text(string markup, string shown)
    {
        Assert.Equal(shown, RichText.Strip(markup));
    }

    [Fact]
    public void Colour_tags_colour_their_runs_and_keep_the_label_alpha()
    {
        // The hex colour names no alpha, so the label's 0.5 stays. A colour that can't be read
        // loses its tag, but its text is kept in the label's own colour.
        var lines = RichText.Parse("Cards <color=#FF0000>3</color>/40 <color=bogus>x</color>", new Color(1, 1, 1, 0.5f));

        var runs = Assert.Single(lines);
        Assert.Equal(["Cards ", "3", "/40 ", "x"], runs.Select(r => r.text));
        Assert.Equal(new Color(1, 0, 0, 0.5f), runs[1].color);
        Assert.Equal(new Color(1, 1, 1, 0.5f), runs[2].color);
        Assert.Equal(new Color(1, 1, 1, 0.5f), runs[3].color);
    }
}
