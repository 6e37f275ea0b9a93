namespace Nimbral;

/// <summary>Small builders for the bosses' and hazards' scene objects: pictures, triggers, bars and pattern slots.</summary>
internal static class BossParts
{
    internal const int ORDER_ENEMY = 20;
    internal const string BULLET_POOL = "BossBullet";
    internal const string BULLET_TEMPLATE = "Battle/BossBullet";
    internal const string BULLET_PINK = "bullet/enemy";
    internal const string BULLET_ORANGE = "bullet/enemy_orange";

    /// <summary>A picture on the battle layer.</summary>
    internal static SpriteRenderer Picture(GameObject go, string sprite, int order = ORDER_ENEMY) =>
        go.Add<SpriteRenderer>(s => { s.spriteName = sprite; s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = order; });

    /// <summary>A child object with a picture at a local position.</summary>
    internal static GameObject Part(GameObject parent, string name, string sprite, Vector3 local, int order = ORDER_ENEMY)
    {
        var go = parent.CreateChild(name);
        go.transform.localPosition = local;
        Picture(go, sprite, order);
        return go;
    }

    internal static BoxCollider2D Box(GameObject go, float w, float h, string tag)
    {
        go.tag = tag;
        return go.Add<BoxCollider2D>(c => { c.isTrigger = true; c.size = new Vector2(w, h); });
    }

    internal static CircleCollider2D Circle(GameObject go, float radius, string tag)
    {
        go.tag = tag;
        return go.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = radius; });
    }

    /// <summary>A percentage bar on a world canvas above its owner; 300 × 24 canvas units at 0.01 world units each.</summary>
    internal static GameObject PercentBar(GameObject owner, float y, float width = 260f)
    {
        var canvas = owner.transform.WorldCanvas("HealthBar", width, 14f, 0.01f, SortingLayer.GAMEPLAY, 45);
        canvas.transform.localPosition = new Vector3(0f, y, 0f);
        canvas.transform.ProgressBar("Bar", 100, Anchor.Stretch, color: new Color(1f, 0.3f, 0.35f));
        return canvas.gameObject;
    }

    /// <summary>A small bar that shrinks from its left end: a dark back and a scaled fill, hidden until first damage.</summary>
    internal static (GameObject bar, Transform fill) ScaleBar(GameObject owner, float y, float width)
    {
        var bar = owner.CreateChild("HpBar");
        bar.transform.localPosition = new Vector3(0f, y, 0f);
        var back = Part(bar, "Back", "hazard/bar_back", Vector3.zero, 44);
        back.transform.localScale = new Vector3(width, 1f, 1f);
        var pivot = bar.CreateChild("Fill");
        pivot.transform.localPosition = new Vector3(-width / 2f, 0f, 0f);
        var fill = Part(pivot, "Sprite", "hazard/bar_fill", new Vector3(width / 2f, 0f, 0f), 45);
        fill.transform.localScale = new Vector3(width, 1f, 1f);
        bar.SetActive(false);
        return (bar, pivot.transform);
    }

    /// <summary>A pattern slot: an emitter on a child object, off until its owner starts it, looping its patterns.</summary>
    internal static GameObject Slot(GameObject owner, int slot, Vector3 local, params ShotPattern[] patterns)
    {
        var go = owner.CreateChild($"Pattern{slot}");
        go.transform.localPosition = local;
        go.Add<ShotController>(s => { s.loop = true; s.patterns.AddRange(patterns); });
        go.SetActive(false);
        return go;
    }

    internal static ShotPattern Shots(ShotKind kind, int count, float speed, float interval, int repeats,
        float spread = 30f, float turn = 10f, bool orange = false, float angle = 270f, float delay = 0f) => new()
    {
        kind = kind,
        bulletCount = count,
        speed = speed,
        interval = interval,
        repeats = repeats,
        spreadAngle = spread,
        turnPerVolley = turn,
        angle = angle,
        delay = delay,
        poolName = BULLET_POOL,
        bulletSprite = orange ? BULLET_ORANGE : BULLET_PINK,
    };

    /// <summary>The bosses' bullet: a small glowing trigger tagged as an enemy bullet.</summary>
    internal static void RegisterBullet()
    {
        Templates.Register(BULLET_TEMPLATE, r =>
        {
            Picture(r, BULLET_PINK, 35);
            Circle(r, 0.09f, ListTag.TAG_DANDICH);
            r.AddComponent<Bullet>();
            r.AddComponent<RearmCollider>();
            r.SetActive(false);
        });
    }
}
