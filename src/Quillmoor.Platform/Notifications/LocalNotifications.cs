using System.Text.Json;

namespace Quillmoor.Platform;

/// <summary>
/// The notifications that wait for their time, kept with the device's preferences. Nothing can be shown or clicked while the game
/// is closed, so coming back after one fell due counts as having opened the game from it.
/// </summary>
public sealed class LocalNotifications
{
    public const string ScheduleKey = "Notifications";

    private const float CheckSeconds = 1;

    private readonly Dictionary<string, NotificationChannel> channels = [];
    private readonly Schedule schedule = Load();

    public LocalNotifications()
    {
        schedule.Missed = TakeDue().LastOrDefault() ?? schedule.Missed;
        Runtime.Current.Tasks.Start(Routines.Every(CheckSeconds, CheckSeconds, DeliverDue));
    }

    public static LocalNotifications Current => Runtime.Current.State<LocalNotifications>();

    /// <summary>Told of one that falls due while the player is looking at the game.</summary>
    public Action<Notification>? OnReceived { get; set; }

    public IReadOnlyList<Notification> Pending => schedule.Pending;

    public void Register(NotificationChannel channel) => channels[channel.Id] = channel;

    public void Send(Notification notification)
    {
        schedule.Pending.RemoveAll(pending => pending.Id == notification.Id);
        schedule.Pending.Add(notification);
        Save();
    }

    public void Cancel(int id)
    {
        schedule.Pending.RemoveAll(pending => pending.Id == id);
        Save();
    }

    /// <summary>The notification that brought the player back. Only the first to ask gets it.</summary>
    public Notification? TakeOpener()
    {
        var opener = schedule.Missed;
        schedule.Missed = null;
        Save();
        return opener;
    }

    /// <summary>Runs by itself while frames are played; the host calls it while the game is paused.</summary>
    public void DeliverDue()
    {
        foreach (var notification in TakeDue())
        {
            if (Runtime.Current is { IsPaused: false, HasFocus: true })
            {
                OnReceived?.Invoke(notification);
            }
            else
            {
                schedule.Missed = notification;
                Announce(notification);
            }
            Save();
        }
    }

    private static Schedule Load()
    {
        try
        {
            return JsonSerializer.Deserialize<Schedule>(Preferences.GetString(ScheduleKey, "{}")) is { Pending: not null } stored
                ? stored
                : new();
        }
        catch (JsonException)
        {
            return new();
        }
    }

    private void Announce(Notification notification)
    {
        if (Runtime.Current.TryGet<ISystemNotifier>(out var notifier) && channels.TryGetValue(notification.Channel, out var channel))
        {
            notifier.Show(notification, channel);
        }
    }

    private List<Notification> TakeDue()
    {
        var now = Time.Calendar.GetUtcNow();
        List<Notification> due = [.. schedule.Pending.Where(pending => pending.FireTime <= now).OrderBy(pending => pending.FireTime)];
        schedule.Pending.RemoveAll(due.Contains);
        return due;
    }

    private void Save() => Preferences.Set(ScheduleKey, JsonSerializer.Serialize(schedule));

    private sealed class Schedule
    {
        public List<Notification> Pending { get; init; } = [];

        /// <summary>The latest that fell due while the player was away.</summary>
        public Notification? Missed { get; set; }
    }
}
