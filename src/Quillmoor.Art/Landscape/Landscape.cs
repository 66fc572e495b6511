namespace Quillmoor.Art;

/// <summary>The ground, water and woods of each scene. A tile is built when it is first seen.</summary>
public static class Landscape
{
    private static readonly Lazy<SceneryTile[]> FarmTiles = new(() => Tiles(LandPlans.Farm()));
    private static readonly Lazy<SceneryTile[]> FairTiles = new(() => Tiles(LandPlans.Fair()));

    public static Scenery Farm(Node? parent = null) => Show(FarmTiles.Value, parent);

    /// <summary>A green of 500 by 500 around the origin, in a ring of woods.</summary>
    public static Scenery Fair(Node? parent = null) => Show(FairTiles.Value, parent);

    /// <summary>Builds the farm's tiles ahead of need, from the house outwards, on as many threads as the machine offers. For a background thread.</summary>
    public static void PrepareFarm(float reach) => Parallel.ForEach(
        FarmTiles.Value.Where(tile => tile.Centre.Length() <= reach).OrderBy(tile => tile.Centre.Length()),
        static tile => _ = tile.Pieces);

    private static Scenery Show(SceneryTile[] tiles, Node? parent) =>
        new Node("Landscape", parent).Add(new Scenery(tiles) { Waves = FarmMap.Waves });

    private static SceneryTile[] Tiles(LandPlan plan) =>
    [
        .. from row in Enumerable.Range(-plan.TilesEachWay, plan.TilesEachWay * 2)
           from column in Enumerable.Range(-plan.TilesEachWay, plan.TilesEachWay * 2)
           let tile = new LandTile(plan, new Vector2(column, row) * LandTile.Size)
           select new SceneryTile(tile.Centre, LandTile.Radius, tile.Build),
    ];
}
