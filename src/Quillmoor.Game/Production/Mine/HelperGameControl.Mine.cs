namespace Quillmoor.Core;

// What the mine gives for a tool.
public static partial class HelperGameControl
{
    /// <summary>The tools' codes run in the order of their strength, and each is this much above the number of ores it gives.</summary>
    private const int MineToolBase = 500;

    private static readonly StrDropPond[] Ores =
    [
        new(3, Resource.SilverOre), new(2, Resource.GoldOre), new(1.5f, Resource.PlatinumOre), new(1.25f, Resource.Coal),
        new(1, Resource.IronOre),
    ];

    /// <summary>Draws among the ores that the player's level has unlocked; with none unlocked, the first stands in.</summary>
    public static List<StrResource> GenerateMineProduction(Resource resCode)
    {
        if (resCode is < Resource.Dynamite or > Resource.Pickaxe)
        {
            Journal.Error("Error not suitable for mine");
            return [];
        }
        StrDropPond[] unlocked =
            [.. Ores.Where(ore => Data_Manager.instance.Good(ore.Resource).UnlockLevel <= Player.Level).DefaultIfEmpty(Ores[0])];
        return [.. Enumerable.Range(0, (int)resCode - MineToolBase).Select(_ => new StrResource(DrawWeighted(unlocked), 0))];
    }
}
