using Nimbral;

namespace Nimbral.Tests.Stage;

/// <summary>Battle rules that hold in play, each seen in a battle of the real scene.</summary>
public class BattleRuleTests
{
    static void KeepPlaneAlive()
    {
        var plane = MyPlaneController.instance;
        if (plane) plane!.energy = plane.totalEnergy;
    }

    [Fact]
    public void A_reused_coin_drifts_until_the_plane_comes_near_instead_of_flying_at_it()
    {
        using var game = StageKit.Battle(3, seed: 5);
        var wasLive = new HashSet<CoinEffControl>();
        var ever = new HashSet<CoinEffControl>();
        int reused = 0, homingFromAfar = 0;
        for (int f = 0; f < 60 * 300 && !Constants.won; f++)
        {
            KeepPlaneAlive();
            foreach (var e in StageKit.LiveEnemies()) if (e.transform.position.y < 3.5f) e.currentHP = 0;
            var coins = EngineObject.FindObjectsOfType<CoinEffControl>();
            var plane = MyPlaneController.instance!;
            foreach (var c in coins)
            {
                if (wasLive.Contains(c)) continue;
                if (!ever.Add(c)) reused++;
                if (c.isTarget && Vector2.Distance(c.transform.position, plane.transform.position) > CoinEffControl.HOMING_DISTANCE) homingFromAfar++;
            }
            wasLive = [.. coins];
            // The pilot flies to the nearest coin, so that coins are picked up and come back from the pool.
            var nearest = coins.OrderBy(c => Vector2.Distance(c.transform.position, plane.transform.position)).FirstOrDefault();
            if (nearest != null) plane.transform.position = Vector3.MoveTowards(plane.transform.position, nearest.transform.position, 0.2f);
            game.Step();
        }
        Assert.True(reused > 20, $"{reused} coins reused");
        Assert.Equal(0, homingFromAfar);
    }
}
