using Nimbral;

namespace Nimbral.Tests.Stage;

public class TutorialTests
{
    // The HUD shows the tutorial when a level-1 battle starts.
    static TestGame Level1() => StageKit.Battle(1, frames: 1);

    [Fact]
    public void The_first_hint_holds_the_game_until_its_OK_is_pressed()
    {
        using var game = Level1();
        var tm = TutorialManager.instance!;
        Assert.Equal(1, tm.step);
        Assert.Equal(1, PlayerPrefs.GetInt("DoneTutorial", 0));
        game.Seconds(3.4f);
        Assert.False(Constants.isTutorialPause);
        game.Seconds(0.2f);
        Assert.True(Constants.isTutorialPause);
        Assert.Equal(0f, Time.timeScale);
        var hint = tm.bgBlack[0]!;
        Assert.True(hint.activeSelf);
        Assert.True(tm.hand[0]!.activeSelf);
        game.Frames(120);
        Assert.True(hint.activeSelf);
        hint.GetComponent<PopupTutorial>()!.ClickOK();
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
        tm.bgBlack[0]!.GetComponent<PopupTutorial>()!.ClickOK();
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
        Assert.True(pilot.PlayUntil(() => pilot.hintsSeen[0] == 1 && !Level1Pilot.HintShown(0), 60 * 10));
        pilot.answerHints = false;
        Assert.True(pilot.PlayUntil(() => Constants.isTutorialPause && skip.gameObject.activeInHierarchy, 60 * 90), "no later hint held the plane");
        Level1Pilot.Tap(game, skip);
        game.Step();
        Assert.False(Constants.isTutorialPause);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(tm.bgBlack[5]!.activeSelf);
        Assert.False(tm.groupPopup!.activeSelf);
        game.Seconds(4.9f);
        Assert.False(Constants.won);
        game.Seconds(0.2f);
        Assert.True(Constants.won);
        Assert.False(Constants.isTutorialPause);
    }

    [Fact]
    public void A_level_one_captain_parks_and_its_death_advances_the_tutorial()
    {
        using var game = Level1();
        var tm = TutorialManager.instance!;
        Assert.True(tm.isNext); // the first hint is counting down
        var c = WaveManager.CaptainPool(GameManager.Instance!, 1).New()!;
        c.typeMove = 0;
        c.speed = 3f;
        c.transform.position = new Vector3(0, 4, 0);
        c.gameObject.SetActive(true);
        game.Seconds(1.5f);
        Assert.Equal(2, c.typeMove);
        Assert.Equal(0, Constants.countMiniBoss);
        Assert.InRange(c.randomGold, 15, 49);
        var step = tm.step;
        c.energy = 0;
        game.Step();
        // The death counts as a step, but frees no trigger while a hint is on its way (it would come twice).
        Assert.True(tm.isNext);
        Assert.Equal(step + 1, tm.step);
    }
}
