/*
 * Checks the battle's object pools in a small scene built from bare templates, so that pool sizes
 * and returns can be counted exactly. BuildBattle registers the templates and the scene, and Start
 * loads it and steps until the manager exists and has filled its pools. The tests then take
 * objects with New, switch them on and off, and follow the pool's Count. Pools differ in what
 * deactivation does: coins, enemies and explosions go back, captains do not.
 */
using Nimbral;

namespace Nimbral.Tests.Stage;

public class BattlePoolTests
{
    /// <summary>
    /// Registers templates and scene before loading, since the scene's builder looks the templates
    /// up by name. Start reads the manager from GameManager.Instance once the frames have run.
    /// </summary>
    static GameManager BuildBattle(Action<GameManager>? extra = null)
    {
        Templates.Register("Test/Coin", r => { r.AddComponent<CoinEffControl>(); r.SetActive(false); });
        Templates.Register("Test/Captain", r => { r.AddComponent<CaptianControl>(); r.SetActive(false); });
        Templates.Register("Test/Explosion", r => { r.AddComponent<ExplosionControl>(); r.SetActive(false); });
        // Unlike the other templates this one stays switched on, so the enemy made from it is
        // switched off by hand before it enters listEnemy.
        Templates.Register("Test/Enemy", r => r.AddComponent<EnemyControl>());
        GameManager? gm = null;
        SceneManager.RegisterScene("TestBattle", s =>
        {
            var enemies = s.Create("Enemies");
            var first = EngineObject.Instantiate(Resources.Load<GameObject>("Test/Enemy")!, enemies.transform).GetComponent<EnemyControl>()!;
            first.gameObject.SetActive(false);
            var gold = s.Create("Gold");
            // A position away from the origin lets a test tell that a coin made on demand starts
            // at its group.
            gold.transform.position = new Vector3(0, 3, 0);
            var explosions = s.Create("Explosions");
            gm = s.Create("GameManager").Add<GameManager>(g =>
            {
                g.listEnemy = new List<EnemyControl> { first };
                g.goldPrefab = Resources.Load<GameObject>("Test/Coin");
                g.goldGroup = gold.transform;
                g.captianPrefab1 = Resources.Load<GameObject>("Test/Captain");
                g.captianGroup = gold.transform;
                g.explosionE01Prefab = Resources.Load<GameObject>("Test/Explosion");
                g.explosionGroup = explosions.transform;
                // Runs last, so a test can add to or replace what was set above.
                extra?.Invoke(g);
            });
        });
        SceneManager.LoadScene("TestBattle");
        return gm!;
    }

    /// <summary>Loads the battle (at the end of one frame) and runs the frame in which its objects start.</summary>
    static GameManager Start(TestGame game, Action<GameManager>? extra = null)
    {
        BuildBattle(extra);
        game.Frames(2);
        return GameManager.Instance!;
    }

    [Fact]
    public void Creating_the_battle_fills_the_pools_and_clears_a_stale_destroy_all()
    {
        // Both statics are given wrong values before the battle loads, so the checks show that
        // creating it resets them.
        using var game = TestGame.Start();
        GameManager.isDestroyAll = true;
        Application.targetFrameRate = 30;
        var gm = Start(game);
        Assert.False(GameManager.isDestroyAll);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(150, gm.goldPool.Count);
        Assert.Equal(150, gm.listCoin.Count);
        Assert.Equal(3, gm.captianPool1.Count);
        Assert.Equal(5, gm.explosionE01Pool.Count);
        // The enemy pool is filled from listEnemy, which holds one enemy here, rather than from a
        // prefab count.
        Assert.Equal(1, gm.enemyPool.Count);
        Assert.True(game.Logged("no template"));       // missing templates are reported, not fatal
    }

