/*
 * Checks EngineObject.Instantiate, which copies a live object with its components and children.
 * Lay builds one scene holding a Ship tree with references inside it, up to its root and out to
 * other objects, and the tests compare a copy with that original. References into the copied tree
 * must turn to the copy's own parts, while those leading outside are kept. The copy must then be
 * independent, so changing or destroying it leaves the original alone.
 */
namespace Nimbral.Tests.Engine;

public class ObjectCopyTests
{
    /// <summary>
    /// Has no [Serializable], so a copied field of this type keeps pointing at the same instance;
    /// Settings below has the attribute and is duplicated.
    /// </summary>
    sealed class Plain { }

    [Serializable]
    public sealed class Settings
    {
        public int level;
        public GameObject? mark;
    }

    sealed class Ship : Behaviour
    {
        public int hp;
        public string label = "";
        public GameObject? wing;
        public SpriteRenderer? picture;
        public Transform? outside;
        public List<Transform> parts = new();
        public GameObject?[] marks = [];
        public Settings settings = new();
        public Plain shared = new();
        int secret = 7;
        int awakeCount;
        bool parentInAwake;
        public int awakes => awakeCount;
        public bool parentSeenInAwake => parentInAwake;
        public int Secret => secret;
        public void Hide() => secret = 0;
        /// <summary>
        /// Counts wake-ups and notes whether the parent was already set, which shows that
        /// Instantiate attaches the copy before waking it.
        /// </summary>
        protected override void Awake() { awakeCount++; parentInAwake = transform.parent != null; }
    }

    sealed class Wing : Behaviour
    {
        public Ship? ship;
        public float span;
    }

    sealed class Watcher : Behaviour
    {
        public Ship? watched;
    }

    // A scene object with two children, several components and references into and out of its tree.
    static (Ship ship, Watcher watcher, Transform group) Lay(TestGame game)
    {
        SceneManager.RegisterScene("Copying", s =>
        {
            var group = s.Create("Group").transform;
            group.position = new Vector3(1f, 2f, 0f);
            var root = s.Create("Ship");
            root.transform.SetParent(group, false);
            root.transform.localPosition = new Vector3(0.5f, 3f, 0f);
            root.transform.localScale = new Vector3(2f, 2f, 1f);
            root.tag = "enemy";
            root.layer = 8;
            var picture = root.Add<SpriteRenderer>(r => { r.spriteName = "ship"; r.color = new Color(1f, 0f, 0f, 0.5f); r.sortingOrder = 12; });
            root.Add<CircleCollider2D>(c => { c.radius = 0.3f; c.isTrigger = true; });
            root.Add<Rigidbody2D>(b => { b.mass = 3f; b.gravityScale = 0f; });
            var wingGo = root.CreateChild("Wing");
            wingGo.transform.localPosition = new Vector3(1f, 0f, 0f);
            var bar = root.CreateChild("Bar");
            bar.SetActive(false);
            var outsider = s.Create("Outside");
            var ship = root.Add<Ship>(c =>
            {
                c.hp = 40; c.label = "first"; c.wing = wingGo; c.picture = picture; c.outside = outsider.transform;
                // The list mixes children of the tree with an object outside it, so retargeting
                // has to be decided element by element.
                c.parts = [wingGo.transform, bar.transform, outsider.transform];
                c.marks = [bar, outsider];
                c.settings = new Settings { level = 3, mark = bar };
            });
            var wing = wingGo.Add<Wing>(w => { w.ship = null; w.span = 1.5f; });
            // Assigned after the builder has run with null, so a copy made by repeating the
            // builders would lack this reference.
            wing.ship = ship;
            outsider.Add<Watcher>(w => w.watched = ship);
        });
        game.Host.StartScene("Copying");
        // Looked up before any copy exists, so the single active Ship found is the original.
        return (EngineObject.FindObjectOfType<Ship>()!, EngineObject.FindObjectOfType<Watcher>()!, GameObject.Find("Group")!.transform);
    }

