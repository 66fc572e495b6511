namespace Quillmoor.Shell;

/// <summary>How full the silo or the barn is, shown for as long as goods keep flying to it.</summary>
public sealed class StorageReadOut : Widget
{
    private const float StaySeconds = 2;
    private const float NearlyFull = 0.9f;

    private readonly Label uiStorageText = new Label(Theme.OutlinedSmall).OneLine().Padded(40, 0, 12, 0);
    private readonly ProgressBar siloMeter;
    private TimedTask? hiding;

    public StorageReadOut()
    {
        this.Sized(380, 80).Hidden();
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

    protected override void OnEnabled() => this.PopIn();
}
