namespace Quillmoor.Art;

/// <summary>
/// What every farm starts with. The order board's part "Slots" has nine children, each with the hidden notes "Regular", "Ready", "Remove"
/// and "Help" in that order. The barn opens its doors on "Selected" and shuts them on "Unselected". The house has a "Smoke" anchor.
/// </summary>
internal static class FarmModels
{
    public static IEnumerable<Model> All =>
    [
        ElementModel.Of("MainBuilding", Farmhouse.Build),
        ElementModel.Of("Barn", ElementModel.Shrunk(0.95, StorageModels.Barn)),
        ElementModel.Of("Silo", StorageModels.Silo),
        ElementModel.Of("OrderBoard", RoadsideModels.OrderBoard),
        ElementModel.Of("Market", ElementModel.Shrunk(0.98, RoadsideModels.Stall)),
        ElementModel.Of("MailBox", RoadsideModels.MailBox),
    ];
}
