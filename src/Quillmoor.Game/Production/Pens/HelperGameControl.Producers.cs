namespace Quillmoor.Core;

// The records of pens, spots and the mine as maps for the live database. The game keeps these records in its saves, and sends none.
public static partial class HelperGameControl
{
    public static Dictionary<string, object?> MineResourceToFriendlyDict(StrResource res) =>
        new() { ["ResDef"] = (int)res.ResDef, ["sProdTime"] = res.sProdTime };

    public static Dictionary<string, object?> ProducerToFriendlyDict(GridEleBase record, List<StrResource>? entries) => new()
    {
        ["id"] = record.id,
        ["GridEle_Def"] = (int)record.GridEle_Def,
        ["X_Pos"] = record.X_Pos,
        ["Y_Pos"] = record.Y_Pos,
        ["Ori"] = (int)record.Ori,
        ["ResInProd"] = entries is [_, ..] ? GetResInProdParam(entries) : new() { ["0"] = null },
    };

    private static Dictionary<string, object?> GetResInProdParam(List<StrResource> entries) =>
        entries.SelectMany((entry, i) => MineResourceToFriendlyDict(entry).Select(field => ($"{i}/{field.Key}", field.Value)))
            .ToDictionary();
}
