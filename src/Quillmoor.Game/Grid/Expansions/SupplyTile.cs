namespace Quillmoor.Grid;

/// <summary>One supply of a price: how many the player has against how many it takes, and a button to buy the rest with diamonds.</summary>
public sealed class SupplyTile : Panel
{
    /// <param name="buyMissing">Runs on the confirming second tap.</param>
    public SupplyTile(SO_ResourceData supply, int required, Action buyMissing) : base(Theme.Tile)
    {
        var balance = InventoryManager.Instance.Get(supply.Resource_Def).Balance;
        IsCovered = balance >= required;
        Skin = IsCovered ? Theme.DoneTile : Theme.Tile;
        var buy = new Button(Theme.Diamond.Compact)
        {
            new Amount(Icons.Get("diamond"), (required - balance) * supply.Cost_InstantProd, Theme.Diamond.Compact.Text),
        }.Named($"Buy{supply.Resource_Def}");
        buy.OnClick = () => GameControl.control.CheckDoubleTap(buy, buyMissing);
        Add(new Column(gap: 10)
        {
            new UI_ResInProd(supply, 132),
            new Label(Theme.Number with { Color = IsCovered ? Theme.Good : Theme.Bad }, $"{LanguageManager.Grouped(balance)}/{LanguageManager.Grouped(required)}").OneLine(),
            IsCovered ? new Picture(Icons.Get("check"), 68) : (Widget)buy,
        });
        this.Wide(240).Padded(16, 20);
    }

    public bool IsCovered { get; }
}
