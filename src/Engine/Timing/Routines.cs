/*
 * Runs iterator routines step by step, along with single delayed actions, for the engine's
 * behaviours. `Start` runs a routine at once up to its first wait; `Advance` records that wait on
 * the `Coroutine`, and each later `Resume` asks `Ready` whether it is over before advancing again.
 * Stopping only sets `done` or clears a delayed step, and the lists are compacted at the end of a
 * pass, so indexes hold while steps start or stop other routines.
 */
using System.Collections;

namespace Nimbral.Engine;

internal enum RoutinePhase { Frame, Fixed, EndOfFrame }

/// <summary>A running routine; yield it from another routine to wait for its end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Behaviour? owner;
    internal IEnumerator? root;
    /// <summary>The step being run: the root, or the innermost nested routine.</summary>
    internal IEnumerator? top;
    /// <summary>The routines that wait for <see cref="top"/>, made only when one nests (most never do).</summary>
    internal Stack<IEnumerator>? outer;
    internal bool done;
    /// <summary>
    /// Decides which of the fields below count; the others may hold values left from an earlier
    /// wait.
    /// </summary>
    internal WaitKind kind;
    /// <summary>
    /// Compared with scaled time for a `Scaled` wait and with real time for a `Realtime` one.
    /// </summary>
    internal double due;
    /// <summary>
    /// Earliest frame in which the wait may end, whatever its due time.
    /// </summary>
    internal int frame;
    internal CustomYieldInstruction? custom;
    internal Coroutine? other;
    internal AsyncOperation? op;

    /// <summary>Whether the routine has ended (finished, stopped or its object switched off).</summary>
    public bool isDone => done;

    internal enum WaitKind { None, NextFrame, Scaled, Realtime, EndOfFrame, Fixed, Custom, Routine, Async }
}

/// <summary>Steps routines at the frame's fixed points.</summary>
internal sealed class RoutineScheduler(Runtime rt)
{
    readonly List<Coroutine> running = new();

    /// <summary>A wait followed by one action, kept without a routine object (a hit flash comes many times a second).</summary>
    record struct Delayed(Behaviour owner, Action<Behaviour>? step, double due, int frame);

    // Sized for a busy battle's hit flashes, so that it rarely grows while one runs.
    readonly List<Delayed> delayed = new(512);

