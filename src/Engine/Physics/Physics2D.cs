namespace Nimbral.Engine;

/// <summary>The 2D physics settings of the run and its queries.</summary>
public static class Physics2D
{
    public const int ALL_LAYERS = ~0;
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DEFAULT_RAYCAST_LAYERS = ~(1 << 2);

    static PhysicsWorld World => Runtime.Current.physics;

    /// <summary>Acceleration of dynamic bodies, per run (default (0, -9.81)).</summary>
    public static Vector2 gravity { get => World.settings.gravity; set => World.settings.gravity = value; }

    /// <summary>Stops (or restarts) contacts between two layers for the rest of the run.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (!ValidLayers(layer1, layer2)) return;
        World.settings.SetIgnore(layer1, layer2, ignore);
    }

    /// <summary>Whether contacts between two layers are ignored.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
        => ValidLayers(layer1, layer2) && !World.settings.Collide(layer1, layer2);

    /// <summary>The earliest-created collider on the masked layers that overlaps the circle, or none.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DEFAULT_RAYCAST_LAYERS)
        => World.OverlapCircleFirst(point, radius, layerMask);

    /// <summary>Every collider on the masked layers that overlaps the circle, earliest-created first.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DEFAULT_RAYCAST_LAYERS)
        => World.OverlapCircleAll(point, radius, layerMask);

    static bool ValidLayers(int a, int b)
    {
        if (a is >= 0 and < LayerMask.LAYER_COUNT && b is >= 0 and < LayerMask.LAYER_COUNT) return true;
        Debug.LogError($"Layer collision between {a} and {b}: layers must be in 0..31.");
        return false;
    }
}
