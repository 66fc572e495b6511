namespace Quillmoor.Production;

/// <summary>What the barn or the silo holds, and how full it is.</summary>
public sealed class UI_StorageBuilding : Screen
{
    private const float TileGap = 14;
    private const float ListPadding = 18;
    private const float WellBorder = 4;

    /// <summary>The rows that the list shows whole at rest: its frame cuts none of them, as it did a third one with the counts.</summary>
    private const int RowsShown = 3;

    /// <summary>Down to the top of the row after those shown, so that not even the edge of a tile of it shows.</summary>
    private static readonly float WellHeight = ListPadding + RowsShown * (ResourceTile.HeightFor() + TileGap) + 2 * WellBorder;

    private readonly TileGrid tiles = new(columns: 7, gap: TileGap);
    private readonly Picture imgBuilding = new(size: 170);
    private readonly StorageMeter siloMeter = new(width: 620);
    private Dialog dialog = null!;
    private ScrollView scrollRect = null!;
    private StorageBuilding? storageBuilding;

    public void ShowInterface(StorageBuilding building)
    {
        storageBuilding = building;
        (dialog.Title.Key, imgBuilding.Sprite) = (building.Data.Tittle, building.Data.sprMenuSprite);
        tiles.Clear();
        tiles.Add(InventoryStorage.Instance.GetStorageInventory(building.Kind).OrderBy(row => row.Resource_Def).Select(row =>
            new UIResShowINVInfo(row).Set(tile => tile.imgResource.Alpha = row.Balance > 0 ? 1 : 0.45f)));
        Show();
        scrollRect.NormalizedPosition = 0;
        RefreshStorageCountUI();
    }

    public void HideInterface()
    {
        if (storageBuilding is { IsDoomed: false })
        {
            storageBuilding.HideDerivated();
        }
        storageBuilding = null;
        Hide();
    }

    protected override Widget Build() => dialog = new Dialog(null, HideInterface)
    {
        new Panel(Theme.Well) { (scrollRect = new ScrollView(Axes.Y, tiles.Padded(ListPadding))).Stretched() }.Sized(1200, WellHeight).Padded(WellBorder),
        new Row(gap: 28)
        {
            imgBuilding,
            siloMeter,
            new Button(Theme.Confirm, "storage_Upgrade", () => UI_Manager.instance.ShowUpgradeInventory(storageBuilding!.Data))
                .AtMostWide(350),
        },
    }.Set(window => window.Beat = Attention.TapAnswerBeat);

    protected override void OnEnabled() => InventoryStorage.Instance.OnInventoryChanged += RefreshStorageCountUI;

    protected override void OnDisabled() => InventoryStorage.Instance.OnInventoryChanged -= RefreshStorageCountUI;

    private void RefreshStorageCountUI() =>
        siloMeter.Show(storageBuilding!.Kind, (fill, capacity) => LanguageManager.Text("storage_Capacity", fill, capacity));
}
