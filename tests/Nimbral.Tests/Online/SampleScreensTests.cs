/*
 * Runs the SDK's sample components in a game with no sign-in and no tracking service, and reads
 * the log to see how they cope.
 */
using Zorv.Sdk.Samples;

namespace Nimbral.Tests.Online;

public class SampleScreensTests
{
    [Fact]
    public void The_player_data_sample_logs_the_answers_of_an_unsigned_service()
    {
        using var game = OnlineKit.Start();
        OnlineKit.Services(game);
        var sample = new GameObject("Sample").Add<PlayerDataManagerTest>(s => s.testLevel = 7);
        var auth = new GameObject("AuthSample").AddComponent<AuthenticationTest>();
        game.Step();
        // The level set on the component must have reached its default data by the end of the
        // first step, before anything is saved.
        Assert.Equal(7, sample.defaultData.LevelMax);
        sample.SaveData();
        sample.LoadData();
        auth.PrintAuthenticationInfo();
        // Nobody has signed in, so the save is refused with status 1, the load brings null and the
        // user id reads 0.
        Assert.True(game.Logged("OnSave: Status Code=1"));
        Assert.True(game.Logged("OnLoad: playerData=null"));
        Assert.True(game.Logged("User Id: 0"));
    }

    [Fact]
    public void The_tracking_sample_does_nothing_without_a_tracking_service()
    {
        using var game = OnlineKit.Start();
        var sample = new GameObject("Tracking").AddComponent<Zorv.Sdk.Tracking.Test>();
        sample.Init();
        sample.LogPayment();
        sample.LogActivity();
        // Every entry must be at info level, so the calls may not warn or report an error either.
        Assert.DoesNotContain(game.Log, l => l.level != LogLevel.Info);
        Assert.Equal("[KeyChainData: userId=u, uuid=d]", new KeyChainData { userId = "u", uuid = "d" }.ToString());
    }
}
