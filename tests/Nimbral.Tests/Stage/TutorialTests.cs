/*
 * Checks the tutorial's own state in a level 1 battle: when each hint comes, what its OK or the
 * skip button changes, and how a captain's death counts. Battles come from StageKit with one frame
 * already played, after which TutorialManager.instance is available. Timed tests look just before
 * and just after the expected moment, while the longer ones let a Level1Pilot play up to the hint
 * they need. The fields step and isNext carry the progress: isNext is true while a hint is on its
 * way and false again after its OK.
 */
using Nimbral;

namespace Nimbral.Tests.Stage;

public class TutorialTests
{
    // The HUD shows the tutorial when a level-1 battle starts.
    static TestGame Level1() => StageKit.Battle(1, frames: 1);

    /// <summary>
    /// Looks only among active children, so the hint has to be showing already; otherwise First
    /// throws.
    /// </summary>
    static Button OK(GameObject hint) => hint.GetComponentsInChildren<Button>().First(b => b.name == "OK");

    [Fact]
    public void The_first_hint_holds_the_game_until_its_OK_is_pressed()
    {
        using var game = Level1();
        var tm = TutorialManager.instance!;
        Assert.Equal(1, tm.step);
        // The flag is stored as soon as the tutorial starts, not when it is finished.
        Assert.Equal(1, PlayerPrefs.GetInt("DoneTutorial", 0));
        // Brackets the first hint, due 3.5 s into the battle: nothing at about 3.4 s, paused at
        // about 3.6 s.
        game.Seconds(3.4f);
        Assert.False(Constants.isTutorialPause);
        game.Seconds(0.2f);
        Assert.True(Constants.isTutorialPause);
        Assert.Equal(0f, Time.timeScale);
        var hint = tm.bgBlack[0]!;
        Assert.True(hint.activeSelf);
        Assert.True(tm.hand[0]!.activeSelf);
        // Game time stands still, so these 120 frames show that the hint does not close by itself.
        game.Frames(120);
        Assert.True(hint.activeSelf);
        Level1Pilot.Tap(game, OK(hint));
        game.Step();
        Assert.False(hint.activeSelf);
        Assert.False(tm.hand[0]!.activeSelf);
        Assert.Equal(2, tm.step);
        Assert.False(tm.isNext);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_first_wave_brings_the_drone_hint()
    {
        using var game = Level1();
        var tm = TutorialManager.instance!;
        game.Seconds(3.6f);
        Level1Pilot.Tap(game, OK(tm.bgBlack[0]!));
        Assert.True(game.RunUntil(() => WaveManager.instance!.numberWave == 1, 60 * 10));
        game.Step();
        Assert.True(tm.isNext);
        Assert.True(tm.effGood[0]!.activeSelf);
        game.Seconds(17.6f);
        Assert.True(tm.bgBlack[1]!.activeSelf);
        Assert.True(Constants.isTutorialPause);
    }

    [Fact]
    public void Skipping_shows_the_end_panel_and_wins_five_seconds_later()
    {
        using var game = Level1();
        var tm = TutorialManager.instance!;
        var skip = GamePlayEventListener.instance!.btnSkipTutorial!;
        // The first hint answered, on to the next one that holds the plane, with SKIP raised over its overlay.
        var pilot = new Level1Pilot(game);
        // Waits until the first hint has been seen and closed before answers are switched off.
        // Switched off earlier, the pilot would stay stuck on that hint and never reach a later
        // one.
        Assert.True(pilot.PlayUntil(() => pilot.hintsSeen[0] == 1 && !Level1Pilot.HintShown(0), 60 * 10));
        pilot.answerHints = false;
        Assert.True(pilot.PlayUntil(() => Constants.isTutorialPause && skip.gameObject.activeInHierarchy, 60 * 90), "no later hint held the plane");
        Level1Pilot.Tap(game, skip);
        game.Step();
        Assert.False(Constants.isTutorialPause);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(tm.bgBlack[5]!.activeSelf);
        Assert.False(tm.groupPopup!.activeSelf);
        // The win is due 5 s after the skip: not yet at 4.9 s, there at 5.1 s.
        game.Seconds(4.9f);
        Assert.False(Constants.won);
        game.Seconds(0.2f);
        Assert.True(Constants.won);
        Assert.False(Constants.isTutorialPause);
    }

    [Fact]
    public void A_level_one_captain_parks_and_its_death_during_the_last_hints_countdown_counts_a_step_and_frees_no_trigger()
    {
        using var game = Level1();
        var tm = TutorialManager.instance!;
        var pilot = new Level1Pilot(game);
        CaptianControl? captain = null;
        bool release = false;
        // The first captain of the battle is kept flying until the last hint is on its way.
        pilot.spare = c =>
        {
            // Holds on to the first captain offered; the boolean test on the object is true again
            // only if that captain is gone.
            if (!captain) captain = c;
            return !release && c == captain;
        };
        Assert.True(pilot.PlayUntil(() => captain && captain!.typeMove == 2, 60 * 90), "no captain came and parked");
        Assert.InRange(captain!.transform.position.y, 1.5f, 2f);
        Assert.Equal(0, Constants.countMiniBoss);
        Assert.InRange(captain.randomGold, 15, 49);
        game.Seconds(1.5f);
        Assert.Equal(2, captain.typeMove);
        Assert.True(captain.gameObject.activeSelf);

        // Stops inside the countdown: the last wave has begun and isNext is set, but the hint is
        // not on screen yet. The death below has to fall into this gap.
        Assert.True(pilot.PlayUntil(() => WaveManager.instance!.numberWave == TutorialManager.LAST_STEP_WAVE && tm.isNext, 60 * 60), "the last hint never began");
        Assert.False(Level1Pilot.HintShown(4));
        // Read before the captain is released, so the difference of one afterwards comes from its
        // death.
        var step = tm.step;
        release = true;
        // Only 10 frames are allowed, so that the death happens while the countdown is still
        // running.
        Assert.True(pilot.PlayUntil(() => !captain.gameObject.activeSelf, 10), "the parked captain was not shot down");
        // The death counts as a step, but frees no trigger while a hint is on its way (it would come twice).
        Assert.True(tm.isNext);
        Assert.Equal(step + 1, tm.step);
        Assert.True(pilot.PlayUntil(() => pilot.hintsSeen[4] == 1 && !Level1Pilot.HintShown(4), 60 * 10));
        pilot.PlayUntil(() => false, 60 * 4);
        Assert.Equal(1, pilot.hintsSeen[4]);
    }
}
