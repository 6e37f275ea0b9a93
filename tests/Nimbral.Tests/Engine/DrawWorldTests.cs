/*
 * Checks how the objects of a running game become a sorted list of things to draw. Most tests
 * start a TestGame, build renderers with NewSprite or Add, and read the result through Items,
 * which gathers anew on each call, so a change made between two calls shows in the second. Draw
 * order is the main rule: world before screen, then layer, then order, then the place of the
 * object and its component. The BlockRunner tests cover sharing numbered blocks of work among
 * threads, and one test sorts a DrawList filled by hand without any game.
 */
namespace Nimbral.Tests.Engine;

public sealed class DrawWorldTests
{
    const string SPRITE = "test/draw-64x32";

    /// <summary>
    /// Runs once, before any test of the class, so the sprite is known by name everywhere here. At
    /// 64 × 32 pixels and 32 pixels a unit it measures 2 × 1 world units, the base for the sizes
    /// expected below.
    /// </summary>
    static DrawWorldTests() => Nimbral.Engine.Sprite.Define(SPRITE, 64, 32, 32);

    static SpriteRenderer NewSprite(string name = "S", string layer = SortingLayer.DEFAULT, int order = 0)
    {
        var go = new GameObject(name);
        return go.Add<SpriteRenderer>(r => { r.spriteName = SPRITE; r.sortingLayerName = layer; r.sortingOrder = order; });
    }

    /// <summary>
    /// The copy to a list fixes the result at this moment, so later changes to the world can't
    /// alter what a test holds.
    /// </summary>
    static List<DrawItem> Items() => DrawList.Gather().InDrawOrder().ToList();

    [Fact]
    public void A_sprite_becomes_a_world_item_sized_by_its_pixels_and_scale()
    {
        using var game = TestGame.Start();
        var r = NewSprite();
        r.color = new Color(1f, 0.5f, 0.25f, 0.4f);
        var parent = new GameObject("Parent");
        parent.transform.localScale = new Vector3(2f, 3f, 1f);
        // Passing false keeps the local position, so the sprite stays at its parent's origin and
        // follows it to (1, -2) when the parent moves.
        r.transform.SetParent(parent.transform, false);
        parent.transform.position = new Vector3(1f, -2f, 0f);
        r.transform.localEulerAngles = new Vector3(0, 0, 30f);

        var item = Assert.Single(Items());

        Assert.Equal(DrawKind.Sprite, item.kind);
        Assert.False(item.screenSpace);
        Assert.Equal(SPRITE, item.sprite);
        Assert.Equal(new Vector2(1f, -2f), item.center);
        Assert.Equal(4f, item.size.x, 4);   // 64 px / 32 ppu × 2
        Assert.Equal(3f, item.size.y, 4);   // 32 px / 32 ppu × 3
        Assert.Equal(30f, item.rotation, 3);
        Assert.Equal(0.4f, item.color.a, 4);
        Assert.Equal(Vector2.zero, item.tiling);
    }

    [Fact]
    public void Items_sort_by_layer_then_order_then_creation_with_screen_items_last()
    {
        using var game = TestGame.Start();
        NewSprite("Front", SortingLayer.GAMEPLAY, 0);
        NewSprite("BackHigh", SortingLayer.DEFAULT, 5);
        NewSprite("BackLow", SortingLayer.DEFAULT, -1);
        NewSprite("Sky", "Background", 100);
        NewSprite("BackHigh2", SortingLayer.DEFAULT, 5);
        var overlay = new ScreenItems();
        // The overlay's item has layer -5, and still has to come last: screen space outweighs the
        // layer. In the same way Sky's order of 100 can't lift it out of the Background layer.
        DrawSources.Add(overlay);

        var names = Items().Select(i => i.screenSpace ? "screen" : i.order + "/" + i.layer).ToList();

        var bg = SortingLayer.GetLayerValueFromName("Background");
        var def = SortingLayer.GetLayerValueFromName(SortingLayer.DEFAULT);
        var play = SortingLayer.GetLayerValueFromName(SortingLayer.GAMEPLAY);
        Assert.Equal(["100/" + bg, "-1/" + def, "5/" + def, "5/" + def, "0/" + play, "screen"], names);
    }

