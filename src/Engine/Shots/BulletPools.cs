namespace Nimbral.Engine;

/// <summary>Bullets of one kind, kept switched off between uses.</summary>
internal sealed class BulletPool(string name, string? templatePath, Func<GameObject>? factory)
{
    public readonly string name = name;
    public string? templatePath = templatePath;
    public Func<GameObject>? factory = factory;
    readonly List<Bullet> all = new();
    /// <summary>The most bullets the pool has held at once: making one past it is the pool growing.</summary>
    int largest;

    public int Count => all.Count;

    public Bullet? Take(string? sprite)
    {
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var b = all[i];
            if (!b) { all.RemoveAt(i); continue; } // its scene ended
            if (!b.gameObject.activeSelf) return b;
        }
        // Every bullet is in flight: the pool grows, unless it only replaces bullets whose scene ended.
        using var grows = PoolGrowth.When(all.Count >= largest, typeof(BulletPool), "Make");
        var made = Make(sprite);
        if (made != null) all.Add(made);
        largest = Math.Max(largest, all.Count);
        return made;
    }

    Bullet? Make(string? sprite)
    {
        using var counted = AllocationProbe.Enter(typeof(BulletPool), "Make");
        GameObject? go = null;
        try
        {
            if (factory is not null) go = factory();
            else if (templatePath is not null)
            {
                var t = Templates.Get(templatePath);
                if (t == null) Debug.LogError($"Bullet pool '{name}': no template '{templatePath}'; plain bullets are used.");
                else go = EngineObject.Instantiate(t);
            }
        }
        catch (Exception e) { Debug.LogError($"Bullet pool '{name}' could not make a bullet: {e.Message}"); }
        go = go.Live() ?? Plain(sprite ?? name);
        go.SetActive(false);
        return go.GetComponent<Bullet>().Live() ?? go.AddComponent<Bullet>();
    }

    /// <summary>Radius of a plain bullet's trigger circle, in world units.</summary>
    public const float PLAIN_RADIUS = 0.08f;

    // A bullet with no template of its own: a sprite, a small trigger circle and the Bullet.
    GameObject Plain(string sprite)
    {
        var go = new GameObject(name);
        go.AddComponent<SpriteRenderer>().spriteName = sprite;
        var hit = go.AddComponent<CircleCollider2D>();
        hit.isTrigger = true;
        hit.radius = PLAIN_RADIUS;
        go.AddComponent<Bullet>();
        return go;
    }

    public void DisableAll()
    {
        foreach (var b in all) if (b && b.gameObject.activeSelf) b.gameObject.SetActive(false);
    }
}

/// <summary>
/// Named pools of bullets for the emitters. A pool makes its bullets from a template path or a factory;
/// a name never registered makes plain bullets showing the sprite of that name.
/// </summary>
public static class BulletPools
{
    static ShotWorld S => ShotWorld.Current;

    /// <summary>Bullets of <paramref name="poolName"/> are copies of the template at <paramref name="templatePath"/>.</summary>
    public static void Register(string poolName, string templatePath) => S.Pool(poolName).templatePath = templatePath;

    /// <summary>Bullets of <paramref name="poolName"/> come from <paramref name="factory"/> (a Bullet is added if it has none).</summary>
    public static void Register(string poolName, Func<GameObject> factory) => S.Pool(poolName).factory = factory;

    /// <summary>A switched-off bullet of the pool, ready to be placed and switched on.</summary>
    public static Bullet? Take(string poolName, string? sprite = null) => S.Pool(poolName).Take(sprite);

    /// <summary>How many bullets the pool has made so far.</summary>
    public static int Size(string poolName) => S.pools.TryGetValue(poolName, out var p) ? p.Count : 0;

    /// <summary>The bullets in flight.</summary>
    public static int LiveCount => S.live.Count;

    /// <summary>Switches every bullet in flight off at once.</summary>
    public static void DisableAll() => S.DisableAll();
}
