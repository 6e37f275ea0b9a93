/*
 * Checks the grid that finds overlapping colliders against a brute-force test of every pair, and
 * checks which of those overlaps become contacts. The first test fills a field from a seeded
 * generator, so a failing case can be repeated, then compares both pair lists and the contact
 * count after a step. The second shows that an overlap is tracked as a contact only once one side
 * has a behaviour that listens.
 */
namespace Nimbral.Tests.Engine;

public class PhysicsBroadPhaseTests
{
    [Theory]
    // seed, cell size, half width of the field (the wide one spreads too thinly for one bucket per cell)
    [InlineData(1, 1f, 6f)]
    [InlineData(2, 0.3f, 6f)]
    [InlineData(3, 4f, 6f)]
    [InlineData(4, 1f, 40f)]
    public void The_grid_finds_exactly_the_pairs_that_testing_every_pair_finds(int seed, float cellSize, float spread)
    {
        using var game = TestGame.Start();
        var rng = new System.Random(seed);
        float R(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
        // Objects get layers 8 to 10, so pairs of 8 with 9 must be left out by both searches.
        Physics2D.IgnoreLayerCollision(8, 9);
        var world = Runtime.Current.physics;
        world.settings.cellSize = cellSize;

        for (int i = 0; i < 300; i++)
        {
            var go = new GameObject("s" + i) { layer = 8 + rng.Next(3) };
            go.transform.position = new Vector3(R(-spread, spread), R(-spread, spread), 0f);
            go.transform.eulerAngles = new Vector3(0f, 0f, R(0f, 360f));
            go.transform.localScale = new Vector3(R(0.5f, 1.5f), R(0.5f, 1.5f), 1f);
            bool trigger = rng.Next(2) == 0;
            var offset = new Vector2(R(-0.3f, 0.3f), R(-0.3f, 0.3f));
            if (i % 2 == 0) go.Add<CircleCollider2D>(c => { c.radius = R(0.05f, 0.8f); c.isTrigger = trigger; c.offset = offset; });
            else go.Add<BoxCollider2D>(c => { c.size = new Vector2(R(0.1f, 1.5f), R(0.1f, 1.5f)); c.isTrigger = trigger; c.offset = offset; });
            go.AddComponent<ContactJournal>(); // so that the contact pass tracks every pair the grid finds
        }
        // Edge areas span many cells and take the grid's other path.
        foreach (var y in new[] { -spread, spread })
        {
            var edge = new GameObject("edge") { layer = 10 };
            edge.transform.position = new Vector3(0f, y, 0f);
            // The edges carry no journal, but they lie at least 12 units apart and so never pair
            // with each other. Each pair they are in has a listening partner, which keeps the
            // contact count below equal to the brute-force count.
            edge.Add<BoxCollider2D>(c => { c.size = new Vector2(2f * spread, 1f); c.isTrigger = true; });
        }

        var grid = world.CurrentPairKeys(useBruteForce: false);
        var brute = world.CurrentPairKeys(useBruteForce: true);
        // Without this, two empty lists would pass as equal.
        Assert.NotEmpty(brute);
        // The arrays are compared element by element, so a missing pair, a pair reported twice or
        // a different order fails.
        Assert.Equal(brute, grid);

        game.Step();
        Assert.Equal(brute.Length, world.ContactCount);
    }

    [Fact]
    public void Two_objects_that_hear_no_contacts_are_not_paired_until_one_of_them_does()
    {
        using var game = TestGame.Start();
        var world = Runtime.Current.physics;
        var a = PhysicsFixtures.Circle("a", 0f, 0f, trigger: true);
        PhysicsFixtures.Circle("b", 0.5f, 0f);
        game.Step();
        Assert.Equal(0, world.ContactCount);
        Assert.Single(world.CurrentPairKeys(useBruteForce: false)); // the overlap itself is still there to query

        var log = new List<string>();
        // The circles already overlap, yet gaining a listener makes the next step report an Enter,
        // not a Stay.
        a.Journaled(log);
        game.Step();
        Assert.Equal(new[] { "a.TriggerEnter(b)" }, log);
        Assert.Equal(1, world.ContactCount);
    }
}
