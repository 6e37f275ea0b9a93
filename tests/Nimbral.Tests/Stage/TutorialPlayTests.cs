/*
 * Plays level 1 from the real battle scene and checks that the tutorial's hints pause and release
 * the battle properly. Tests build a game with Level1 and hand it to a Level1Pilot, whose
 * PlayUntil plays on until a condition holds or the frame limit runs out. Two pilot settings steer
 * a run: the spare callback names captains to leave alive, and answerHints decides whether the
 * pilot presses the hints' OK. The tests then read shared static state (Constants, Time.timeScale,
 * the singleton instances), so a game must be started before any of those properties is used.
 */
using Nimbral;
using Nimbral.Tests.Hud;

namespace Nimbral.Tests.Stage;

/// <summary>The guided first battle played from the real battle scene, its hints answered with taps.</summary>
public class TutorialPlayTests
{
    static TutorialManager Tutorial => TutorialManager.instance!;
    static GamePlayEventListener Hud => GamePlayEventListener.instance!;

    /// <summary>
    /// The before action runs after the level is set but before the scene starts, so preferences it
    /// writes are already there when the battle scene reads them. One frame is then played, and
    /// callers may use the scene's singletons at once.
    /// </summary>
    static TestGame Level1(Action? before = null)
    {
        var game = TestGame.Start();
        Constants.currentLevel.Value = 1;
        before?.Invoke();
        game.Host.StartScene(GamePlayScene.NAME);
        game.Frames(1);
        return game;
    }

    static int WaveCount => WaveManager.instance!.numberWave;

    [Fact]
    public void A_captain_of_wave_seven_kept_alive_into_wave_nine_neither_repeats_the_last_hint_nor_stops_the_plane()
    {
        using var game = Level1();
        var pilot = new Level1Pilot(game);
        var late = new HashSet<CaptianControl>();
        bool release = false;
        pilot.spare = c =>
        {
            // Picks the first captain seen below y = 3 in wave 7 and no other, because the set
            // stops growing at one. Once in the set it stays spared through later waves, until
            // release turns both lines off.
            if (!release && WaveCount == 7 && c.transform.position.y < 3f && late.Count < 1) late.Add(c);
            return !release && late.Contains(c);
        };
        var plane = MyPlaneController.instance!;
        // The last hint comes with wave 9 while the captain still flies; after its OK the boss arrives and lets the plane fire.
        Assert.True(pilot.PlayUntil(() => pilot.hintsSeen[4] == 1 && !Level1Pilot.HintShown(4) && Constants.isFire, 60 * 150), "the boss never arrived");
        Assert.Single(late);
        Assert.True(late.First().gameObject.activeSelf);
        Assert.Equal(9, WaveCount);
        Assert.True(plane.isFire);

        release = true;
        Assert.True(pilot.PlayUntil(() => !late.First().gameObject.activeSelf, 60), "the spared captain did not go down");
        // A condition that is never true makes PlayUntil play out its whole limit, here 480
        // frames. That gives a second showing of the last hint time to turn up before the count is
        // checked.
        pilot.PlayUntil(() => false, 60 * 8);
        Assert.Equal(1, pilot.hintsSeen[4]);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(plane.isFire, "the plane stopped firing for good");

        Assert.True(pilot.PlayUntil(() => Constants.won, 60 * 240), "the fourth boss was never shot down");
        Assert.True(game.RunUntil(() => game.SceneName == "Menu", 60 * 8));
        Assert.Equal(1, Constants.GetLevelCompleted());
        Assert.Equal(1, Constants.GetLevelStar(0)); // the star of its one quest, finishing the tutorial
        // Index 3 stays 0 in a complete run, while index 5 is the end panel; a new or moved hint
        // changes this array.
        Assert.Equal(new[] { 1, 1, 1, 0, 1, 1 }, pilot.hintsSeen); // each hint once, then the end panel
    }

    [Fact]
    public void A_skip_during_the_last_hint_then_a_captains_death_never_freezes_the_battle_and_the_win_is_recorded()
    {
        using var game = Level1();
        var pilot = new Level1Pilot(game);
        CaptianControl? kept = null;
        bool release = false;
        pilot.spare = c =>
        {
            // ReferenceEquals asks only whether the variable was ever assigned, whatever state the
            // captain object is in later, so a second captain cannot take its place. It has to be
            // chosen before wave 7 to be still flying when the last hint comes.
            if (ReferenceEquals(kept, null) && WaveCount < 7) kept = c;
            return !release && c == kept;
        };
        pilot.answerHints = true;
        Assert.True(pilot.PlayUntil(() => Level1Pilot.HintShown(4), 60 * 120), "the last hint never came");
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Constants.isTutorialPause);
        Assert.True(!ReferenceEquals(kept, null), "no captain kept; hints " + string.Join(",", pilot.hintsSeen) + " wave " + WaveCount + " t " + Time.time);

