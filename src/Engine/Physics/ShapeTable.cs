namespace Nimbral.Engine;

/// <summary>The live colliders of one contact pass with their world shapes and layers, captured once.</summary>
internal sealed class ShapeTable
{
    public Collider2D[] colliders = new Collider2D[64];
    public Shape2D[] shapes = new Shape2D[64];
    public int[] layers = new int[64];
    /// <summary>Whether each collider's object hears contacts; a pair is only reported when one side does.</summary>
    public bool[] hears = new bool[64];
    /// <summary>False reports every overlapping pair, heard or not (queries and checks of the broad phase).</summary>
    public bool onlyHeard = true;
    public int count;

    /// <summary>Whether the pair of slots i and j is one to report.</summary>
    public bool Reports(int i, int j) => !onlyHeard || hears[i] || hears[j];

    public void Capture(List<Collider2D> live)
    {
        count = 0;
        if (colliders.Length < live.Count)
        {
            using var grows = PoolGrowth.Of(typeof(ShapeTable), "Capture");
            int n = Math.Max(live.Count, colliders.Length * 2);
            colliders = new Collider2D[n];
            shapes = new Shape2D[n];
            layers = new int[n];
            hears = new bool[n];
        }
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!Takes(c)) continue;
            var s = c.WorldShape();
            if (!float.IsFinite(s.cx) || !float.IsFinite(s.cy) || !float.IsFinite(s.hx) || !float.IsFinite(s.hy)) continue;
            colliders[count] = c;
            shapes[count] = s;
            layers[count] = c.gameObject.layer & 31;
            hears[count] = c.gameObject.HearsContacts;
            count++;
        }
    }

    /// <summary>A collider on a body that is not simulated takes part in nothing.</summary>
    public static bool Takes(Collider2D c)
    {
        var body = c.attachedRigidbody;
        return body == null || body.simulated;
    }

    public void Clear()
    {
        Array.Clear(colliders, 0, count);
        count = 0;
    }
}

/// <summary>Overlapping pairs of one pass: a key from the two creation ids (lower first) and the two table slots.</summary>
internal sealed class PairList
{
    public long[] keys = new long[256];
    public long[] slots = new long[256];
    public int count;

    public void Add(ShapeTable t, int i, int j)
    {
        int idI = t.colliders[i].id, idJ = t.colliders[j].id;
        if (idI > idJ) { (i, j) = (j, i); (idI, idJ) = (idJ, idI); }
        if (count == keys.Length)
        {
            using var grows = PoolGrowth.Of(typeof(PairList), "Add");
            Array.Resize(ref keys, count * 2);
            Array.Resize(ref slots, count * 2);
        }
        keys[count] = ((long)idI << 32) | (uint)idJ;
        slots[count] = ((long)i << 32) | (uint)j;
        count++;
    }

    /// <summary>Orders the pairs by the creation order of their colliders.</summary>
    public void Sort() => Array.Sort(keys, slots, 0, count);
}