    /// <summary>
    /// Stopped entries still count until the pass that removes them.
    /// </summary>
    public int Count => running.Count + delayed.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine { owner = owner, root = routine };
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            // Handed back as done, so a routine that yields it goes straight on instead of waiting
            // forever.
            c.done = true;
            return c;
        }
        c.top = routine;
        // Listed before its first step, so that a `StopAll` made inside that step finds it.
        running.Add(c);
        Advance(c);
        return c;
    }

    /// <summary>
    /// Runs <paramref name="step"/> once after <paramref name="seconds"/> of scaled time, where a routine that waited
    /// that long would resume; like such a routine it dies when its object is switched off.
    /// </summary>
    public void After(Behaviour owner, float seconds, Action<Behaviour> step)
    {
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            return;
        }
        var t = rt.time;
        // The frame bound keeps even a delay of 0 from running in the current frame: scheduled
        // during frame 7, it runs in frame 8 at the earliest.
        delayed.Add(new Delayed(owner, step, t.time + seconds, t.NextFrame));
    }

    public void Stop(Coroutine c) => c.done = true;

    public void Stop(Behaviour owner, IEnumerator routine)
    {
        // Matches the root iterator by reference, so passing one nested inside a routine stops
        // nothing.
        foreach (var c in running) if (ReferenceEquals(c.owner, owner) && ReferenceEquals(c.root, routine)) c.done = true;
    }

    /// <summary>
    /// The passes don't look at the owner's state again, so a routine outlives its owner's
    /// switching off unless this is called.
    /// </summary>
    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++) if (ReferenceEquals(running[i].owner, owner)) running[i].done = true;
        for (int i = 0; i < delayed.Count; i++) if (ReferenceEquals(delayed[i].owner, owner)) delayed[i] = delayed[i] with { step = null };
    }

    public void Resume(RoutinePhase phase)
    {
        // Routines started during the pass lie beyond `n`; they have already run their first step
        // and wait for a later pass.
        int n = running.Count;
        for (int i = 0; i < n && i < running.Count; i++)
        {
            var c = running[i];
            if (!c.done && Ready(c, phase)) Advance(c);
        }
        running.RemoveAll(static c => c.done);
        if (phase == RoutinePhase.Frame) RunDelayed();
    }

    void RunDelayed()
    {
        var t = rt.time;
        int n = delayed.Count;
        for (int i = 0; i < n; i++)
        {
            var d = delayed[i];
            if (d.step is null || t.time < d.due || t.frameCount < d.frame) continue;
            // Cleared before the call, so a step that throws isn't run again.
            delayed[i] = d with { step = null };
            using var counted = AllocationProbe.Enter(d.owner.GetType(), "delayed step");
            try { d.step(d.owner); }
            catch (Exception e) { Debug.LogError($"Routine on '{d.owner.Live()?.name}' failed: {e}"); }
        }
        delayed.RemoveAll(static d => d.step is null);
    }

    bool Ready(Coroutine c, RoutinePhase phase)
    {
        var t = rt.time;
        switch (c.kind)
        {
            case Coroutine.WaitKind.Fixed: return phase == RoutinePhase.Fixed;
            case Coroutine.WaitKind.EndOfFrame: return phase == RoutinePhase.EndOfFrame && t.frameCount >= c.frame;
        }
        if (phase != RoutinePhase.Frame) return false;
        // A `Routine` wait has no frame bound: if the awaited routine ends earlier in this pass,
        // the waiter resumes in the same pass; if the waiter comes first in the list, it resumes
        // in the next `Frame` pass.
        return c.kind switch
        {
            Coroutine.WaitKind.NextFrame => t.frameCount >= c.frame,
            Coroutine.WaitKind.Scaled => t.time >= c.due && t.frameCount >= c.frame,
            Coroutine.WaitKind.Realtime => t.realtime >= c.due && t.frameCount >= c.frame,
            Coroutine.WaitKind.Custom => t.frameCount >= c.frame && !SafeKeepWaiting(c),
            Coroutine.WaitKind.Routine => c.other!.done,
            Coroutine.WaitKind.Async => c.op!.isDone,
            _ => true,
        };
    }

    static bool SafeKeepWaiting(Coroutine c)
    {
        // A condition that throws ends the routine; returning true also keeps `Resume` from
        // advancing it.
        try { return c.custom!.keepWaiting; }
        catch (Exception e) { Debug.LogError("Routine wait condition failed: " + e); c.done = true; return true; }
    }

    void Advance(Coroutine c)
    {
        using var counted = AllocationProbe.Enter(c.root!.GetType(), "routine");
        var t = rt.time;
        c.kind = Coroutine.WaitKind.None;
        // Loops until a step has to wait. When a nested routine ends, its parent continues in this
        // same call, without losing a frame.
        while (!c.done)
        {
            var top = c.top!;
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogError($"Routine on '{c.owner.Live()?.name}' failed: {e}");
                // Ends the whole routine: outer iterators don't get to catch a nested one's
                // exception.
                c.done = true;
                return;
            }
            if (c.done) return; // stopped from inside its own step
            if (!moved)
            {
                if (c.outer is null || c.outer.Count == 0) { c.done = true; return; }
                c.top = c.outer.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    c.kind = Coroutine.WaitKind.NextFrame; c.frame = t.NextFrame; return;
                case WaitForSeconds w:
                    // At time 3 in frame 120, a wait of 0.5 is due at 3.5 and no earlier than
                    // frame 121.
                    c.kind = Coroutine.WaitKind.Scaled; c.due = t.time + w.seconds; c.frame = t.NextFrame; return;
                case WaitForSecondsRealtime w:
                    c.kind = Coroutine.WaitKind.Realtime; c.due = t.realtime + w.seconds; c.frame = t.NextFrame; return;
                case WaitForEndOfFrame:
                    // Takes the current frame, not the next, so it resumes at the end of this one.
                    c.kind = Coroutine.WaitKind.EndOfFrame; c.frame = t.frameCount; return;
                case WaitForFixedUpdate:
                    c.kind = Coroutine.WaitKind.Fixed; return;
                case CustomYieldInstruction y:
                    c.kind = Coroutine.WaitKind.Custom; c.custom = y; c.frame = t.NextFrame; return;
                case Coroutine other:
                    if (other.done) continue;
                    c.kind = Coroutine.WaitKind.Routine; c.other = other; return;
                case AsyncOperation op:
                    if (op.isDone) continue;
                    c.kind = Coroutine.WaitKind.Async; c.op = op; return;
                case IEnumerator nested:
                    (c.outer ??= new Stack<IEnumerator>()).Push(top);
                    c.top = nested;
                    continue;
                // Any other yielded value, such as a number, waits one frame like null.
                default:
                    c.kind = Coroutine.WaitKind.NextFrame; c.frame = t.NextFrame; return;
            }
        }
    }
}