    [Fact]
    public void A_scene_object_is_copied_whole_with_references_inside_retargeted_and_outside_kept()
    {
        using var game = TestGame.Start();
        var (ship, watcher, group) = Lay(game);
        // The builder set 40; finding 25 in the copy shows that live values are read.
        ship.hp = 25;
        ship.Hide();

        // Given a component, Instantiate copies its whole object and returns the matching
        // component. No position is passed, so local position and scale stay the same under the
        // group.
        var copy = EngineObject.Instantiate(ship, group);

        Assert.False(game.Logged("empty copy"));
        Assert.NotSame(ship, copy);
        var go = copy.gameObject;
        Assert.Equal(("Ship", "enemy", 8), (go.name, go.tag, go.layer));
        Assert.Same(group, go.transform.parent);
        Assert.Equal(new Vector3(0.5f, 3f, 0f), go.transform.localPosition);
        Assert.Equal(new Vector3(2f, 2f, 1f), go.transform.localScale);
        // Field values as they stand, not as first built; private running state starts afresh.
        Assert.Equal((25, "first"), (copy.hp, copy.label));
        Assert.Equal(7, copy.Secret);
        // The original has woken once already; had its count been copied, the copy's own Awake
        // would make this 2.
        Assert.Equal(1, copy.awakes);
        Assert.True(copy.parentSeenInAwake);
        // Every component, with its settings.
        var picture = go.GetComponent<SpriteRenderer>()!;
        Assert.Equal(("ship", 12, new Color(1f, 0f, 0f, 0.5f)), (picture.spriteName, picture.sortingOrder, picture.color));
        Assert.Equal((0.3f, true), (go.GetComponent<CircleCollider2D>()!.radius, go.GetComponent<CircleCollider2D>()!.isTrigger));
        Assert.Equal((3f, 0f), (go.GetComponent<Rigidbody2D>()!.mass, go.GetComponent<Rigidbody2D>()!.gravityScale));
        // Children with their own state and components.
        var wingGo = go.transform.Find("Wing")!.gameObject;
        var bar = go.transform.Find("Bar")!.gameObject;
        Assert.NotSame(ship.wing, wingGo);
        Assert.True(wingGo.activeSelf);
        Assert.False(bar.activeSelf);
        Assert.Equal(new Vector3(1f, 0f, 0f), wingGo.transform.localPosition);
        var wing = wingGo.GetComponent<Wing>()!;
        Assert.Equal(1.5f, wing.span);
        // References inside the tree point into the copy, both down and up; those outside are kept.
        Assert.Same(copy, wing.ship);
        Assert.Same(wingGo, copy.wing);
        Assert.Same(picture, copy.picture);
        Assert.Same(ship.outside, copy.outside);
        // The first two entries are the copy's own children; the third is the very object the
        // original holds.
        Assert.Equal(new[] { wingGo.transform, bar.transform, ship.outside! }, copy.parts);
        Assert.NotSame(ship.parts, copy.parts);
        Assert.Equal(new GameObject?[] { bar, ship.outside!.gameObject }, copy.marks);
        Assert.NotSame(ship.settings, copy.settings);
        Assert.Equal((3, bar), (copy.settings.level, copy.settings.mark));
        Assert.Same(ship.shared, copy.shared);
        // The original and what points at it from outside are untouched.
        Assert.Same(ship, watcher.watched);
        Assert.Same(ship, ship.wing!.GetComponent<Wing>()!.ship);
        Assert.Equal(2, group.childCount);
    }

    [Fact]
    public void A_copy_lives_on_its_own_and_an_inactive_original_gives_an_inactive_copy()
    {
        using var game = TestGame.Start();
        var (ship, _, group) = Lay(game);
        // The original has already woken, but switching it off makes the copy start inactive, so
        // the copy's Awake waits until it is switched on.
        ship.gameObject.SetActive(false);

        // This overload takes a world position: under a group at (1, 2) the copy's local position
        // works out as (-1, -3).
        var copy = EngineObject.Instantiate(ship.gameObject, new Vector3(0f, -1f, 0f), Quaternion.identity, group).GetComponent<Ship>()!;

        Assert.False(copy.gameObject.activeSelf);
        Assert.Equal(0, copy.awakes);
        Assert.Equal(new Vector3(0f, -1f, 0f), copy.transform.position);
        copy.gameObject.SetActive(true);
        game.Step();
        Assert.Equal(1, copy.awakes);
        copy.hp = 1;
        copy.wing!.GetComponent<Wing>()!.span = 9f;
        Assert.Equal(40, ship.hp);
        Assert.Equal(1.5f, ship.wing!.GetComponent<Wing>()!.span);
        EngineObject.Destroy(copy.gameObject);
        game.Step();
        // Asks whether the wing still exists: it is inactive through its parent, but was not
        // destroyed along with the copy.
        Assert.True(ship.wing);
    }
}
