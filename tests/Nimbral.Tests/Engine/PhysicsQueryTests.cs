/*
 * Checks overlap queries, layer names and masks, and the world shapes of colliders. The query and
 * shape tests start a game and read results straight after placing objects, without running a
 * frame, so a collider must be up to date as soon as its transform or settings change. The layer
 * tests only use the static LayerMask tables.
 */
using static Nimbral.Tests.Engine.PhysicsFixtures;

namespace Nimbral.Tests.Engine;

public class PhysicsQueryTests
{
    [Fact]
    public void Overlap_circle_finds_the_earliest_created_collider_on_the_masked_layers()
    {
        using var game = TestGame.Start();
        LayerMask.SetLayerName(8, "GamePlay");
        var plain = Circle("plain", 0f, 0f);
        Circle("far", 9f, 0f, layer: 8);
        var first = Box("first", 1f, 1f, 1f, 1f, layer: 8);
        var off = Circle("off", 1f, 0f, layer: 8);
        Circle("second", 1.5f, 0f, trigger: true, layer: 8);
        off.GetComponent<Collider2D>()!.enabled = false;
        var mask = LayerMask.GetMask("GamePlay");

        // The nearest point of the box is (0.5, 0.5), half a unit from the centre and within the
        // radius of 1. plain was created earlier but is not on the masked layer.
        Assert.Same(first.GetComponent<Collider2D>(), Physics2D.OverlapCircle(new Vector2(0.5f, 0f), 1f, mask));
        // The trigger counts as a hit, the disabled collider does not, and results come in order
        // of creation.
        Assert.Equal(new[] { "first", "second" }, Physics2D.OverlapCircleAll(new Vector2(0.5f, 0f), 1f, mask).Select(c => c.name));
        Assert.Same(plain.GetComponent<Collider2D>(), Physics2D.OverlapCircle(new Vector2(0.5f, 0f), 1f));
        // The nearest masked circle is 3.5 away, more than the two radii of 1 and 0.5 together.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(5f, 0f), 1f, mask));
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("No such layer", -1)]
    [InlineData("", -1)]
    public void Built_in_layers_have_their_names(string layerName, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(layerName));
        // Unknown names give -1, which is no layer, so only real layers are turned back into
        // names.
        if (layer >= 0) Assert.Equal(layerName, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void Named_layers_build_masks()
    {
        LayerMask.SetLayerName(11, "Shots");
        Assert.Equal(11, LayerMask.NameToLayer("Shots"));
        Assert.Equal("Shots", LayerMask.LayerToName(11));
        // A name that no layer has adds no bit: 2048 + 32 = 2080.
        Assert.Equal((1 << 11) | (1 << 5), LayerMask.GetMask("Shots", "UI", "Unknown"));
        LayerMask mask = LayerMask.GetMask("Shots");
        int bits = mask;
        Assert.Equal(1 << 11, bits);
        Assert.Equal("", LayerMask.LayerToName(40));
    }

    /// <summary>
    /// A circle stays round and takes the larger absolute scale: (2, 3) gives a radius of 1.5 and
    /// (-2, 1) a radius of 1. A 2 by 1 box turned by 90 degrees has bounds of 1 by 2.
    /// </summary>
    [Theory]
    [InlineData("circle", 1f, 1f, 0f, 1f, 1f)]
    [InlineData("circle", 2f, 3f, 0f, 3f, 3f)]
    [InlineData("circle", -2f, 1f, 45f, 2f, 2f)]
    [InlineData("box", 1f, 1f, 0f, 2f, 1f)]
    [InlineData("box", 2f, 1f, 0f, 4f, 1f)]
    [InlineData("box", 1f, 1f, 90f, 1f, 2f)]
    public void World_shapes_follow_the_transform_scale_and_rotation(string shape, float sx, float sy, float angle, float width, float height)
    {
        using var game = TestGame.Start();
        var go = shape == "circle" ? Circle("s", 3f, 4f, radius: 0.5f) : Box("s", 3f, 4f, 2f, 1f);
        go.transform.localScale = new Vector3(sx, sy, 1f);
        go.transform.eulerAngles = new Vector3(0f, 0f, angle);
        var b = go.GetComponent<Collider2D>()!.bounds;
        Assert.Equal(3f, b.center.x, 4);
        Assert.Equal(4f, b.center.y, 4);
        Assert.Equal(width, b.size.x, 4);
        Assert.Equal(height, b.size.y, 4);
    }

    [Fact]
    public void The_offset_is_in_the_objects_own_space()
    {
        using var game = TestGame.Start();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(1f, 1f, 0f);
        parent.transform.localScale = new Vector3(2f, 2f, 1f);
        var child = parent.CreateChild("child");
        child.Add<CircleCollider2D>(c => { c.radius = 0.25f; c.offset = new Vector2(1f, 0f); });
        var b = child.GetComponent<Collider2D>()!.bounds;
        // The parent's scale doubles the offset, so the centre is at x = 1 + 2 * 1 = 3, and the
        // radius becomes 0.5.
        Assert.Equal(3f, b.center.x, 4);
        Assert.Equal(1f, b.size.x, 4);
        // This point is 0.4 from the centre, inside the scaled radius of 0.5 but outside the
        // unscaled 0.25.
        Assert.True(child.GetComponent<Collider2D>()!.OverlapPoint(new Vector2(3.4f, 1f)));
    }
}
