namespace Nimbral;

/// <summary>The field's outer edge: shots, enemy bullets and (outside level 1) coins that reach it are switched off.</summary>
public sealed class BoundaryControll : Behaviour
{
    static readonly string[] offTags = ["danta", "dan5", "danta2", "dandich", "dandich2"];

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var tag = other.tag;
        if (Array.IndexOf(offTags, tag) >= 0 || (tag == ListTag.TAG_ITEMGOLD && Constants.currentLevel.Value != 1))
            other.gameObject.SetActive(false);
    }
}

/// <summary>An edge that switches off shots, enemy bullets, coins and effects, also coins that collide with it.</summary>
public sealed class Boundary2Controll : Behaviour
{
    static readonly string[] offTags = ["danta", "dandich", "gold", "exp", "dandich2"];

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Array.IndexOf(offTags, other.tag) >= 0) other.gameObject.SetActive(false);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.collider.tag == ListTag.TAG_ITEMGOLD) collision.gameObject.SetActive(false);
    }
}

/// <summary>
/// An edge past which bullets can no longer hit: it disarms their collider and leaves them flying.
/// The collider is armed again when the bullet goes back to its pool, so a reused bullet hits again.
/// </summary>
public sealed class Boundary3Control : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var tag = other.tag;
        Collider2D? disarm = tag == ListTag.TAG_DANTA || tag == ListTag.TAG_DANDICH2 ? other.GetComponent<BoxCollider2D>()
            : tag == ListTag.TAG_DANDICH ? other.GetComponent<CircleCollider2D>()
            : null;
        if (!disarm) return;
        disarm!.enabled = false;
        var rearm = other.GetComponent<RearmCollider>().Live() ?? other.gameObject.AddComponent<RearmCollider>();
        rearm.Remember(disarm);
    }
}

/// <summary>
/// Arms the colliders an edge disarmed again when their object is switched off. The enemy bullets carry one from
/// the start, as they pass that edge all the time; another object gets one when it first does.
/// </summary>
public sealed class RearmCollider : Behaviour
{
    readonly List<Collider2D> disarmed = new(1);

    public void Remember(Collider2D c)
    {
        if (!disarmed.Contains(c)) disarmed.Add(c);
    }

    protected override void OnDisable()
    {
        foreach (var c in disarmed) if (c) c.enabled = true;
        disarmed.Clear();
    }
}
