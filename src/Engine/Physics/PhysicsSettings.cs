namespace Nimbral.Engine;

/// <summary>The physics settings of one run: gravity, the layer collision matrix and the grid's cell size.</summary>
internal sealed class PhysicsSettings
{
    public Vector2 gravity = new(0f, -9.81f);
    /// <summary>Grid cell edge in world units: about the size of the game's planes, so a bullet touches one to four cells.</summary>
    public float cellSize = 1f;
    /// <summary>Bit b of row a: layers a and b make contacts.</summary>
    public readonly uint[] collides = Filled();

    static uint[] Filled()
    {
        var m = new uint[LayerMask.LAYER_COUNT];
        Array.Fill(m, uint.MaxValue);
        return m;
    }

    public bool Collide(int a, int b) => (collides[a & 31] & (1u << (b & 31))) != 0;

    public void SetIgnore(int a, int b, bool ignore)
    {
        if (ignore) { collides[a] &= ~(1u << b); collides[b] &= ~(1u << a); }
        else { collides[a] |= 1u << b; collides[b] |= 1u << a; }
    }
}
