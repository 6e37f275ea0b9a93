/*
 * Follows the revive offer that opens when the plane is shot down: paying with crystals, watching
 * a video, letting the countdown run out or pressing Back. GoDown or HudKit.ShootDown brings the
 * plane down and returns the open offer, and each test then takes one way out. A revive brings the
 * plane back and raises the price of the next one; the other ways end in Constants.lose. Videos
 * come from Advertising.Local, whose length and outcome a test sets before pressing the video
 * button.
 */
using Nimbral;

namespace Nimbral.Tests.Hud;

public class ReviveTests
{
    /// <summary>
    /// An enemy shot downs the plane in the running battle and the offer opens; after a revive the next shot
    /// waits until the revive's shield has dropped, as a shot at a shielded plane does nothing.
    /// </summary>
    static SaveMePanelControl GoDown(TestGame game)
    {
        var plane = MyPlaneController.instance!;
        // On the first fall of a battle the shield is normally down and this ends at once; after a
        // revive it waits, for a minute of frames at most.
        Assert.True(game.RunUntil(() => !plane.shield!.activeSelf, 60 * 60), "the revive's shield never dropped");
        var offer = HudKit.ShootDown(game);
        game.Step();
        Assert.False(plane.gameObject.activeSelf);
        Assert.True(Constants.isGamePaused);
        return offer;
    }

