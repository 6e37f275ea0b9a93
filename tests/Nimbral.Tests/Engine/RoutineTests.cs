/*
 * Pins down when routines, delayed steps and calls by name run. Each test starts a game, hangs its
 * routine on a bare Runner or Caller component, steps a known number of frames and compares the
 * frame numbers, flags or counters the bodies left behind. A stepped frame lasts 1/60 s, which
 * turns seconds into frame counts: 0.1 s is 6 frames and 0.5 s is 30. Most time checks look a
 * little before and a little after the due frame, to leave room for rounding.
 */
using System.Collections;

namespace Nimbral.Tests.Engine;

public class RoutineTests
{
    sealed class Runner : Behaviour { }

    sealed class StartsInUpdate : Behaviour
    {
        public Func<IEnumerator>? body;
        /// <summary>
        /// Clearing body after the start makes this happen once; otherwise every later Update would
        /// start another routine.
        /// </summary>
        protected override void Update() { if (body is not null) { StartCoroutine(body()); body = null; } }
    }

    static Runner NewRunner() => new GameObject("Runner").AddComponent<Runner>();

    [Fact]
    public void The_first_step_runs_at_once_and_null_waits_one_frame()
    {
        using var game = TestGame.Start();
        var r = NewRunner();
        var steps = new List<int>();
        IEnumerator Body() { steps.Add(Time.frameCount); yield return null; steps.Add(Time.frameCount); }
        // The body runs up to its first yield inside this call, so the list already holds a 0
        // before any frame is stepped.
        r.StartCoroutine(Body());
        Assert.Equal(new[] { 0 }, steps);
        game.Step();
        Assert.Equal(new[] { 0, 0 }, steps); // started between frames: the next frame is the one stepped now
        var r2 = steps.Count;
        IEnumerator Inside() { steps.Add(Time.frameCount); yield return null; steps.Add(Time.frameCount); }
        r.gameObject.AddComponent<StartsInUpdate>().body = Inside;
        // This step is frame 1. Update starts Inside, which records 1 and yields; the null wait
        // begun during frame 1 ends in frame 2, giving the final 0, 0, 1, 2.
        game.Step();
        Assert.Equal(r2 + 1, steps.Count); // started in frame 1's Update: waits for frame 2
        game.Step();
        Assert.Equal(new[] { 0, 0, 1, 2 }, steps);
    }

