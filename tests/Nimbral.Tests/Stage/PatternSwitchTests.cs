/*
 * Checks when the numbered shot slots of BulletPatternSwitch begin to fire, what holds them back
 * and what clears their bullets. Every battle is on level 20, where the WaveControl system runs. A
 * start only sets a slot waiting; its controller reports shooting some frames later, on a shot
 * clock that can be paused, so the tests look just before and just after that moment.
 */
using Nimbral;

namespace Nimbral.Tests.Stage;

public class PatternSwitchTests
{
    static ShotController Slot(int i) => BulletPatternSwitch.instance!._GoShotCtrlList[i]!.GetComponent<ShotController>()!;

    [Fact]
    public void A_started_slot_fires_after_its_short_wait_and_one_stopped_at_once_never_does()
    {
        using var game = StageKit.Battle(20);
        var sw = BulletPatternSwitch.instance!;
        sw.StartPattern(10);
        sw.StartPattern(11);
        sw.StopPattern(11);
        sw.StartPattern(21);
        // No list has an index of -1, so the test also needs this call to return without throwing.
        sw.StartPattern(-1);
        game.Frames(3);
        Assert.False(Slot(10).shooting);
        // Nine frames in all, past the seventh on which a started slot fires.
        game.Frames(6);
        Assert.True(Slot(10).shooting);
        Assert.False(Slot(11).shooting);
        Assert.False(Slot(11).gameObject.activeSelf);
    }

    [Fact]
    public void A_paused_shot_clock_holds_a_pending_start()
    {
        using var game = StageKit.Battle(20);
        ShotTimer.Pause();
        BulletPatternSwitch.instance!.StartPattern(13);
        // Far more than the seven frames a start needs, so only the stopped clock can explain the
        // silence.
        game.Frames(30);
        Assert.False(Slot(13).shooting);
        ShotTimer.Resume();
        game.Frames(10);
        Assert.True(Slot(13).shooting);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Every_pattern_bullet_clears_on_destroy_all_or_the_win(bool destroyAll, bool win)
    {
        using var game = StageKit.Battle(20);
        BulletPatternSwitch.instance!._GoShotCtrlList[20]!.transform.position = new Vector3(0, 1, 0);
        BulletPatternSwitch.instance.StartPattern(20);
        game.Frames(10);
        // Without live bullets at this point, the zero after the step would prove nothing.
        Assert.True(BulletPools.LiveCount > 0);
        GameManager.isDestroyAll = destroyAll;
        WaveControl.instance!.isShowWin = win;
        game.Step();
        Assert.Equal(0, BulletPools.LiveCount);
        GameManager.isDestroyAll = false;
    }

    /// <summary>
    /// The rows form two opposite pairs: an autoStart emitter fires only while no boss is counted,
    /// and one without autoStart only while a boss is.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 1, true)]
    [InlineData(false, 0, false)]
    public void Emitters_answer_to_a_live_boss_at_their_first_frame(bool autoStart, int bosses, bool fires)
    {
        using var game = StageKit.Battle(20);
        Constants.countBoss = bosses;
        // Set before the emitter's first frame. The 0.6 s played below outlasts this 0.5 s delay,
        // so a boss emitter has had time to fire.
        Constants.delayBossAtt = 0.5f;
        var go = new GameObject("Emitter");
        go.Add<ShotController>(s => { s.autoStart = autoStart; s.patterns = [new ShotPattern { poolName = "EnemyPink" }]; });
        game.Seconds(0.6f);
        Assert.Equal(fires, BulletPools.LiveCount > 0);
    }

    /// <summary>Starts slots from inside a frame, as a captain opening fire does.</summary>
    sealed class StartsInFrame : Behaviour
    {
        public int[] slots = [];
        protected override void Update()
        {
            foreach (var slot in slots) BulletPatternSwitch.instance!.StartPattern(slot);
            // Emptied after use, so each slot is started once and not again on every frame.
            slots = [];
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_started_slot_fires_on_the_seventh_frame_after_its_start_and_starts_overlap(bool inFrame, bool second)
    {
        using var game = StageKit.Battle(20);
        // Made in all four cases; with no slots set it does nothing, so it can wait for the second
        // start.
        var starter = new GameObject("Starter").AddComponent<StartsInFrame>();
        if (inFrame)
        {
            starter.slots = [10];
            game.Step(); // the start's own frame
        }
        else BulletPatternSwitch.instance!.StartPattern(10);
        if (second)
        {
            // A second slot started three frames later waits its own time.
            game.Frames(2);
            starter.slots = [12];
            game.Step();
        }
        // Brings slot 10 to its sixth frame either way: 2 + 1 + 3 with a second start, or 6
        // without. The next step is the seventh.
        game.Frames(second ? 3 : 6);
        Assert.False(Slot(10).shooting);
        game.Step();
        Assert.True(Slot(10).shooting);
        if (!second) return;
        // Slot 12 started on frame 3 and the count now stands at 7, so two more frames make its
        // sixth and the step after them its seventh.
        game.Frames(2);
        Assert.False(Slot(12).shooting);
        game.Step();
        Assert.True(Slot(12).shooting);
    }
}
