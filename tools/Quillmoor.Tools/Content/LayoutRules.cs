/*
 * Replays each layout on a SitePlan, which is given a test for what counts as land and is asked to
 * take one placement after another. Order matters, since a placement is judged against those taken
 * before it: landmarks come first, then plots, then what a new farm or the neighbour adds. Each
 * layout starts from a fresh plan, so that they do not block each other.
 */
namespace Quillmoor.Tools;

/// <summary>Footprints are those that the fixed cells rely on, and nothing in a layout overlaps or stands off the land.</summary>
internal sealed class LayoutRules(Data_Manager data) : ContentRules
{
    private const int PlotSide = 5;

    /// <summary>The middle of the view in which the tutorial asks for the first two buildings, and how far that view reaches.</summary>
    private static readonly (int X, int Y, int Reach) TutorialView = (52, 48, 8);

    protected override void Check()
    {
        foreach (var element in data.Elements)
        {
            // Elements without a fixed size are compared with their own, which leaves only the
            // test that both sides are above 0.
            var size = FixedSize(element) ?? element.sizeInInventory;
            Need(element.sizeInInventory == size && Positive(size.X, size.Y), element, $"must cover {size.X} x {size.Y} cells");
        }

        PlotPlan[] plots = [.. data.SouthernPlots, .. data.WesternPlots];
        foreach (var plot in plots)
        {
            var cells = SitePlan.CellsOf(plot.Place, data).ToHashSet();
            Need(plot.Supplies > 0, "plots.yaml", Describe(plot.Place), "needs a price");
            // Only the plot's own cells count as land here, so contents that reach past its edge
            // fail even where the farm has room.
            Lay(new SitePlan(data, (x, y) => cells.Contains((x, y))), "plots.yaml", Describe(plot.Place), plot.Contents);
        }

        CheckNewFarm("main", data.ObstaclesConfig_Main, plots);
        CheckNewFarm("trial", data.ObstaclesConfig_Main_Test, plots);
        // All cells count as land for the fair, so only overlaps can fail.
        Lay(new SitePlan(data, (_, _) => true), "obstacles.yaml", "fair",
            data.ObstaclesConfig_Fair.ObstaclesConfig.Select(obstacle => obstacle.Place));
        Lay(Homestead(plots), "neighbour.yaml", "map", data.MikeDarmData.Layout);
        foreach (var place in data.MikeDarmData.Layout)
        {
            Need(!GridHelper.Landmarks.ContainsKey(place.Kind), "neighbour.yaml", Describe(place), "a farm has only one");
        }
    }

    private void CheckNewFarm(string name, SO_ObstacleConfig layout, PlotPlan[] plots)
    {
        var site = Homestead(plots);
        Lay(site, "growing.yaml", "the first fields and coop", [.. GridHelper.FirstFields, GridHelper.FirstCoop]);
        Lay(site, "obstacles.yaml", name, layout.ObstaclesConfig.Select(obstacle => obstacle.Place));

        // Runs from -8 to 7, so the search covers x from 44 to 59 and y from 40 to 55.
        var span = Enumerable.Range(-TutorialView.Reach, 2 * TutorialView.Reach);
        foreach (var kind in new[] { GridElement.Bakery, GridElement.FeedMill })
        {
            var inView = from dx in span from dy in span select new Placement(kind, TutorialView.X + dx, TutorialView.Y + dy);
            // Any stops at the first position that can be taken, and the site keeps it. The feed
            // mill is therefore sought with the bakery already standing, which shows that there is
            // room for both and not just for either.
            Need(inView.Any(site.TryTake), "obstacles.yaml", name, $"leaves no room for the {kind} in the tutorial's view");
        }
    }

    /// <summary>
    /// Builds a new plan on each call, because callers go on to fill it.
    /// </summary>
    private SitePlan Homestead(PlotPlan[] plots)
    {
        var site = new SitePlan(data, FarmMap.IsBuildable);
        Lay(site, "farmstead.yaml", "the fixed buildings", GridHelper.Landmarks.Keys.Select(GridHelper.Landmark));
        Lay(site, "plots.yaml", "the plots", plots.Select(plot => plot.Place));
        return site;
    }

    private void Lay(SitePlan site, string file, string layout, IEnumerable<Placement> places)
    {
        foreach (var place in places)
        {
            // The lookup comes first, so a kind without a record is reported as a fault and never
            // reaches the plan.
            var fits = data.FindGridElementData(place.Kind) is not null && site.TryTake(place);
            Need(fits, file, $"{layout}, {Describe(place)}", "overlaps something or stands off the land");
        }
    }

    /// <summary>
    /// The first matching case wins, so the named trees, rocks and swamp get their larger sizes
    /// before the general case gives other obstacles one cell. A kind that stands in a plot and is
    /// not named above must also be 1 x 1. Null leaves the size free.
    /// </summary>
    private (int X, int Y)? FixedSize(SO_GridElementData element) => element.GridElement_Def switch
    {
        GridElement.HarvestGround or GridElement.MailBox => (1, 1),
        GridElement.OrderBoard => (2, 1),
        GridElement.Silo or GridElement.Market or GridElement.TreeRegular or GridElement.TreePine
            or GridElement.Rock1 or GridElement.Rock2 => (2, 2),
        GridElement.Barn or GridElement.ChickenCoop or GridElement.Swamp => (3, 3),
        GridElement.MainBuilding or GridElement.Mine or GridElement.Dock or GridElement.FishingSpot or GridElement.LobsterSpot => (4, 4),
        GridElement.Expansion5x5 => (PlotSide, PlotSide),
        _ when element is SO_GridEle_ObstacleData or SO_GridEle_OrnamentsData { OrnamentType: ORNAMENT_TYPE.FENCE } => (1, 1),
        var kind when data.SouthernPlots.Concat(data.WesternPlots).Any(plot => plot.Contents.Any(thing => thing.Kind == kind)) => (1, 1),
        _ => null,
    };

    private static string Describe(Placement place) => $"{place.Kind} at ({place.X}, {place.Y})";
}
