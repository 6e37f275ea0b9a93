namespace Nimbral.Engine;

/// <summary>
/// Answers of the service stand-ins, delivered after the behaviours' Update of a later frame, never inside the
/// call that asked: a caller that asks again from its own answer cannot recurse. Frames count whatever the
/// time scale, as a real service's answers do not wait for the game's clock.
/// </summary>
internal sealed class ServiceQueue : IFrameSystem
{
    readonly record struct Pending(int dueFrame, long order, Action answer);

    readonly TimeState time;
    readonly List<Pending> pending = new();
    /// <summary>The answers due in this frame, gathered here before they run (kept: an answer may wait many frames).</summary>
    readonly List<Pending> due = new();
    long nextOrder;

    ServiceQueue(TimeState time) => this.time = time;

    public static ServiceQueue Current => Runtime.Current.Service(static () =>
    {
        var q = new ServiceQueue(Runtime.Current.time);
        Runtime.Current.systems.Add(q);
        return q;
    });

    /// <summary>Runs <paramref name="answer"/> in the frame <paramref name="frames"/> after the one asking (at least one).</summary>
    public static void Later(Action answer, int frames = 1) => Current.Add(answer, frames);

    void Add(Action answer, int frames)
    {
        pending.Add(new Pending(AskingFrame(time) + Math.Max(1, frames), nextOrder++, answer));
    }

    /// <summary>The frame that asks: the current one inside a frame, else the last one run.</summary>
    internal static int AskingFrame(TimeState time) => time.inFrame ? time.frameCount : time.frameCount - 1;

    public int Count => pending.Count;

    void IFrameSystem.OnUpdate()
    {
        if (pending.Count == 0) return;
        due.Clear();
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].dueFrame > time.frameCount) continue;
            due.Add(pending[i]);
            pending.RemoveAt(i);
        }
        due.Sort(static (a, b) => a.order.CompareTo(b.order));
        foreach (var p in due) Deliver(p.answer);
        due.Clear();
    }

    /// <summary>A failing receiver is logged; the other answers of the frame still arrive.</summary>
    internal static void Deliver(Action answer)
    {
        try { answer(); }
        catch (Exception e) { Debug.LogError("A service answer's receiver failed: " + e); }
    }
}
