/*
 * Fills one dialog afresh for whichever plot is asked about, with a tile for each supply, and lets
 * the plot be bought only when every tile is covered.
 */
namespace Quillmoor.Grid;

/// <summary>The price of a plot.</summary>
public sealed class UI_Expansion : Screen
{
    private readonly Row supplies = new(gap: 24);
    private Button buyButton = null!;

    /// <param name="buySupply">Buys what is missing of the supply with that index.</param>
    public void DisplayExpansionInfo(Resource[] buyResReq, int buyResReqCount, Action buyExpansion, Action<int> buySupply)
    {
        // The list keeps the tiles on show the same as those asked whether they are covered; a
        // lazy query would make new ones.
        var tiles = buyResReq.Select((supply, index) =>
            new SupplyTile(Data_Manager.instance.Good(supply), buyResReqCount, () => buySupply(index))).ToList();
        supplies.Clear();
        supplies.Add(tiles.AsEnumerable());
        (buyButton.OnClick, buyButton.Interactable) = (buyExpansion, tiles.All(tile => tile.IsCovered));
        Show();
    }

    public void HideInterface() => Hide();

    protected override Widget Build() => new Dialog("expansion_Title", onClose: Hide, width: 920)
    {
        Label.Translated(Theme.Body, "expansion_Description"),
        supplies,
        (buyButton = new Button(Theme.Confirm, "expansion_Buy")),
    };
}
