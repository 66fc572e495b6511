namespace Quillmoor.Art;

/// <summary>
/// What stands outside the player's land, each within 30 units square, and the two booths of the fair.
/// The video building and the offer wall liven up from "Running" until "Unselected", as do the booths.
/// </summary>
internal static class AttractionModels
{
    public static IEnumerable<Model> All =>
    [
        ElementModel.Of("VideoBuilding", TownModels.Cinema),
        ElementModel.Of("OfferWall", TownModels.OfferWall),
        ElementModel.Of("Shop", TownModels.Shop),
        ElementModel.Of("Van", VanModel.Build),
        ElementModel.Of("Wheel", FairModels.Wheel),
        ElementModel.Of("FairHouse", FairModels.BigTop),
        ElementModel.Of("Booth_Test1", FairModels.ShootingGallery),
        ElementModel.Of("Booth_Test2", FairModels.HighStriker),
    ];

    /// <summary>A row of lamps along x.</summary>
    public static MeshBuilder Bulbs(this MeshBuilder m, double length)
    {
        var count = (int)(length / 2);
        foreach (var bulb in m.Near.Sunlit.Row(count, length / count))
        {
            bulb.Ball(Yellow.Shade(1.2f), (0, 0, 0), 0.55, 0);
        }
        return m;
    }
}