    [Fact]
    public void Each_revive_of_a_battle_costs_more_and_exact_crystals_are_enough()
    {
        // The three prices 1, 10 and 20 add up to 31, so the last revive is paid with exactly what
        // is left.
        using var game = HudKit.Battle(crystals: 31);
        var plane = MyPlaneController.instance!;
        var costs = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            var offer = GoDown(game);
            // Read before the press, while the offer still shows the price about to be paid.
            costs.Add(offer.costSaveMe);
            Assert.Equal(offer.costSaveMe.ToString(), offer.costTxt!.text);
            HudKit.Tap(game, offer.save!);
            Assert.True(plane.gameObject.activeSelf);
            Assert.Equal(plane.totalEnergy, plane.energy);
            Assert.False(Constants.isGamePaused);
        }
        Assert.Equal(new[] { 1, 10, 20 }, costs);
        Assert.Equal(0, Constants.lastCrystal.Value);
        Assert.Equal(3, Constants.countSaveMe.Value);
        Assert.True(plane.shield!.activeSelf);
    }

    [Fact]
    public void Too_few_crystals_show_the_notice_and_the_countdown_goes_on()
    {
        using var game = HudKit.Battle(crystals: 0);
        var offer = GoDown(game);
        var before = offer.waitTime;
        HudKit.Tap(game, offer.save!);
        Assert.True(offer.popupNotEnough!.activeSelf);
        // The notice does not hold the clock: the frames of the press alone already bring waitTime
        // down.
        Assert.True(offer.waitTime < before);
        Assert.False(Constants.lose);
    }

    [Fact]
    public void The_countdown_shows_whole_seconds_and_its_end_loses_the_battle()
    {
        using var game = HudKit.Battle();
        var offer = GoDown(game);
        // The offer runs ten seconds and the label drops the fraction, so just under ten reads 9.
        Assert.Equal("9", offer.timer!.text);
        // Ten seconds of frames, with ten more as a margin.
        Assert.True(game.RunUntil(() => Constants.lose, 10 * 60 + 10));
        Assert.False(offer.gameObject.activeSelf);
        Assert.False(Constants.isSaveMe);
        Assert.True(game.RunUntil(() => HudKit.Shown(CameraControl.instance!.missionLose), 2));
    }

    [Fact]
    public void Back_loses_the_battle()
    {
        using var game = HudKit.Battle();
        GoDown(game);
        game.PressKey(KeyCode.Escape);
        Assert.True(Constants.lose);
    }

    [Fact]
    public void A_watched_video_revives_once_a_battle_and_counts_towards_the_price()
    {
        using var game = HudKit.Battle(crystals: 50);
        var plane = MyPlaneController.instance!;
        var offer = GoDown(game);
        Assert.True(offer.btnWatchAd!.activeSelf);
        HudKit.Tap(game, offer.btnWatchAd.GetComponent<Button>()!);
        Assert.True(game.RunUntil(() => plane.gameObject.activeSelf, 120));
        // This count belongs to the battle's HUD and is what takes the video button away from the
        // second offer below.
        Assert.Equal(1, HudKit.Hud.countRewardSaveMe);
        Assert.Equal(50, Constants.lastCrystal.Value);
        Assert.Equal(1, Constants.totalSaveMe.Value);
        offer = GoDown(game);
        Assert.False(offer.btnWatchAd!.activeSelf);
        // The video cost no crystals but counted as the first revive, so the price is already at
        // its second step.
        Assert.Equal(10, offer.costSaveMe);
    }

    [Fact]
    public void A_video_asked_for_elsewhere_revives_nobody()
    {
        using var game = HudKit.Battle();
        var plane = MyPlaneController.instance!;
        GoDown(game);
        // The reward carries the place it was asked for, and only the offer's own request may
        // revive.
        Advertising.Show(AdKind.RewardedVideo, "Shop");
        game.Frames(90);
        Assert.False(plane.gameObject.activeSelf);
        Assert.Equal(0, HudKit.Hud.countRewardSaveMe);
    }

    [Fact]
    public void A_crystal_revive_restarts_enemy_fire_for_one_second_only()
    {
        using var game = HudKit.Battle(crystals: 5);
        var offer = GoDown(game);
        HudKit.Tap(game, offer.save!);
        Assert.True(Constants.isRestartFire);
        Assert.True(game.RunUntil(() => !Constants.isRestartFire, 62)); // the panel has hidden; the wait still ends
    }

    [Fact]
    public void While_the_revive_video_plays_the_offer_does_not_count_down_and_its_end_revives()
    {
        using var game = HudKit.Battle();
        var offer = HudKit.ShootDown(game);
        Advertising.Local!.framesToComplete = 60 * 12; // a video longer than the whole offer
        game.Frames(60);
        HudKit.Tap(game, offer.btnWatchAd!.GetComponent<Button>()!);
        // Read after the press, since the press itself runs frames and the value must then stay
        // exactly the same.
        var left = offer.waitTime;
        var shown = offer.timer!.text;
        game.PressKey(KeyCode.Escape); // the video's own Back, not the offer's
        // Four frames short of the video's length, so the checks below happen while it is still
        // playing.
        game.Frames(60 * 12 - 4);
        Assert.Equal(left, offer.waitTime);
        Assert.Equal(shown, offer.timer.text);
        Assert.False(Constants.lose);
        Assert.True(game.RunUntil(() => MyPlaneController.instance!.gameObject.activeSelf, 90));
        Assert.False(offer.gameObject.activeSelf);
        Assert.False(Constants.lose);
    }

    [Fact]
    public void A_revive_video_closed_early_lets_the_offer_count_on_from_where_it_stood()
    {
        using var game = HudKit.Battle();
        var offer = HudKit.ShootDown(game);
        Advertising.Local!.framesToComplete = 60 * 3;
        // The next video ends as skipped, which gives no reward.
        Advertising.Local.Next(AdOutcome.Skipped);
        // Five of the ten seconds pass first, so a countdown that restarted from full would stand
        // out.
        game.Frames(60 * 5);
        HudKit.Tap(game, offer.btnWatchAd!.GetComponent<Button>()!);
        var left = offer.waitTime;
        game.Frames(60 * 3 + 2);
        // The two frames after the video may count down; 0.1 s is six frames and leaves room for
        // them.
        Assert.InRange(offer.waitTime, left - 0.1f, left);
        Assert.False(MyPlaneController.instance!.gameObject.activeSelf);
        // The limit comes from the time that was left, about five seconds, so a restarted
        // countdown would not lose in time.
        Assert.True(game.RunUntil(() => Constants.lose, (int)(left * 60) + 10));
    }
}
