/*
 * Turns the southern and then the western plot plans from Data_Manager into expansion records,
 * numbered through one counter, so the western ids carry on where the southern ones stop.
 */
namespace Quillmoor.Grid;

public static partial class GridHelper
{
    /// <summary>
    /// Builds a new array at each read, so two expansions do not share one.
    /// </summary>
    private static Resource[] LandSupplies => [Resource.LandDeed, Resource.Mallet, Resource.MarkerStake];

    /// <summary>
    /// The spreads run left to right; swapping them would give the plots other ids.
    /// </summary>
    public static List<GridEleExpansion> GetInitialExpansion(ref int counter) =>
        [.. GetInitialExpansionZone1(ref counter), .. GetInitialExpansionZone2(ref counter)];

    public static List<GridEleExpansion> GetInitialExpansionZone1(ref int counter) =>
        Numbered(Data_Manager.instance.SouthernPlots, ref counter, Plot);

    public static List<GridEleExpansion> GetInitialExpansionZone2(ref int counter) =>
        Numbered(Data_Manager.instance.WesternPlots, ref counter, Plot);

    private static GridEleExpansion Plot(PlotPlan plan, string id) => new GridEleExpansion
    {
        BuyResReq = LandSupplies,
        BuyResReqCount = plan.Supplies,
        NoChk = [.. plan.ClosedSides],
        ElemToCreate = [.. plan.Contents.Select(thing => new ElemInExpansion(thing.Kind, thing.X, thing.Y))],
    }.At(plan.Place, id);
}