        Level1Pilot.Tap(game, Hud.btnSkipTutorial!);
        game.Step();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Constants.isTutorialPause); // the plane is not left frozen behind the gone hint
        Assert.True(HudKit.Shown(Tutorial.bgBlack[5]));
        Assert.False(HudKit.Shown(Tutorial.bgBlack[4]));

        // The captain may die only now, after the skip, and the pilot no longer answers hints. The
        // win must therefore come from the skip itself, not from a pressed OK.
        release = true;
        pilot.answerHints = false;
        Assert.True(pilot.PlayUntil(() => !kept!.gameObject.activeSelf, 60));
        Assert.True(pilot.PlayUntil(() => Constants.won, 60 * 6), "the win never came after the skip");
        // Steps by hand for up to 480 frames, because the time scale has to be checked before each
        // one: a freeze that lasted a single frame would be missed by a check at the end.
        for (int f = 0; f < 60 * 8 && game.SceneName != "Menu"; f++)
        {
            Assert.NotEqual(0f, Time.timeScale);
            game.Step();
        }
        Assert.Equal("Menu", game.SceneName);
        Assert.Equal(1, Constants.GetLevelCompleted());
    }

    [Fact]
    public void A_skip_while_the_first_hint_holds_the_battle_lets_the_plane_go_and_ends_the_battle()
    {
        using var game = Level1();
        // With answers off, the pilot leaves the first hint standing, so the paused state can be
        // examined.
        var pilot = new Level1Pilot(game) { answerHints = false };
        Assert.True(pilot.PlayUntil(() => Level1Pilot.HintShown(0), 60 * 5));
        // The skip button comes 5.5 s into the battle; the first hint froze it at 3.5 s, so it waits for the OK.
        Assert.False(HudKit.Shown(Hud.btnSkipTutorial!.gameObject), "skip shown at " + Time.time);
        pilot.answerHints = true;
        Assert.True(pilot.PlayUntil(() => Level1Pilot.HintShown(1), 60 * 40));
        Level1Pilot.Tap(game, Hud.btnSkipTutorial!);
        game.Step();
        Assert.False(Constants.isTutorialPause);
        var plane = MyPlaneController.instance!;
        game.Frames(30);
        Assert.True(plane.isFire);
        // Uses RunUntil on the game and not the pilot: after a skip the win has to arrive without
        // any further play.
        Assert.True(game.RunUntil(() => Constants.won, 60 * 6));
    }

    /// <summary>Chooses the item side on the pause panel, as a player would before the missile hint.</summary>
    static void ChooseSide(TestGame game, bool right)
    {
        // Passing true also finds inactive objects. The order matters: Pause opens the panel, the
        // side is picked on it, and resume must come last or the battle would stay paused.
        Level1Pilot.Tap(game, EngineObject.FindObjectsOfType<Button>(true).First(b => b.name == "Pause"));
        var pause = EngineObject.FindObjectOfType<PauseControll>(true)!;
        Level1Pilot.Tap(game, right ? pause.rightHand! : pause.leftHand!);
        Level1Pilot.Tap(game, pause.resume!);
    }

    /// <summary>
    /// Covers both stored sides, each with and without a choice on the pause panel. The case
    /// (false, true) stores the right side but still expects the button on the left, which shows
    /// that the preference alone does not move it.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_missile_hint_lifts_the_missile_button_where_it_is_points_at_it_and_a_tap_on_it_resumes(bool choose, bool right)
    {
        using var game = Level1(() => PlayerPrefs.SetInt("Control", right ? 2 : 1));
        var pilot = new Level1Pilot(game) { answerHints = false };
        // The first hints are answered; the item side may be chosen on the pause panel between them.
        Assert.True(pilot.PlayUntil(() => Level1Pilot.HintShown(0), 60 * 5));
        // The pilot does not answer here, so the OK is tapped by hand; this leaves a moment
        // between two hints in which the pause panel can be used.
        Level1Pilot.Tap(game, Tutorial.bgBlack[0]!.GetComponentsInChildren<Button>().First(b => b.name == "OK"));
        if (choose) ChooseSide(game, right);
        Assert.True(pilot.PlayUntil(() => Level1Pilot.HintShown(1), 60 * 40));
        Level1Pilot.Tap(game, Tutorial.bgBlack[1]!.GetComponentsInChildren<Button>().First(b => b.name == "OK"));
        Assert.True(pilot.PlayUntil(() => Level1Pilot.HintShown(2), 60 * 20));
        game.Step();
        Assert.Equal(0f, Time.timeScale);

        var missile = (RectTransform)Hud.rocket!.transform;
        var button = missile.WorldRect();
        bool onRight = button.center.x > Screen.width / 2f;
        // Not chosen on the pause panel, the item panel stays where the battle scene lays it on level 1: the left.
        Assert.Equal(choose && right, onRight);
        var hand = Tutorial.hand[1]!;
        Assert.True(HudKit.Shown(hand));
        var h = ((RectTransform)hand.transform).WorldRect();
        Assert.InRange(h.center.y, button.yMin, button.yMax);
        // The hand must stand on the button's inner side, touching it or at most 60 away, without
        // overlapping. For a left button spanning x 100 to 200, the hand's left edge may lie from
        // 200 to 260.
        if (onRight) Assert.InRange(h.xMax, button.xMin - 60f, button.xMin);
        else Assert.InRange(h.xMin, button.xMax, button.xMax + 60f);

        // This one tap has two effects checked below: it answers the hint, which restores time,
        // and it fires the missile.
        Level1Pilot.Tap(game, Hud.rocket!);
        Assert.False(Level1Pilot.HintShown(2));
        Assert.False(HudKit.Shown(hand));
        Assert.False(Constants.isTutorialPause);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(MyPlaneController.instance!.fireRocket);
        // Lowered again with its hint: the button sorts with its own canvas.
        Assert.False(Hud.rocket!.GetComponent<Canvas>()!.overrideSorting);
    }

    [Fact]
    public void Escape_and_the_pause_button_leave_a_hint_as_it_is_and_skip_stays_within_reach()
    {
        using var game = Level1();
        var pilot = new Level1Pilot(game);
        Assert.True(pilot.PlayUntil(() => Level1Pilot.HintShown(1), 60 * 40));
        game.PressKey(KeyCode.Escape);
        // Taps the screen point where the Pause button lies, so whatever is on top there receives
        // the tap. With a hint up, the pause panel must stay closed.
        game.TapScreen(((RectTransform)EngineObject.FindObjectsOfType<Button>(true).First(b => b.name == "Pause").transform).WorldRect().center);
        Assert.True(Level1Pilot.HintShown(1));
        Assert.False(HudKit.Shown(Hud.pausePanel));
        Assert.Equal(0f, Time.timeScale);
        Level1Pilot.Tap(game, Hud.btnSkipTutorial!);
        game.Step();
        Assert.False(Level1Pilot.HintShown(1));
    }

    [Fact]
    public void Without_a_hint_the_skip_button_sits_under_the_pause_panel()
    {
        using var game = Level1();
        var pilot = new Level1Pilot(game);
        var skip = Hud.btnSkipTutorial!;
        Assert.True(pilot.PlayUntil(() => HudKit.Shown(skip.gameObject) && !Level1Pilot.HintShown(0), 60 * 30));
        Level1Pilot.Tap(game, EngineObject.FindObjectsOfType<Button>().First(b => b.name == "Pause"));
        Assert.True(HudKit.Shown(Hud.pausePanel));
        // Asks which element is topmost at the centre of the skip button. The button may stay
        // visible, but a tap there has to land on the pause panel or one of its children; finding
        // nothing also fails.
        var top = UIWorld.Current.Raycast(((RectTransform)skip.transform).WorldRect().center);
        Assert.True(top != null && top.transform.IsChildOf(Hud.pausePanel!.transform), "the skip button lies over the pause panel");
    }

    [Fact]
    public void A_missile_hint_whose_button_cannot_be_pressed_is_left_out()
    {
        using var game = Level1();
        var pilot = new Level1Pilot(game);
        Assert.True(pilot.PlayUntil(() => WaveCount == 4, 60 * 40));
        // The button is disabled at the start of wave 4, before the missile hint appears. If that
        // hint still paused the battle, no tap on the button could end it, so the run must go on
        // at normal speed.
        Hud.rocket!.interactable = false;
        pilot.PlayUntil(() => false, 60 * 5);
        Assert.Equal(0, pilot.hintsSeen[2]);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Constants.isTutorialPause);
        Assert.True(game.Logged("its hint is left out"));
    }
}
