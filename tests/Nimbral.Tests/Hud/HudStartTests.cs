/*
 * Checks the state a battle starts in: cleared counters, the saved wallet on the HUD, difficulty
 * and music by level, and the special rules of level one. HudKit.Battle has already run two frames
 * when it returns, so the frame counts here start from there. Timed parts are checked by running
 * up to or past the moment at 60 frames a second.
 */
using Nimbral;

namespace Nimbral.Tests.Hud;

public class HudStartTests
{
    [Fact]
    public void A_battle_starts_from_a_clean_state_with_the_saved_wallet_and_without_errors()
    {
        using var game = HudKit.Battle(level: 5, rockets: 7, crystals: 12, before: () =>
        {
            // Leaves values as a finished battle might, before the scene starts, to prove that
            // starting clears them. The 7 rockets and 12 crystals are saved items and must come
            // through.
            Constants.won = true;
            Constants.hit = 44;
            Constants.useRocket.Value = 3;
        });
        Assert.False(Constants.won);
        Assert.Equal(0, Constants.hit);
        Assert.Equal(0, Constants.useRocket.Value);
        Assert.Equal(7, Constants.totalRocketClick.Value);
        Assert.Equal(12, Constants.lastCrystal.Value);
        Assert.Equal("7", UITextControl.instance!.rocketTxt!.text);
        Assert.Equal("000 000 000", UITextControl.instance.scoreTxt!.text);
        Assert.Equal(RewardedAdsType.SAVEME, Constants.TypeTabTop);
        Assert.Equal(12, HudKit.Hud.supportPlane.Length); // the plane part hands the HUD its wingmen
        Assert.Same(HudKit.Hud.saveMePanel, MyPlaneController.instance!.saveMePanel);
        Assert.False(HudKit.Shown(HudKit.Hud.TopCanvas));
        game.Frames(320);
        Assert.True(HudKit.Shown(HudKit.Hud.TopCanvas)); // shown once the quest intro is over (5 s)
        Assert.Equal("", string.Join("\n", HudKit.Errors(game)));
    }

    /// <summary>
    /// The rows stand on both sides of the first and last steps: 20 to 21 goes from 1 to 1.2, and
    /// 49 to 50 from 1.8 to 2.
    /// </summary>
    [Theory]
    [InlineData(20, 1f)]
    [InlineData(21, 1.2f)]
    [InlineData(30, 1.5f)]
    [InlineData(49, 1.8f)]
    [InlineData(50, 2f)]
    public void Captains_get_harder_by_level(int level, float expected)
    {
        using var game = HudKit.Battle(level);
        Assert.Equal(expected, HudKit.Hud.indexHard);
    }

    /// <summary>
    /// A row lists the tracks allowed for its level, of which exactly one may play. The pairs 8 and
    /// 9, 23 and 24 mark where the choice changes, and an empty list means silence.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { 0, 1 })]
    [InlineData(9, new[] { 2 })]
    [InlineData(23, new[] { 2 })]
    [InlineData(24, new[] { 3, 4 })]
    [InlineData(53, new[] { 7 })]
    [InlineData(61, new int[0])]
    public void The_level_music_starts_a_second_in(int level, int[] tracks)
    {
        using var game = HudKit.Battle(level);
        var sounds = SoundController.instance!.listSound;
        Assert.DoesNotContain(sounds, s => s!.activeSelf); // the menu track is stopped at once
        game.Frames(62);
        var playing = Enumerable.Range(0, sounds.Length).Where(i => sounds[i]!.activeSelf).ToArray();
        // Assert.Single fails unless one sound is active and returns its index, which must then be
        // among the allowed tracks.
        if (tracks.Length == 0) Assert.Empty(playing);
        else Assert.Contains(Assert.Single(playing), tracks);
    }

    [Fact]
    public void Level_one_hides_the_item_panel_and_never_pauses()
    {
        using var game = HudKit.Battle(level: 1);
        // The tutorial's first hint would hold the game before the skip button's wait is over.
        TutorialManager.instance!.gameObject.SetActive(false);
        Assert.False(HudKit.Shown(HudKit.Hud.RightCanvas));
        Assert.False(UITextControl.instance!.rocketTxt!.gameObject.activeSelf);
        // Tries both ways into a pause, the Escape key and the host's own pause. A time scale
        // still at 1 and a hidden panel show that neither took effect.
        game.PressKey(KeyCode.Escape);
        game.Host.Pause(true);
        game.Step();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(HudKit.Shown(HudKit.Hud.pausePanel));
        Assert.True(game.RunUntil(() => HudKit.Shown(HudKit.Hud.btnSkipTutorial!.gameObject), 400));
    }

    [Fact]
    public void The_quest_notice_makes_way_for_the_first_tutorial_hint()
    {
        using var game = HudKit.Battle(level: 1);
        var notice = QuestController.instance!.lineTextQuest;
        game.Frames(150);
        Assert.True(HudKit.Shown(notice));
        // Waits for the pause flag the hint raises; two more frames then let the hint's dark
        // background show and the notice go.
        Assert.True(game.RunUntil(() => Constants.isTutorialPause, 120), "the first hint never came");
        game.Frames(2);
        Assert.True(HudKit.Shown(TutorialManager.instance!.bgBlack[0]));
        Assert.False(HudKit.Shown(notice), "the quest notice stays under the first hint");
    }

    [Fact]
    public void Elsewhere_the_quest_notice_shows_its_full_three_seconds()
    {
        using var game = HudKit.Battle(level: 5);
        var notice = QuestController.instance!.lineTextQuest;
        // With Battle's two frames this is frame 292, shortly before five seconds, and the notice
        // must still be up; it then has 60 frames to go.
        game.Frames(290);
        Assert.True(HudKit.Shown(notice));
        Assert.True(game.RunUntil(() => !HudKit.Shown(notice), 60));
    }
}
