/*
 * Looks over the player's data and then the grid of the game it is given, and yields a line of
 * text per broken rule, lazily, so nothing is checked until the caller walks the result.
 */
namespace Quillmoor.Tools;

/// <summary>What has to hold of a farm at any moment.</summary>
public static class FarmChecks
{
    public static IEnumerable<string> Faults(TestGame game)
    {
        var player = game.Player;
        if (player.Coins < 0 || player.Diamonds < 0 || player.Xp < 0)
        {
            yield return "Coins, diamonds or experience are negative.";
        }
        foreach (var rows in player.INV.GroupBy(row => row.Resource_Def).Where(rows => rows.Count() > 1 || rows.First().Balance < 0))
        {
            yield return $"The stock of {rows.Key} is negative, or kept twice.";
        }
        if (SaveFormat.Write(player) is var save && SaveFormat.Write(SaveFormat.Read<PlayerData>(save)).Length != save.Length)
        {
            yield return "The save does not read back as it was written.";
        }
        // The grid is looked at only once a farm is deployed; the player's data, always.
        if (MainSceneLogic.instance is not { IsDeployed: true })
        {
            yield break;
        }
        foreach (var element in game.Grid.Elements.Where(element => element.MyState != GridElementLogic.State.FirstDrag && element.Get_GridEle_Def() != GridElement.None))
        {
            // A cell has one occupant, so when two elements overlap at least one of them is
            // reported.
            if (element.Cell.Spanning(element.Columns, element.Rows).Any(cell => game.Grid.OccupantOf(cell) != element))
            {
                yield return $"A {element.Kind} overlaps another element, or has lost its cells.";
            }
        }
    }
}
