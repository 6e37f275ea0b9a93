using System.Globalization;

namespace Nimbral.Engine;

/// <summary>A local notification as scheduled.</summary>
public sealed class ScheduledNotification
{
    public int id;
    public double delaySeconds;
    public string title = "";
    public string text = "";
    public string icon = "";
    public Color color = Color.white;
    public bool sound = true, vibrate = true, lights = true;
    /// <summary>When it is due, on the game's clock.</summary>
    public DateTime dueUtc;
}

/// <summary>Local notifications shown by the system while the game is away.</summary>
public interface INotificationService
{
    void Schedule(ScheduledNotification notification);
    void Cancel(int id);
    void CancelAll();
}

/// <summary>The notifications of this build: kept in a list (which tests read) and logged; a new id replaces an old one.</summary>
public sealed class LocalNotifications : INotificationService
{
    readonly List<ScheduledNotification> scheduled = new();

    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;

    public void Schedule(ScheduledNotification n)
    {
        ArgumentNullException.ThrowIfNull(n);
        scheduled.RemoveAll(s => s.id == n.id);
        scheduled.Add(n);
        Debug.Log($"Notification {n.id.ToString(CultureInfo.InvariantCulture)} scheduled in {n.delaySeconds.ToString("0.###", CultureInfo.InvariantCulture)} s: {n.title}");
    }

    public void Cancel(int id)
    {
        if (scheduled.RemoveAll(s => s.id == id) > 0) Debug.Log($"Notification {id.ToString(CultureInfo.InvariantCulture)} cancelled.");
    }

    public void CancelAll()
    {
        scheduled.Clear();
        Debug.Log("Notifications: all cancelled.");
    }
}

/// <summary>Local notifications of the running world.</summary>
public static class Notifications
{
    public static INotificationService Service => Services.Get<INotificationService>(static () => new LocalNotifications());
    public static LocalNotifications? Local => Service as LocalNotifications;

    /// <summary>Schedules notification <paramref name="id"/> to appear after <paramref name="delaySeconds"/>.</summary>
    public static ScheduledNotification Schedule(int id, double delaySeconds, string title, string text, string icon)
    {
        var n = new ScheduledNotification
        {
            id = id, delaySeconds = Math.Max(0, delaySeconds), title = title ?? "", text = text ?? "", icon = icon ?? "",
        };
        n.dueUtc = Clock.UtcNow.AddSeconds(n.delaySeconds);
        Service.Schedule(n);
        return n;
    }

    public static void Cancel(int id) => Service.Cancel(id);
    public static void CancelAll() => Service.CancelAll();
}
