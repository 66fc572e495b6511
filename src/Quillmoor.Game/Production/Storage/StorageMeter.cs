namespace Quillmoor.Production;

/// <summary>How full a storage is: a bar that fills up when it is shown, and turns from green over gold to red.</summary>
public sealed class StorageMeter : ProgressBar
{
    private const float FillSeconds = 1;
    private const float GettingFull = 0.75f;
    private const float NearlyFull = 0.95f;

    private readonly Label caption = new Label(Theme.Outlined.Sized(32)).OneLine();
    private TimedTask? filling;

    public StorageMeter(float width) : base(Theme.GreenBar, width, height: 64) => Add(caption.Covering().Padded(24, 0));

    /// <summary>It must be on the screen.</summary>
    public void Show(GridElement storage, Func<int, int, string> describe)
    {
        var (fill, capacity) =
            (InventoryStorage.Instance.GetStorageFilled(storage), InventoryStorage.Instance.GetStorageMaxCapacity(storage));
        var (from, to) = (Value, Math.Min(1, (float)fill / Math.Max(1, capacity)));
        caption.Text = describe(fill, capacity);
        Style = to >= NearlyFull ? Theme.RedBar : to >= GettingFull ? Theme.GoldBar : Theme.GreenBar;
        RestartTask(ref filling, Routines.Tween(FillSeconds, share => Value = float.Lerp(from, to, share), Ease.Out));
    }

    protected override void OnDisabled() => Value = 0;
}
