/*
 * Loads GamePlayScene itself instead of a scene put together for the test, then checks the camera
 * size, the starting stock of two effect pools, and that SetInfo sets a pooled explosion's
 * particle effects playing.
 */
using Nimbral;

namespace Nimbral.Tests.Stage;

public class BattleSceneTests
{
    [Fact]
    public void The_battle_scene_builds_its_camera_and_fills_the_effect_pools()
    {
        using var game = TestGame.Start();
        game.Host.StartScene(GamePlayScene.NAME);
        game.Frames(2);
        var gm = GameManager.Instance!;
        Assert.NotNull(gm);
        Assert.Equal(BattleBuild.CAMERA_SIZE, Camera.main!.orthographicSize);
        Assert.Equal(5, gm.explosionE01Pool.Count);
        Assert.Equal(15, gm.scoreAddedPool.Count);
        var e = gm.explosionFix1Pool.New()!;
        e.SetInfo(new Vector3(0, 1, 0));
        game.Step();
        Assert.True(e.GetComponents<ParticleEffect>().All(p => p.isPlaying));
    }
}
