namespace Nimbral.Engine;

/// <summary>Something a routine can wait on.</summary>
public abstract class YieldInstruction { }

/// <summary>Waits the given scaled seconds; a time scale of 0 holds it. One object can be yielded again and again.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public readonly float seconds = seconds;
}

/// <summary>Waits the given real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public readonly float seconds = seconds;
}

/// <summary>Resumes at the end of the current frame, after everything has run.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction { }

/// <summary>Resumes after the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction { }

/// <summary>A wait decided by game code: the routine waits while <see cref="keepWaiting"/> is true.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }
}

/// <summary>Waits until the condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => !predicate();
}

/// <summary>Waits while the condition holds, checked once a frame.</summary>
public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => predicate();
}
