/*
 * Tests Advertising's local adverts in a game without a window, where an advert ends after a set
 * number of frames. The constructor starts the game first and then turns the four events into
 * strings in heard, so a test can compare both the outcome and its placement. Next scripts how the
 * coming advert ends, and stepping frames delivers the event.
 */
namespace Nimbral.Tests.Engine;

public sealed class AdsTests : IDisposable
{
    readonly TestGame game = TestGame.Start();
    readonly List<string> heard = new();

    public AdsTests()
    {
        Advertising.RewardedCompleted += p => heard.Add("completed:" + p);
        Advertising.RewardedSkipped += p => heard.Add("skipped:" + p);
        Advertising.InterstitialClosed += p => heard.Add("closed:" + p);
        Advertising.ShowFailed += (k, p) => heard.Add($"failed:{k}:{p}");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_rewarded_video_completes_on_a_later_frame_for_the_placement_that_asked()
    {
        var saveMeRewards = 0;
        // Filters by placement as a caller in the game would, since the event reaches every
        // listener whichever placement asked.
        Advertising.RewardedCompleted += p => { if (p == "SaveMe") saveMeRewards++; };
        Assert.True(Advertising.IsRewardedVideoReady());

        Assert.True(Advertising.Show(AdKind.RewardedVideo, "SaveMe"));
        Assert.False(Advertising.IsRewardedVideoReady()); // one advert at a time
        // The refused advert must not be queued either: after the step, heard holds only the
        // SaveMe entry.
        Assert.False(Advertising.Show(AdKind.RewardedVideo, "SpinWheel"));
        Assert.Empty(heard);

        game.Step();
        Assert.Equal(["completed:SaveMe"], heard);
        Assert.Equal(1, saveMeRewards);
        Assert.True(Advertising.IsRewardedVideoReady());
    }

    /// <summary>
    /// An interstitial reports closed whether it was completed or skipped, while a failure goes
    /// through one event for both kinds, which is why its string also carries the kind.
    /// </summary>
    [Theory]
    [InlineData(AdKind.RewardedVideo, AdOutcome.Completed, "completed:P")]
    [InlineData(AdKind.RewardedVideo, AdOutcome.Skipped, "skipped:P")]
    [InlineData(AdKind.RewardedVideo, AdOutcome.Failed, "failed:RewardedVideo:P")]
    [InlineData(AdKind.Interstitial, AdOutcome.Completed, "closed:P")]
    [InlineData(AdKind.Interstitial, AdOutcome.Skipped, "closed:P")]
    [InlineData(AdKind.Interstitial, AdOutcome.Failed, "failed:Interstitial:P")]
    public void A_scripted_advert_ends_as_scripted(AdKind kind, AdOutcome outcome, string expected)
    {
        Advertising.Local!.Next(outcome);
        Assert.True(Advertising.Show(kind, "P"));
        game.Frames(2);
        Assert.Equal([expected], heard);
    }

    [Fact]
    public void A_scripted_not_ready_refuses_one_show_and_nothing_is_heard()
    {
        Advertising.Local!.Next(AdOutcome.NotReady);
        // Asking about readiness does not use up the scripted outcome, as the Show that follows is
        // still refused; that refusal does, and the advert is ready again afterwards.
        Assert.False(Advertising.IsRewardedVideoReady());
        Assert.False(Advertising.Show(AdKind.RewardedVideo, "P"));
        game.Frames(2);
        Assert.Empty(heard);
        Assert.True(Advertising.IsRewardedVideoReady());
    }

    [Fact]
    public void The_frames_an_advert_takes_are_configurable_and_ignore_the_time_scale()
    {
        Advertising.Local!.framesToComplete = 5;
        Time.timeScale = 0f;
        Advertising.Show(AdKind.Interstitial, "Result");
        // Four of the five frames pass in silence and the fifth delivers the event, though the
        // game clock stands still.
        game.Frames(4);
        Assert.Empty(heard);
        game.Step();
        Assert.Equal(["closed:Result"], heard);
    }

    [Fact]
    public void Listeners_belong_to_their_run()
    {
        // Starting a second game drops the listeners the constructor added under the first, so
        // this advert runs its course and heard stays empty.
        using var next = TestGame.Start();
        Advertising.Show(AdKind.RewardedVideo, "P");
        next.Frames(2);
        Assert.Empty(heard);
    }
}
