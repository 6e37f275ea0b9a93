/*
 * Builds the small scenes the physics tests share and records the contacts in them. Circle and Box
 * make an object with one collider and no body, Journaled attaches a ContactJournal that writes to
 * the caller's list, and Frame runs one frame and returns that list's new lines. Giving several
 * objects the same list is what makes the order of callbacks between them visible.
 */
namespace Nimbral.Tests.Engine;

/// <summary>Writes every contact callback it gets into a shared journal, as "receiver.Kind(other)".</summary>
public class ContactJournal : Behaviour
{
    /// <summary>
    /// Starts as a list of its own, which Journaled replaces with the shared one.
    /// </summary>
    public List<string> journal = new();

    void Note(string what, Collider2D other) => journal.Add($"{name}.{what}({other.name})");

    protected override void OnTriggerEnter2D(Collider2D other) => Note("TriggerEnter", other);
    protected override void OnTriggerStay2D(Collider2D other) => Note("TriggerStay", other);
    protected override void OnTriggerExit2D(Collider2D other) => Note("TriggerExit", other);
    /// <summary>
    /// collider is the other side's collider, so collision lines read the same way round as trigger
    /// lines.
    /// </summary>
    protected override void OnCollisionEnter2D(Collision2D c) => Note("CollisionEnter", c.collider);
    protected override void OnCollisionStay2D(Collision2D c) => Note("CollisionStay", c.collider);
    protected override void OnCollisionExit2D(Collision2D c) => Note("CollisionExit", c.collider);
}

static class PhysicsFixtures
{
    public static GameObject Circle(string name, float x, float y, float radius = 0.5f, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(x, y, 0f);
        go.Add<CircleCollider2D>(c => { c.radius = radius; c.isTrigger = trigger; });
        return go;
    }

    /// <summary>
    /// w and h are full sizes before scaling: a 1 by 1 box at (1, 1) covers 0.5 to 1.5 on both
    /// axes.
    /// </summary>
    public static GameObject Box(string name, float x, float y, float w, float h, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(x, y, 0f);
        go.Add<BoxCollider2D>(c => { c.size = new Vector2(w, h); c.isTrigger = trigger; });
        return go;
    }

    public static GameObject Journaled(this GameObject go, List<string> journal)
    {
        go.Add<ContactJournal>(j => j.journal = journal);
        return go;
    }

    /// <summary>Runs one frame and returns what the journal gained in it.</summary>
    public static string[] Frame(this TestGame game, List<string> journal)
    {
        // Lines written since the last call, such as by a bare Step, are dropped here.
        journal.Clear();
        game.Step();
        // The copy keeps earlier results intact when the next call clears the list.
        return journal.ToArray();
    }
}
