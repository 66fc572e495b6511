namespace Quillmoor.Online;

/// <summary>A kind's number is its notification's id. Only the last three are ever scheduled.</summary>
public enum NotificationType
{
    CHICKEN_READY = 3,
    COW_READY,
    PIG_READY,
    SHEEP_READY,
    CROPS_READY,
    RESOURCES_READY,
    NOT_PLAYING,
    NOT_PLAYING_3DAYS,
}

/// <summary>Reminds an absent player of the farm, and rewards the one who comes back.</summary>
public static class NotificationManager
{
    private const string ChannelId = "channel_id";
    private const string Title = "Quillmoor";
    private const string LongAbsenceIntent = """{"Quillmoor": "Notif_not_playing_3days", "data": "200"}""";
    private const int ReturnDiamonds = 20;

    private static LocalNotifications Service => LocalNotifications.Current;

    public static void InitPushNotifications()
    {
        Service.Register(new NotificationChannel(ChannelId, Title, LanguageManager.Text("Orn_Farm_Title"), IsLowImportance: true));
        Service.OnReceived = NotificationReceived;
    }

    /// <summary>Counts the kind's delay from now, in place of any that is pending.</summary>
    public static void PushNotif(NotificationType type)
    {
        switch (type)
        {
            case NotificationType.RESOURCES_READY:
                SendPushNotification(LanguageManager.Text("Notif_resources_ready"), TimeSpan.SecondsPerDay, (int)type);
                break;
            case NotificationType.NOT_PLAYING:
                SendPushNotification(LanguageManager.Text("Notif_not_playing"), 2 * TimeSpan.SecondsPerDay, (int)type);
                break;
            case NotificationType.NOT_PLAYING_3DAYS:
                SendPushNotification(LanguageManager.Text("Notif_not_playing_3days"), 3 * TimeSpan.SecondsPerDay, (int)type, LongAbsenceIntent);
                break;
        }
    }

    public static void CancelPush(NotificationType type) => Service.Cancel((int)type);

    /// <summary>Pays for a return from a notification, at most once a start.</summary>
    public static void CheckNotificationsFromClick()
    {
        var player = GameControl.control.playerData;
        if (UI_Manager.Existing is null || Service.TakeOpener() is not { } opener || !player.allowNotificationManagerReward)
        {
            return;
        }
        player.allowNotificationManagerReward = false;
        Journal.Info($"{opener.Id} {opener.Channel} {opener.Text}");
        RewardManager.Instance.EarnReward(new StrRewardEarned(diamonds: ReturnDiamonds), Display.Center, SaleType.BACK3DAYS);
    }

    private static void SendPushNotification(string text, long seconds, int id, string? intentData = null) =>
        Service.Send(new Notification(id, ChannelId, Title, text, Time.Calendar.GetUtcNow().AddSeconds(seconds), intentData));

    private static void NotificationReceived(Notification received) => CancelPush((NotificationType)received.Id);
}
