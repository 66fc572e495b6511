namespace Quillmoor.Visitors;

/// <summary>When a mission may be offered, and what on the farm it would work on.</summary>
/// <param name="FindTarget">An element's id; empty while the mission cannot start.</param>
public sealed record MissionPlan(Func<bool> IsOffered, Func<string> FindTarget)
{
    public static MissionPlan AtAnyPen => At(GridElement.ChickenCoop, GridElement.CowPasture, GridElement.PigPen, GridElement.SheepPasture);

    public static MissionPlan BorrowTruck => new(TruckIsHome, () => TruckIsHome() ? Records(GridElement.OrderBoard)[0].id : "");

    /// <summary>At one element of these kinds, drawn by lot. If that is still being built, the giver waits for the next draw.</summary>
    public static MissionPlan At(params GridElement[] kinds) => new(
        () => Records(kinds).Count > 0,
        () => Records(kinds) is [_, ..] records && Dice.Pick(records) is var drawn && IsFinished(drawn) ? drawn.id : "");

    /// <summary>At the first finished building of the kind whose queue has room.</summary>
    public static MissionPlan TakeOver(GridElement kind) => new(
        () => Records(kind).Exists(IsFinished),
        () => Records(kind).Where(IsFinished)
            .Select(record => (ElementOf(record.id) as ProductionBuilding)?.CheckForProductionPileSpaceAvaliable())
            .FirstOrDefault(id => !string.IsNullOrEmpty(id)) ?? "");

    /// <summary>The element with that id, among the kinds that missions work on.</summary>
    public static GridElementLogic? ElementOf(string? id)
    {
        var farm = GameControl.control.playerData.GRID_ELE;
        GridEleBase[] records = [.. farm.GridEleProdBuild, .. farm.GridEleResGenFac, .. farm.GridEleHarvGrnd, farm.GridEleOrderBoard];
        return string.IsNullOrEmpty(id) ? null : GameControl.control.MyGridLogic?.GetGridLogicByGridElement(Array.Find(records, record => record.id == id));
    }

    public MissionPlan OfferedOnlyIf(Func<bool> condition) => this with { IsOffered = () => condition() && IsOffered() };

    /// <summary>Never offered, so only a story can bring it.</summary>
    public MissionPlan StoryOnly() => OfferedOnlyIf(() => false);

    private static bool TruckIsHome() => MainSceneLogic.instance?.MyGridManager.OrderBoard?.TruckOnOrderBoard == true;

    private static bool IsFinished(GridEleBase record) => record is not GridEleProdBuild { BuyTime: not 0 };

    private static List<GridEleBase> Records(params GridElement[] kinds) =>
        [.. kinds.SelectMany(kind => HelperGameControl.GetGridEleBaseByGridElement(kind, visitor: false) ?? [])];
}
