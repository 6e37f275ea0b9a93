namespace Nimbral.Engine;

/// <summary>A source of the date and time of day.</summary>
public interface IClock
{
    /// <summary>The local date and time.</summary>
    DateTime Now { get; }
    /// <summary>The date and time in UTC.</summary>
    DateTime UtcNow { get; }
}

/// <summary>The device's own clock.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock instance = new();
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that stands still until it is set or advanced; local time is UTC plus a fixed offset.</summary>
public sealed class FakeClock(DateTime utcNow, TimeSpan localOffset = default) : IClock
{
    DateTime utc = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);

    /// <summary>How far local time is ahead of UTC.</summary>
    public TimeSpan localOffset = localOffset;

    public DateTime UtcNow { get => utc; set => utc = DateTime.SpecifyKind(value, DateTimeKind.Utc); }
    public DateTime Now => DateTime.SpecifyKind(utc + localOffset, DateTimeKind.Local);

    /// <summary>Moves the clock on (or back, with a negative span).</summary>
    public void Advance(TimeSpan by) => utc += by;
}

/// <summary>The game's clock: the device clock unless a test put another in for this run.</summary>
public static class Clock
{
    sealed class Holder { public IClock clock = SystemClock.instance; }

    static Holder Current => Runtime.Current.Service(() => new Holder());

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Current.clock.Now;
    /// <summary>The date and time in UTC.</summary>
    public static DateTime UtcNow => Current.clock.UtcNow;
    /// <summary>The clock in use for this run.</summary>
    public static IClock Source => Current.clock;

    /// <summary>Uses another clock until the run ends (a new host starts with the device clock again).</summary>
    public static void Use(IClock clock) => Current.clock = clock ?? SystemClock.instance;
}
