namespace Nimbral.Engine;

/// <summary>
/// Moves rigid bodies in fixed steps and reports contacts between live colliders once a frame, with a stay
/// for each fixed step of the frame.
/// While the time scale is 0 the world stands still: no moves and no contact callbacks.
/// </summary>
internal sealed class PhysicsWorld(Runtime rt)
{
    readonly Runtime runtime = rt;
    internal readonly PhysicsSettings settings = new();
    readonly List<Collider2D> colliders = new();
    readonly List<Rigidbody2D> bodies = new();
    readonly ShapeTable table = new();
    readonly PairFinder finder = new();
    readonly PairList pairs = new();
    readonly ContactTracker contacts = new();
    readonly List<Collider2D> found = new();

    /// <summary>Tests every pair instead of using the grid (to check and measure the grid).</summary>
    internal bool bruteForce;

    internal int LiveColliderCount => colliders.Count;
    internal int ContactCount => contacts.ActiveCount;

    public void Integrate(float dt)
    {
        var g = settings.gravity;
        for (int i = 0; i < bodies.Count; i++) bodies[i].Step(dt, g);
    }

    /// <summary>Reports this frame's contacts; lasting ones hear <paramref name="fixedSteps"/> stays.</summary>
    public void DetectContacts(int fixedSteps)
    {
        if (runtime.time.timeScale <= 0f) return;
        CollectPairs(bruteForce);
        contacts.Update(table, pairs, fixedSteps);
        table.Clear();
    }

    /// <summary>The overlapping pairs as they stand, as sorted creation-id keys (lower id in the high half).</summary>
    internal long[] CurrentPairKeys(bool useBruteForce, bool onlyHeard = false)
    {
        table.onlyHeard = onlyHeard;
        CollectPairs(useBruteForce);
        table.onlyHeard = true;
        table.Clear();
        return pairs.keys[..pairs.count];
    }

    void CollectPairs(bool useBruteForce)
    {
        table.Capture(colliders);
        if (useBruteForce) finder.FindBruteForce(table, settings, pairs);
        else finder.FindGrid(table, settings, pairs);
        pairs.Sort();
    }

    internal Collider2D? OverlapCircleFirst(Vector2 point, float radius, int layerMask)
    {
        var probe = Shape2D.Circle(point.x, point.y, MathF.Max(0f, radius));
        Collider2D? best = null;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (best != null && c.id > best.id) continue;
            if (Matches(c, probe, layerMask)) best = c;
        }
        return best;
    }

    internal Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask)
    {
        var probe = Shape2D.Circle(point.x, point.y, MathF.Max(0f, radius));
        found.Clear();
        for (int i = 0; i < colliders.Count; i++)
            if (Matches(colliders[i], probe, layerMask)) found.Add(colliders[i]);
        found.Sort(static (x, y) => x.id.CompareTo(y.id));
        var result = found.ToArray();
        found.Clear();
        return result;
    }

    static bool Matches(Collider2D c, in Shape2D probe, int layerMask)
        => (layerMask & (1 << (c.gameObject.layer & 31))) != 0 && ShapeTable.Takes(c) && c.WorldShape().Overlaps(probe);

    internal void AddCollider(Collider2D c) => Add(colliders, c, ref c.worldSlot);
    internal void RemoveCollider(Collider2D c) => Remove(colliders, ref c.worldSlot, static (m, s) => m.worldSlot = s);
    internal void AddBody(Rigidbody2D b) => Add(bodies, b, ref b.worldSlot);
    internal void RemoveBody(Rigidbody2D b) => Remove(bodies, ref b.worldSlot, static (m, s) => m.worldSlot = s);

    static void Add<T>(List<T> list, T item, ref int slot)
    {
        if (slot >= 0) return;
        slot = list.Count;
        using (PoolGrowth.Adding(list, typeof(PhysicsWorld), "collider lists")) list.Add(item);
    }

    // Swap-remove: order in these lists carries no meaning (pairs and queries order by creation id).
    static void Remove<T>(List<T> list, ref int slot, Action<T, int> setSlot)
    {
        if (slot < 0) return;
        int last = list.Count - 1;
        var moved = list[last];
        list[slot] = moved;
        setSlot(moved, slot);
        list.RemoveAt(last);
        slot = -1;
    }
}
