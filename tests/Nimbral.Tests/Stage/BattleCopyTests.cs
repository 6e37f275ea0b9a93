/*
 * Plays whole levels of the real battle scene to see that its pools make complete copies when they
 * need more stones or enemies than the scene holds. Play drives the battle to its win and hands
 * each frame to a callback, in which the tests gather the objects they have seen. The totals are
 * then compared with the level's own wave table or with the number laid out in the scene.
 */
using Nimbral;

namespace Nimbral.Tests.Stage;

/// <summary>The battle's pools copy the enemies and stones laid out in the scene once those run out.</summary>
public class BattleCopyTests
{
    /// <summary>
    /// Adds up, over all waves, the entries whose enemy type meets the condition; the level must
    /// already be loaded.
    /// </summary>
    static int Authored(Func<int, bool> kind) =>
        LoadJson.instance!.levelNew.wave!.Sum(w => w.enemyList!.Count(e => kind(e.enemyType)));

    /// <summary>Plays to the win with a plane that cannot be hurt, calling <paramref name="eachFrame"/> before every step.</summary>
    static void Play(TestGame game, bool killEnemies, Action eachFrame)
    {
        // The limit is 60 * 300 = 18000 steps, so a battle that never ends fails the check below
        // instead of hanging.
        for (int f = 0; f < 60 * 300 && !Constants.won; f++)
        {
            var plane = MyPlaneController.instance;
            if (plane) plane!.energy = plane.totalEnergy;
            // Foes above y 3.5 are left alone, so each comes down before it is killed.
            if (killEnemies) foreach (var e in StageKit.LiveEnemies()) if (e.transform.position.y < 3.5f) e.currentHP = 0;
            foreach (var c in EngineObject.FindObjectsOfType<CaptianControl>()) c.energy = 0;
            eachFrame();
            game.Step();
        }
        Assert.True(Constants.won);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(8)]
    public void Every_stone_of_a_level_appears_also_past_those_laid_out(int level)
    {
        using var game = StageKit.Battle(level, seed: 3);
        var authored = Authored(t => t is >= 41 and <= 43);
        var seen = new HashSet<StoneController>();
        Play(game, true, () => seen.UnionWith(EngineObject.FindObjectsOfType<StoneController>()));
        // Without this the level could be served by the laid-out stones alone and the test would
        // prove nothing about copies.
        Assert.True(authored > HazardScene.STONES);
        Assert.Equal(authored, seen.Count);
        Assert.False(game.Logged("empty copy"));
    }

    [Fact]
    public void More_enemies_than_the_scene_lays_out_fly_at_once_as_whole_copies()
    {
        using var game = StageKit.Battle(14, seed: 3);
        var most = 0;
        EnemyControl? copy = null;
        Play(game, false, () =>
        {
            var live = StageKit.LiveEnemies();
            most = Math.Max(most, live.Length);
            // The laid-out enemies come first in listEnemy, so an index from SCENE_ENEMIES upwards
            // marks a copy. The first one found is kept.
            if (copy == null) copy = live.FirstOrDefault(e => GameManager.Instance!.listEnemy.IndexOf(e) >= StageScene.SCENE_ENEMIES);
        });
        Assert.True(most > StageScene.SCENE_ENEMIES, $"at most {most} enemies at once");
        // A copy carries the first enemy's parts as its own.
        Assert.NotNull(copy);
        var first = GameManager.Instance!.listEnemy[0];
        Assert.Same(first.transform.parent, copy!.transform.parent);
        Assert.True(copy.hpBar && copy.hpBar!.transform.IsChildOf(copy.transform));
        Assert.True(copy.hpTrans && copy.hpTrans!.IsChildOf(copy.transform));
        Assert.NotNull(copy.GetComponent<CircleCollider2D>());
        Assert.Equal(first.listSprite, copy.listSprite);
        Assert.False(game.Logged("empty copy"));
    }
}
