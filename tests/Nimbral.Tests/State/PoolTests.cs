/*
 * Covers two kinds of pool and the manager that builds the game's set of them. ObjectPooling is a
 * stack: taking an object removes it, and the user has to store it again. ObjectPooler keeps its
 * objects in one list and treats an inactive one as free, so deactivating an object is what
 * returns it. ObjectPoolerManager creates the poolers at startup, some of them only for certain
 * planes and levels.
 */
using Nimbral;

namespace Nimbral.Tests.State;

public class PoolTests
{
    sealed class Item { public int resets; }

    [Fact]
    public void A_stack_pool_makes_on_demand_without_reset_and_resets_what_it_hands_back()
    {
        var bare = new ObjectPooling<Item>(4);
        Assert.Null(bare.New());

        ObjectPooling<Item>? pool = null;
        var made = 0;
        // The last callback receives null when the pool needs a new object and must put one in
        // through Store. It refers to the pool itself, so the variable has to exist before the
        // constructor call.
        pool = new ObjectPooling<Item>(4, i => i.resets++, o => { if (o == null) { made++; pool!.Store(new Item()); } });
        pool.InitBuffer(2);
        Assert.Equal(2, pool.Count);
        var a = pool.New()!;
        var b = pool.New()!;
        Assert.Equal(1, a.resets);
        var c = pool.New()!;             // empty: made fresh, not reset
        Assert.Equal(0, c.resets);
        Assert.Equal(3, made);
        pool.Store(b);
        // Store does not look for duplicates, so two users could end up sharing one object;
        // callers must store each object once.
        pool.Store(b);                    // stored twice, handed out twice
        Assert.Same(pool.New(), pool.New());
    }

    [Fact]
    public void A_pooler_hands_out_inactive_copies_and_grows_when_all_are_in_use()
    {
        using var game = TestGame.Start();
        Templates.Register("Test/Shot", root => root.name = "Shot");
        var pooler = new GameObject("Pooler").Add<ObjectPooler>(p => p.PooledObject = Resources.Load<GameObject>("Test/Shot"));
        pooler.Initialize();
        Assert.Equal(30, pooler.PooledObjects.Count);
        Assert.All(pooler.PooledObjects, o => Assert.False(o.activeSelf));
        // Activating each object marks it as used. The loop runs over a snapshot, because
        // GetPooledObject can add to the live list.
        foreach (var o in pooler.PooledObjects.ToArray()) pooler.GetPooledObject().SetActive(true);
        var extra = pooler.GetPooledObject();
        Assert.False(extra.activeSelf);
        Assert.Equal(31, pooler.PooledObjects.Count);
        pooler.PooledObjects[3].SetActive(false);
        // The extra object is inactive as well, so this shows that the search takes the first free
        // one in list order.
        Assert.Same(pooler.PooledObjects[3], pooler.GetPooledObject());
    }

    [Fact]
    public void A_pooler_without_a_template_makes_named_empty_objects()
    {
        using var game = TestGame.Start();
        var pooler = new GameObject("Sparks").Add<ObjectPooler>(p => p.PoolLength = 2);
        pooler.Initialize();
        Assert.Equal("Sparks PooledObject", pooler.PooledObjects[0].name);
    }

    /// <summary>
    /// Plane 11 brings its own pools. Those of plane 12 come with that plane, but also at level 1
    /// with plane 3 selected.
    /// </summary>
    [Theory]
    [InlineData(5, 2, false, false)]
    [InlineData(11, 2, true, false)]
    [InlineData(12, 2, false, true)]
    [InlineData(3, 1, false, true)]
    public void The_bullet_pools_of_planes_11_and_12_are_built_only_when_needed(int plane, int level, bool has11, bool has12)
    {
        using var game = TestGame.Start();
        Constants.currentPlane.Value = plane;
        Constants.currentLevel.Value = level;
        var manager = new GameObject("Pools").AddComponent<ObjectPoolerManager>();
        game.Step();
        Assert.Same(manager, ObjectPoolerManager.Instance);
        Assert.Equal(has11, manager.bullet11_1 != null && manager.bullet11Child != null);
        Assert.Equal(has12, manager.bullet12_1 != null && manager.bullet12Child != null);
        Assert.Equal(30, manager.dan4!.PooledObjects.Count);
        Assert.Equal(8, manager.rocket!.PooledObjects.Count);
        Assert.Equal(15, manager.bullet4!.PooledObjects.Count);
        Assert.Equal(20, manager.bullet8!.PooledObjects.Count);
        Assert.Null(manager.GoldPooler);
        Assert.Equal("ArrowPooler", manager.dan4.gameObject.name);
    }

    [Fact]
    public void A_pooler_set_on_the_scene_object_is_kept()
    {
        using var game = TestGame.Start();
        var own = new GameObject("Own").Add<ObjectPooler>(p => p.PoolLength = 1);
        var manager = new GameObject("Pools").Add<ObjectPoolerManager>(m => m.dan4 = own);
        game.Step();
        Assert.Same(own, manager.dan4);
        // The length is 1 but the list is empty: the manager neither replaces nor initialises a
        // pooler that was already assigned.
        Assert.Empty(own.PooledObjects);
    }
}
