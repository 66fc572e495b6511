namespace Quillmoor.Platform;

/// <param name="Id">Sending under an id that is pending replaces that notification.</param>
/// <param name="IntentData">Comes back with the notification; the player never sees it.</param>
public sealed record Notification(int Id, string Channel, string Title, string Text, DateTimeOffset FireTime, string? IntentData = null);

/// <summary>How the notifications sent on it are presented.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, bool IsLowImportance);

/// <summary>The system's own way of showing a message outside the game's window. A host provides it where there is one.</summary>
public interface ISystemNotifier
{
    void Show(Notification notification, NotificationChannel channel);
}
