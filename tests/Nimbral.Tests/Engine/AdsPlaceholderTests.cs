/*
 * Drives the advert placeholder of a windowed host and records which Advertising event ends it,
 * and for which placement. An advert left alone completes after three seconds, and tapping Skip
 * ends it sooner.
 */
namespace Nimbral.Tests.Engine;

public sealed class AdsPlaceholderTests : IDisposable
{
    readonly ServicesWindowedHost desktop = new();
    readonly List<string> heard = new();

    public AdsPlaceholderTests()
    {
        Advertising.RewardedCompleted += p => heard.Add("completed:" + p);
        Advertising.RewardedSkipped += p => heard.Add("skipped:" + p);
        Advertising.InterstitialClosed += p => heard.Add("closed:" + p);
    }

    public void Dispose() => desktop.Dispose();

    [Fact]
    public void The_placeholder_runs_three_real_seconds_even_with_the_game_clock_stopped()
    {
        // A scale of zero stops scaled game time, so the advert can end only if it counts unscaled
        // time.
        Time.timeScale = 0f;
        Assert.True(Advertising.Show(AdKind.RewardedVideo, "SaveMe"));
        desktop.Host.Frames(170); // a little under 3 s of 1/60 s frames
        Assert.Empty(heard);
        Assert.True(ServiceOverlay.IsBlocking);
        Assert.Contains(ServicesWindowedHost.Drawn(), i => i.text == "Advertisement");

        // 170 frames are about 2.83 s; up to 20 more reach about 3.17 s, so the end must fall
        // close to the 3 s mark.
        Assert.True(desktop.Host.RunUntil(() => heard.Count > 0, maxFrames: 20));
        Assert.Equal(["completed:SaveMe"], heard);
    }

    [Theory]
    [InlineData(AdKind.RewardedVideo, "skipped:Spin")]
    [InlineData(AdKind.Interstitial, "closed:Spin")]
    public void Skipping_ends_the_advert_early(AdKind kind, string expected)
    {
        Advertising.Show(kind, "Spin");
        // Half a second in, far from the natural end, so the event heard can only come from the
        // tap.
        desktop.Host.Frames(30);
        desktop.Tap("Skip");
        Assert.Equal([expected], heard);
    }
}
