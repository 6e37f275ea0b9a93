using Nimbral;

namespace Nimbral.Tests.Stage;

/// <summary>Starting a battle on a level, finding the stage's live objects and touching them with tagged shots.</summary>
internal static class StageKit
{
    internal static TestGame Battle(int level, int frames = 2, int? seed = null)
    {
        var game = TestGame.Start();
        if (seed.HasValue) Random.InitState(seed.Value);
        Constants.currentLevel.Value = level;
        game.Host.StartScene(GamePlayScene.NAME);
        game.Frames(frames);
        return game;
    }

    internal static EnemyControl[] LiveEnemies() => EngineObject.FindObjectsOfType<EnemyControl>();

    internal static void Seconds(this TestGame game, float seconds) => game.Frames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>A common enemy of a kind, held still where it is put (no path, no fall), against a plane of attack 0.</summary>
    internal static EnemyControl Enemy(int kind, Vector3 at)
    {
        var e = GameManager.Instance!.enemyPool.New()!;
        e.SetInfo(kind - 1, 1f);
        e.typeMove = 1;
        e.transform.position = at;
        if (MyPlaneController.instance) MyPlaneController.instance!.att = 0;
        return e;
    }

    /// <summary>A player object with a tag and a trigger circle at a point.</summary>
    internal static GameObject Shot(string tag, Vector3 at)
    {
        var go = new GameObject("Shot");
        go.tag = tag;
        go.transform.position = at;
        go.AddComponent<CircleCollider2D>().isTrigger = true;
        return go;
    }

    /// <summary>Plays until the won flag, destroying every foe once it is on screen.</summary>
    internal static bool PlayToWin(TestGame game, int maxFrames)
    {
        for (int f = 0; f < maxFrames && !Constants.won; f++)
        {
            // The plane flies untouched: these battles are about the waves.
            var plane = MyPlaneController.instance;
            if (plane) plane!.energy = plane.totalEnergy;
            foreach (var e in LiveEnemies()) if (e.transform.position.y < 3.5f) e.currentHP = 0;
            foreach (var c in EngineObject.FindObjectsOfType<CaptianControl>()) c.energy = 0;
            foreach (var s in EngineObject.FindObjectsOfType<NPCMain1Controll>()) s.heath = 0;
            game.Step();
        }
        return Constants.won;
    }
}
