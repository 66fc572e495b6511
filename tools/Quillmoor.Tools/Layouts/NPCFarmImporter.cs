namespace Quillmoor.Tools;

/// <summary>Lets the neighbour's farm be designed by playing it.</summary>
public static class NPCFarmImporter
{
    /// <summary>Letters first, so that a modest farm's map stays easy to read. None of them means anything else in a map.</summary>
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789*~-=!$%&()/:;<>?@[]^{}|ÀÁÂÄÇÈÉÊËÑÖÜ";

    /// <summary>The neighbour's data file for a played farm. What stands where he has a fixed building or a plot for sale is left out.</summary>
    public static IEnumerable<string> ImportFarm(GRID_ELE farm)
    {
        var (neighbour, site) = (Data_Manager.instance.MikeDarmData, Homestead.Plan());
        IEnumerable<GridEleBase> records =
        [
            .. farm.GridEleProdBuild, .. farm.GridEleResGenFac, .. farm.GridElePetBuildings, .. farm.GridEleGathFac, .. farm.GridEleHarvGrnd,
            .. farm.GridEleObstacles, .. farm.GridEleOrnaments.Where(ornament => !ornament.Stored),
        ];
        var places = records.Where(record => record.GridEle_Def != GridElement.None).Select(PlaceOf).ToLookup(site.TryTake);
        foreach (var place in places[false])
        {
            Journal.Warn($"The neighbour has no room for the {place.Kind} at ({place.X}, {place.Y}).");
        }

        var legend = places[true].Select(MeaningOf).Distinct().Zip(Letters).ToDictionary();
        return
        [
            "# The neighbour's farm, drawn like the maps of obstacles.yaml. The fixed buildings stand where a new player's do.",
            "",
            $"name: {neighbour.DisplayName}",
            $"level: {neighbour.Level}",
            "",
            .. MapWriter.Lines(places[true], FarmMap.IsBuildable, place => legend[MeaningOf(place)]),
            "",
            "# A crop stands for a ripe field of it.",
            "legend:",
            .. legend.Select(entry => $"  \"{entry.Value}\": {entry.Key}"),
        ];
    }

    public static void ExportFarm(PlayerData player) => player.GRID_ELE = Data_Manager.instance.MikeDarmData.GRID_ELE;

    private static Placement PlaceOf(GridEleBase record) =>
        new(record.GridEle_Def, record.X_Pos, record.Y_Pos, (record as GridEleHarvGrnd)?.ResInProd.ResDef ?? Resource.None);

    private static string MeaningOf(Placement place) => place.Crop == Resource.None ? $"{place.Kind}" : $"{place.Crop}";
}