    [Fact]
    public void Hidden_renderers_draw_nothing()
    {
        using var game = TestGame.Start();
        var off = NewSprite("Off");
        off.gameObject.SetActive(false);
        var disabled = NewSprite("Disabled");
        disabled.enabled = false;
        var noSprite = NewSprite("NoSprite");
        noSprite.sprite = null;
        var clear = NewSprite("Clear");
        clear.color = new Color(1, 1, 1, 0);
        var parent = new GameObject("HiddenParent");
        NewSprite("Child").transform.SetParent(parent.transform, false);
        parent.SetActive(false);
        var emptyText = new GameObject("EmptyText").Add<TextMesh>();
        emptyText.text = "";
        NewSprite("Shown");

        Assert.Single(Items());

        // The child's own active flag was never cleared, so showing the parent is enough to bring
        // it back beside Shown.
        parent.SetActive(true);
        Assert.Equal(2, Items().Count);
    }

    /// <summary>
    /// Worlds of every size gather alike: what is hidden or out of view is left out, and the rest draws by layer,
    /// order and creation, texts among sprites; large worlds are gathered in blocks.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(1500)]
    [InlineData(5000)]
    public void A_world_of_any_size_draws_what_is_in_view_in_order(int count)
    {
        using var game = TestGame.Start();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        // An orthographic size of 5 shows y from -5 to 5. Things stand at x from -2 to 1.9 and
        // near y = -4, so only those moved 50 to the right are out of view.
        cam.Add<Camera>(c => c.orthographicSize = 5f);
        string[] layers = [SortingLayer.DEFAULT, SortingLayer.GAMEPLAY, "Background"];
        var expected = new List<(int layer, int order, int index)>();
        var rng = new System.Random(count);
        for (int i = 0; i < count; i++)
        {
            var layer = layers[rng.Next(layers.Length)];
            int order = rng.Next(3);
            // Each thing drawn is told by its place: x from its number, y a row of its own.
            var at = new Vector3(i % 40 * 0.1f - 2f, i / 40 * 0.001f - 4f, 0f);
            // One in ten on average is moved out of view (0), is a text (1) or is wholly
            // transparent (2); the rest are plain sprites. Only 0 and 2 are left out of the
            // expected list.
            int fate = rng.Next(10);
            var go = new GameObject("Thing" + i);
            go.transform.position = fate == 0 ? at + new Vector3(50f, 0f, 0f) : at;
            if (fate == 1)
                go.Add<TextMesh>(t => { t.text = "T"; t.sortingLayerName = layer; t.sortingOrder = order; });
            else
                go.Add<SpriteRenderer>(r =>
                {
                    r.spriteName = SPRITE; r.sortingLayerName = layer; r.sortingOrder = order;
                    if (fate == 2) r.color = new Color(1, 1, 1, 0);
                });
            if (fate != 0 && fate != 2) expected.Add((SortingLayer.GetLayerValueFromName(layer), order, i));
        }
        // The index, which is the order of creation, settles ties. It is then turned into a
        // position, the one mark by which a drawn item can be matched with its thing.
        var want = expected.OrderBy(e => e.layer).ThenBy(e => e.order).ThenBy(e => e.index)
            .Select(e => (e.index % 40 * 0.1f - 2f, e.index / 40 * 0.001f - 4f)).ToList();

        var drawn = Items().Select(i => (i.center.x, i.center.y)).ToList();

        Assert.Equal(want.Count, drawn.Count);
        for (int k = 0; k < want.Count; k++)
        {
            // Neighbours differ by 0.1 in x and rows by 0.001 in y, so four decimals tell any two
            // things apart while allowing for float rounding.
            Assert.Equal(want[k].Item1, drawn[k].x, 4);
            Assert.Equal(want[k].Item2, drawn[k].y, 4);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(64)]
    public void Blocks_shared_with_helpers_each_run_once_a_run(int blocks)
    {
        var counts = new int[blocks];
        // Blocks may run on several threads at once, hence the interlocked count. One runner
        // serves all 300 runs, and a Run that returned before its blocks were done could leave a
        // count short at the check.
        var runner = new BlockRunner(k => Interlocked.Increment(ref counts[k]));

        for (int run = 0; run < 300; run++) runner.Run(blocks);

        Assert.All(counts, c => Assert.Equal(300, c));
    }

    [Fact]
    public void A_failing_block_fails_the_run_on_its_caller_and_the_next_run_goes_on()
    {
        int done = 0;
        bool fail = true;
        var runner = new BlockRunner(k =>
        {
            if (fail && k == 3) throw new InvalidOperationException("block 3");
            Interlocked.Increment(ref done);
        });

        // The failure doesn't cut the run short: the other seven of the eight blocks still finish
        // before the exception reaches the caller with its own type and message. The next run adds
        // all eight, giving 15.
        var e = Assert.Throws<InvalidOperationException>(() => runner.Run(8));
        Assert.Equal("block 3", e.Message);
        Assert.Equal(7, done);

        fail = false;
        runner.Run(8);
        Assert.Equal(15, done);
    }

    /// <summary>
    /// The two cancel out: an item is mirrored when exactly one of flip and negative scale holds.
    /// The size stays positive, so the mirroring is carried by the flags alone.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, false)]
    [InlineData(true, 1f, true)]
    [InlineData(false, -1f, true)]
    [InlineData(true, -1f, false)]
    public void Flip_and_negative_scale_both_mirror(bool flip, float scale, bool mirrored)
    {
        using var game = TestGame.Start();
        var r = NewSprite();
        r.flipX = flip;
        r.flipY = flip;
        r.transform.localScale = new Vector3(scale, scale, 1f);

        var item = Assert.Single(Items());

        Assert.Equal(mirrored, item.flipX);
        Assert.Equal(mirrored, item.flipY);
        Assert.True(item.size.x > 0 && item.size.y > 0);
    }

    [Theory]
    [InlineData(SpriteDrawMode.Sliced, true, 0f, 0f)]
    [InlineData(SpriteDrawMode.Tiled, false, 3f, 5f)]
    public void Sliced_and_tiled_sprites_use_their_own_size(SpriteDrawMode mode, bool sliced, float tilesX, float tilesY)
    {
        using var game = TestGame.Start();
        var r = NewSprite();
        r.drawMode = mode;
        // The drawn size is this one times the scale: 6 × 0.5 = 3 and 5 × 2 = 10. Tiles are
        // counted before scaling, against the sprite's natural 2 × 1 units: 6 / 2 = 3 across and 5
        // / 1 = 5 up. A sliced sprite has no tiling.
        r.size = new Vector2(6f, 5f);
        r.textureOffset = new Vector2(0f, 0.25f);
        r.transform.localScale = new Vector3(0.5f, 2f, 1f);

        var item = Assert.Single(Items());

        Assert.Equal(new Vector2(3f, 10f), item.size);
        Assert.Equal(sliced, item.sliced);
        Assert.Equal(new Vector2(tilesX, tilesY), item.tiling);
        Assert.Equal(new Vector2(0f, 0.25f), item.uvOffset);
    }

    [Fact]
    public void World_text_carries_its_size_in_world_units_and_its_anchor()
    {
        using var game = TestGame.Start();
        var go = new GameObject("Score");
        go.transform.position = new Vector3(0.5f, 2f, 0f);
        go.transform.localScale = new Vector3(2f, 2f, 1f);
        // The size in world units is font size × character size × scale: 40 × 0.01 × 2 = 0.8.
        go.Add<TextMesh>(t => { t.text = "+100"; t.fontSize = 40; t.characterSize = 0.01f; t.anchor = TextAnchor.LowerLeft; t.sortingOrder = 7; });

        var item = Assert.Single(Items());

        Assert.Equal(DrawKind.Text, item.kind);
        Assert.Equal("+100", item.text);
        Assert.Equal(0.8f, item.fontSize, 4);
        Assert.Equal(TextAnchor.LowerLeft, item.align);
        Assert.True(item.outline);
        Assert.Equal(7, item.order);
        Assert.Equal(new Vector2(0.5f, 2f), item.center);
    }

    [Fact]
    public void A_new_host_starts_with_one_world_source()
    {
        // The first game is closed before the second starts. If its sprite or its world source
        // lived on, the second would list more than one item.
        using (var first = TestGame.Start()) NewSprite();
        using var game = TestGame.Start();
        NewSprite();

        Assert.Single(Items());
    }

    /// <summary>The sprites drawn, named by where they stand (x = their place in <paramref name="names"/>).</summary>
    static List<string> Drawn(params string[] names) =>
        Items().Select(i => i.kind == DrawKind.Text ? "text:" + i.text : names[(int)MathF.Round(i.center.x)]).ToList();

    /// <summary>
    /// Stands the sprite at x = its index in the names, which is how Drawn finds the name again.
    /// The name must be in the array, since IndexOf gives -1 otherwise and Drawn would then index
    /// out of range.
    /// </summary>
    static SpriteRenderer Placed(string name, string[] names)
    {
        var r = NewSprite(name);
        r.transform.position = new Vector3(Array.IndexOf(names, name), 0f, 0f);
        return r;
    }

    [Fact]
    public void Equals_draw_in_the_order_their_objects_were_made_however_they_come_and_go()
    {
        using var game = TestGame.Start();
        string[] names = ["A", "B", "C", "D"];
        var a = Placed("A", names);
        var b = Placed("B", names);
        Placed("C", names);

        // A pooled object coming back and a renderer switched off and on keep their places.
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        b.enabled = false;
        b.enabled = true;
        Assert.Equal(["A", "B", "C"], Drawn(names));

        // Moving an object among the scene's roots moves it among equals, and newer objects still come after it.
        a.transform.SetAsLastSibling();
        Placed("D", names);
        // At this point A follows C because the order of siblings decides among equals, not the
        // age of the object; D was made after the move and so follows A.
        Assert.Equal(["B", "C", "A", "D"], Drawn(names));
        a.transform.SetAsFirstSibling();
        Assert.Equal(["A", "B", "C", "D"], Drawn(names));
    }

    [Fact]
    public void Renderers_on_one_object_draw_in_the_order_they_were_added()
    {
        using var game = TestGame.Start();
        var go = new GameObject("Labelled");
        var label = go.Add<TextMesh>(t => t.text = "first");
        go.Add<SpriteRenderer>(r => r.spriteName = SPRITE);
        go.Add<TextMesh>(t => t.text = "last");

        // Neither the switching off and on nor the kind of renderer may change the order: the
        // sprite has to stay between the two texts. It is listed as A because it stands at x = 0,
        // the index of the only name given.
        label.enabled = false;
        label.enabled = true;

        Assert.Equal(["text:first", "A", "text:last"], Drawn("A"));
    }

    [Fact]
    public void A_renderer_draws_on_the_layer_it_names_now()
    {
        using var game = TestGame.Start();
        var r = NewSprite(layer: SortingLayer.GAMEPLAY);
        Assert.Equal(SortingLayer.GetLayerValueFromName(SortingLayer.GAMEPLAY), Assert.Single(Items()).layer);

        r.sortingLayerName = "Background";
        Assert.Equal(SortingLayer.GetLayerValueFromName("Background"), Assert.Single(Items()).layer);

        // A name that is no layer yet counts as the default one, until the layer is made.
        r.sortingLayerName = "test/late-layer";
        Assert.Equal(SortingLayer.GetLayerValueFromName(SortingLayer.DEFAULT), Assert.Single(Items()).layer);
        SortingLayer.Define("test/late-layer");
        // The renderer isn't touched after the layer is defined, so its name must be looked up
        // again when items are gathered. A new layer goes to the end of the list, and its value is
        // its index there.
        Assert.Equal(SortingLayer.Layers.Count - 1, Assert.Single(Items()).layer);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(300)]
    public void Sorting_keeps_arrival_order_among_items_of_equal_layer_and_order(int kinds)
    {
        var rng = new System.Random(kinds);
        var list = new DrawList();
        for (int i = 0; i < 2000; i++)
        {
            int k = rng.Next(kinds);
            // Each k gives its own mix of screen flag, layer and order, so kinds is the number of
            // different sort keys possible. For k = 5: on screen, layer 2 - 1 = 1, order 0 × 7 -
            // 20 = -20. With 2000 items and at most 300 keys, ties are certain.
            list.Add(new DrawItem { screenSpace = k % 2 == 1, layer = k / 2 % 3 - 1, order = k / 6 * 7 - 20 });
        }
        // Worked out with LINQ and copied before Sort runs, so the sort under test has no part in
        // its own expected result.
        var expected = list.items.OrderBy(i => i.screenSpace).ThenBy(i => i.layer).ThenBy(i => i.order).ThenBy(i => i.sequence)
            .Select(i => i.sequence).ToList();

        list.Sort();

        Assert.Equal(expected, list.InDrawOrder().Select(i => i.sequence).ToList());
    }

    sealed class ScreenItems : IDrawSource
    {
        public void Collect(DrawList list) => list.Add(new DrawItem { kind = DrawKind.Sprite, screenSpace = true, layer = -5, sprite = SPRITE });
    }
}
