namespace Quillmoor.Shell;

/// <summary>How full the silo or the barn is, shown for as long as goods keep flying to it.</summary>
public sealed class StorageReadOut : Widget
{
    private const float StaySeconds = 2;
    private const float NearlyFull = 0.9f;

    /// <summary>Its size in canvas units, which is known before it has first been laid out.</summary>
    public static readonly Vector2 Extent = new(380, 80);

    private readonly Label uiStorageText = new Label(Theme.OutlinedSmall).OneLine().Padded(40, 0, 12, 0);
    private readonly ProgressBar siloMeter;
    private TimedTask? hiding;
    private Widget? stoodFor;

    public StorageReadOut()
    {
        this.Sized(Extent.X, Extent.Y).Hidden();
        siloMeter = Add(new ProgressBar(Theme.GreenBar, 330, 54) { uiStorageText }.At(Anchors.Right));
        Symbol = Add(new Picture(size: 92).Over(Anchors.Left, 46));
    }

    public Picture Symbol { get; }

    public void Show(ResCategory category, int fill)
    {
        bool isSilo = category == ResCategory.RawMaterials;
        int capacity = InventoryStorage.Instance.GetStorageMaxCapacity(category);
        Symbol.Sprite = Icons.Get(isSilo ? "silo" : "barn");
        uiStorageText.Text = LanguageManager.Text("resEffect_Capacity", LanguageManager.Text(isSilo ? "Silo" : "Barn"), fill, capacity);
        siloMeter.Value = (float)fill / capacity;
        siloMeter.Style = siloMeter.Value < NearlyFull ? Theme.GreenBar : Theme.RedBar;
        if (Active)
        {
            Symbol.Bump();
        }
        Active = true;
    }

    public void StayLonger() => RestartTask(ref hiding, Routines.After(StaySeconds, () => Active = false));

    /// <summary>Takes the place of another counter, or of none, until it goes: that one is hidden meanwhile.</summary>
    public void StandIn(Widget? other)
    {
        GiveBack();
        (stoodFor = other)?.Alpha = 0;
    }

    protected override void OnEnabled() => this.PopIn();

    protected override void OnDisabled() => GiveBack();

    private void GiveBack()
    {
        stoodFor?.Alpha = 1;
        stoodFor = null;
    }
}
