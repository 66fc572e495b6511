using System.ComponentModel;
using System.Diagnostics;
using Quillmoor.Platform;

namespace Quillmoor.Desktop;

/// <summary>Hands a notification to the desktop's own notifier, on the desktops that have one as a command.</summary>
internal sealed class SystemNotifier : ISystemNotifier
{
    public void Show(Notification notification, NotificationChannel channel)
    {
        try
        {
            using var notifier = CommandFor(notification, channel) is { } command ? Process.Start(command) : null;
        }
        catch (Win32Exception)
        {
            Journal.Info("This desktop has no notifier.");
        }
    }

    // The texts go as arguments of their own, so that no shell or script reads them as code.
    private static ProcessStartInfo? CommandFor(Notification notification, NotificationChannel channel) =>
        OperatingSystem.IsLinux()
            ? new("notify-send", ["--app-name", channel.Name, "--urgency", channel.IsLowImportance ? "low" : "normal", "--", notification.Title, notification.Text])
        : OperatingSystem.IsMacOS()
            ? new("osascript", ["-e", "on run texts", "-e", "display notification (item 2 of texts) with title (item 1 of texts)", "-e", "end run", notification.Title, notification.Text])
        : null;
}
