namespace Quillmoor.Shell;

/// <summary>Looks like whatever it holds. Three quick presses copy the id by which this device can be made a tester's.</summary>
public sealed class CopyDeviceId : Button
{
    private const int ClicksToCopy = 3;

    private static readonly TimeSpan _offset = TimeSpan.FromSeconds(3);

    private DateTimeOffset _firstClick;
    private int _clicks;

    public CopyDeviceId() : base(Theme.Bare) => OnClick = Count;

    private void Count()
    {
        var now = Time.Calendar.GetUtcNow();
        if (_firstClick + _offset < now)
        {
            (_clicks, _firstClick) = (0, now);
        }

        if (++_clicks >= ClicksToCopy)
        {
            Runtime.Current.Clipboard.Text = Device.Current.Id;
            Journal.Info("Device ID copied to clipboard");
        }
    }
}