    [Fact]
    public void The_151st_coin_is_made_on_demand_and_returns_like_the_others()
    {
        using var game = TestGame.Start();
        var gm = Start(game);
        // The first 150 calls empty the pool and the last has to build a coin, which is also
        // entered in listCoin; it sits at index 150.
        var coins = Enumerable.Range(0, 151).Select(_ => gm.goldPool.New()!).ToList();
        Assert.Equal(151, coins.Distinct().Count());
        Assert.Equal(151, gm.listCoin.Count);
        Assert.Equal(new Vector3(0, 3, 0), coins[150].transform.position);
        // The coin must be on before it is switched off, because the return to the pool hangs on
        // that change.
        coins[150].SetInfo(Vector3.zero);           // a spill places and switches on the coin it takes
        coins[150].gameObject.SetActive(false);
        // All the other coins are still out, so the returned one is the only coin New can hand
        // over.
        Assert.Same(coins[150], gm.goldPool.New());
    }

    [Fact]
    public void The_fourth_captain_is_a_new_copy_and_captains_are_not_stored_back()
    {
        using var game = TestGame.Start();
        var gm = Start(game);
        // Takes the whole starting stock of three, which forces the next call to build a copy.
        var three = Enumerable.Range(0, 3).Select(_ => gm.captianPool1.New()!).ToList();
        var fourth = gm.captianPool1.New()!;
        Assert.DoesNotContain(fourth, three);
        fourth.gameObject.SetActive(true);
        fourth.gameObject.SetActive(false);
        // Switching the fourth off leaves the count at 0, whereas a coin or an enemy would have
        // brought it to 1.
        Assert.Equal(0, gm.captianPool1.Count);
    }

    [Fact]
    public void An_enemy_from_the_pool_is_activated_and_a_new_copy_keeps_its_state()
    {
        using var game = TestGame.Start();
        var gm = Start(game);
        var first = gm.enemyPool.New()!;
        Assert.True(first.gameObject.activeSelf);
        // The pool held one enemy, so the second call has to copy; the copy joins listEnemy,
        // taking it from 1 to 2.
        var copy = gm.enemyPool.New()!;              // a copy of the first (now active) enemy
        Assert.NotSame(first, copy);
        Assert.Equal(2, gm.listEnemy.Count);
        Assert.Same(first.transform.parent, copy.transform.parent);
        copy.gameObject.SetActive(false);              // goes back on deactivation
        // The one entry is the copy, as the first enemy is still out.
        Assert.Equal(1, gm.enemyPool.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_double_coin_marker_follows_the_flag(bool x2)
    {
        using var game = TestGame.Start();
        Constants.isX2Coin = x2;
        GameObject? marker = null;
        // The marker starts switched off, so in the true case only the manager can have turned it
        // on.
        Start(game, g => { marker = new GameObject("X2"); marker.SetActive(false); g.objX2Coin = marker; });
        Assert.Equal(x2, marker!.activeSelf);
    }

    [Fact]
    public void An_explosion_lives_two_seconds_and_goes_back_early_if_switched_off()
    {
        using var game = TestGame.Start();
        var gm = Start(game);
        var e = gm.explosionE01Pool.New()!;
        Assert.Equal(ExplosionType.ExplosionE01, e.type);
        e.SetInfo(new Vector3(1, 1, 0));
        // At 60 frames a second, 119 frames are just under two seconds and the three that follow
        // bring it to 122, just over.
        game.Frames(119);
        Assert.True(e.gameObject.activeSelf);
        game.Frames(3);
        Assert.False(e.gameObject.activeSelf);
        Assert.Equal(5, gm.explosionE01Pool.Count);

        var f = gm.explosionE01Pool.New()!;
        f.SetInfo(Vector3.zero);
        game.Frames(10);
        f.gameObject.SetActive(false);
        Assert.Equal(5, gm.explosionE01Pool.Count);
        game.Frames(130);                              // its life routine died with it
        // In all 140 frames have passed, more than the 120 of a full life, so a second return
        // would show here as a count of 6.
        Assert.Equal(5, gm.explosionE01Pool.Count);
    }
}