    public static TheoryData<string, float, int> Waits => new()
    {
        // wait kind, seconds, frames at 1/60 s until it resumes (time scale 1)
        { "scaled", 0.5f, 30 },
        { "realtime", 0.5f, 30 },
        { "scaled", 0f, 1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Timed_waits_resume_after_their_seconds(string kind, float seconds, int frames)
    {
        using var game = TestGame.Start();
        var r = NewRunner();
        var done = false;
        YieldInstruction wait = kind == "scaled" ? new WaitForSeconds(seconds) : new WaitForSecondsRealtime(seconds);
        IEnumerator Body() { yield return wait; done = true; }
        r.StartCoroutine(Body());
        // With 30 frames expected, the routine must still wait after 29 and be done by 31. For the
        // zero wait this steps no frame at all, so the check falls right after the start.
        game.Frames(frames - 1);
        Assert.False(done);
        game.Frames(2);
        Assert.True(done);
    }

    [Fact]
    public void A_delayed_step_runs_where_a_routine_waiting_as_long_resumes()
    {
        using var game = TestGame.Start();
        var r = NewRunner();
        // Frame numbers start at 0, so -1 can only mean "not run yet".
        int routineFrame = -1, delayedFrame = -1;
        IEnumerator Body() { yield return new WaitForSeconds(0.5f); routineFrame = Time.frameCount; }
        r.StartCoroutine(Body());
        r.After(0.5f, _ => delayedFrame = Time.frameCount);
        // 20 frames are about 0.33 s and 35 about 0.58 s, one on each side of the 0.5 s wait. The
        // check against -1 keeps the final comparison from passing when neither has run.
        game.Frames(20);
        Assert.Equal(-1, delayedFrame);
        game.Frames(15);
        Assert.NotEqual(-1, delayedFrame);
        Assert.Equal(routineFrame, delayedFrame);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("routines stopped")]
    [InlineData("destroyed")]
    public void A_delayed_step_dies_as_a_routine_would(string how)
    {
        using var game = TestGame.Start();
        var r = NewRunner();
        var ran = false;
        r.After(0.1f, _ => ran = true);
        // The delay is 6 frames, so after one step the delayed call is still pending when it is
        // cut off.
        game.Step();
        if (how == "switched off") r.gameObject.SetActive(false);
        else if (how == "routines stopped") r.StopAllCoroutines();
        else EngineObject.Destroy(r.gameObject);
        game.Frames(20);
        // Switching the object on again must not revive the dropped step, even with time enough
        // for it to run.
        if (how == "switched off") { r.gameObject.SetActive(true); game.Frames(20); }
        Assert.False(ran);
    }

    [Fact]
    public void A_delayed_step_is_not_started_on_a_switched_off_object()
    {
        using var game = TestGame.Start();
        var r = NewRunner();
        r.gameObject.SetActive(false);
        var ran = false;
        // With a zero delay the step would run at the first chance. It is dropped because the
        // object is off at the time of the call, not kept until the object comes back.
        r.After(0f, _ => ran = true);
        r.gameObject.SetActive(true);
        game.Frames(3);
        Assert.False(ran);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_waits_but_not_unscaled_ones()
    {
        using var game = TestGame.Start();
        var r = NewRunner();
        bool scaled = false, unscaled = false;
        IEnumerator A() { yield return new WaitForSeconds(0.1f); scaled = true; }
        IEnumerator B() { yield return new WaitForSecondsRealtime(0.1f); unscaled = true; }
        Time.timeScale = 0f;
        r.StartCoroutine(A());
        r.StartCoroutine(B());
        // 30 frames are 0.5 s of unscaled time but no scaled time at all. The scaled wait still
        // has its whole 0.1 s ahead, which the 10 frames at scale 1 then cover.
        game.Frames(30);
        Assert.False(scaled);
        Assert.True(unscaled);
        Time.timeScale = 1f;
        game.Frames(10);
        Assert.True(scaled);
    }

    [Fact]
    public void A_reused_wait_object_waits_afresh_each_time()
    {
        using var game = TestGame.Start();
        var r = NewRunner();
        // One object serves three waits. If it kept its first deadline, the second and third waits
        // would end at once; the gaps must be about 6 frames, with 5 accepted for rounding.
        var wait = new WaitForSeconds(0.1f);
        var ticks = new List<int>();
        IEnumerator Body() { for (int i = 0; i < 3; i++) { yield return wait; ticks.Add(Time.frameCount); } }
        r.StartCoroutine(Body());
        game.Frames(40);
        Assert.Equal(3, ticks.Count);
        Assert.True(ticks[1] - ticks[0] >= 5 && ticks[2] - ticks[1] >= 5);
    }

    [Fact]
    public void End_of_frame_until_nested_and_waiting_on_another_routine()
    {
        using var game = TestGame.Start();
        var r = NewRunner();
        var order = new List<string>();
        var gate = false;
        IEnumerator Inner() { order.Add("inner"); yield return null; order.Add("inner done"); }
        IEnumerator Outer()
        {
            yield return new WaitForEndOfFrame();
            order.Add("eof");
            // Yielding an enumerator runs it nested and at once: "inner" is recorded in the same
            // step as "eof", and Outer goes on only after Inner has ended.
            yield return Inner();
            yield return new WaitUntil(() => gate);
            order.Add("gate");
            var other = r.StartCoroutine(Inner());
            // Here Inner runs as a routine of its own, and Outer waits for its handle to finish.
            // "after other" therefore has to come after the second "inner done".
            yield return other;
            order.Add("after other");
        }
        r.StartCoroutine(Outer());
        game.Step();
        Assert.Equal(new[] { "eof", "inner" }, order);
        // Inner ends within these frames, after which the closed gate holds Outer however many
        // more are stepped.
        game.Frames(5);
        Assert.Equal(new[] { "eof", "inner", "inner done" }, order);
        gate = true;
        game.Frames(4);
        Assert.Equal(new[] { "eof", "inner", "inner done", "gate", "inner", "inner done", "after other" }, order);
    }

    [Fact]
    public void A_routine_dies_when_its_object_is_switched_off_and_never_resumes()
    {
        using var game = TestGame.Start();
        var r = NewRunner();
        var count = 0;
        IEnumerator Body() { while (true) { count++; yield return null; } }
        var c = r.StartCoroutine(Body());
        game.Frames(3);
        r.gameObject.SetActive(false);
        // Read after the switch-off, so any later growth would mean the routine resumed. The body
        // loops without end, so isDone can only come from its being stopped.
        var at = count;
        r.gameObject.SetActive(true);
        game.Frames(3);
        Assert.Equal(at, count);
        Assert.True(c.isDone);
    }

    [Fact]
    public void Starting_on_an_inactive_object_does_nothing()
    {
        using var game = TestGame.Start();
        var r = NewRunner();
        r.gameObject.SetActive(false);
        var ran = false;
        IEnumerator Body() { ran = true; yield break; }
        r.StartCoroutine(Body());
        // Not even the part before the first yield runs, although on an active object it would run
        // inside StartCoroutine.
        Assert.False(ran);
    }

    sealed class Caller : Behaviour
    {
        public int once, repeated;
        /// <summary>
        /// These methods are found by the name passed as text to Invoke and InvokeRepeating, so
        /// renaming one means changing the strings in the tests as well.
        /// </summary>
        void Once() => once++;
        void Again() => repeated++;
        /// <summary>
        /// Cancels its own repetition while it is being called, the moment at which the list of
        /// pending calls is in use.
        /// </summary>
        void Enough() { repeated++; CancelInvoke(nameof(Enough)); }
    }

    [Fact]
    public void A_repeating_call_that_cancels_itself_runs_no_more_and_a_later_one_of_its_name_runs()
    {
        using var game = TestGame.Start();
        var c = new GameObject("C").AddComponent<Caller>();
        c.InvokeRepeating("Enough", 0.1f, 0.1f);
        // 30 frames would hold about five calls at this interval; only the first may happen.
        game.Frames(30);
        Assert.Equal(1, c.repeated);
        Assert.False(c.IsInvoking("Enough"));
        // The earlier cancellation must not stick to the name: a new request runs once more,
        // taking the count from 1 to 2.
        c.InvokeRepeating("Enough", 0f, 0.1f);
        game.Frames(30);
        Assert.Equal(2, c.repeated);
    }

    [Fact]
    public void Timed_calls_by_name_run_once_or_repeat_until_cancelled()
    {
        using var game = TestGame.Start();
        var c = new GameObject("C").AddComponent<Caller>();
        c.Invoke("Once", 0.1f);
        c.InvokeRepeating("Again", 0.1f, 0.1f);
        Assert.True(c.IsInvoking("Again"));
        game.Frames(64); // just over one second
        Assert.Equal(1, c.once);
        // Calls fall due at 0.1, 0.2 and so on up to 1.0 s, which makes ten; nine are accepted in
        // case rounding pushes the last one out.
        Assert.InRange(c.repeated, 9, 10);
        c.CancelInvoke("Again");
        var at = c.repeated;
        game.Frames(30);
        Assert.Equal(at, c.repeated);
        // An unknown name is reported in the log and not thrown, and the report is there before
        // any frame is stepped.
        c.Invoke("Missing", 0f);
        Assert.True(game.Logged("Missing"));
    }
}
