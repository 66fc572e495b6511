/*
 * All production, queueing and mastery come from ProductionBuilding; the classes here add only an
 * Element attribute, which ties each to its GridElement value, and at most one override about
 * appearance. The choice of base class sorts them in two groups: SteadyWorkshop looks busy by its
 * queue, the rest keep the inherited rule.
 */
namespace Quillmoor.Production;

// The kinds differ only in how they show their work. What each puffs or sprinkles, and where, is in its model.

/// <summary>A kind that is seen working for as long as anything is queued.</summary>
public abstract class SteadyWorkshop : ProductionBuilding
{
    /// <summary>
    /// Counts entries without asking whether the head is done.
    /// </summary>
    protected override bool LooksBusy => Record.ResInProd.Count > 0;
}

/// <summary>
/// With WorksUnwatched false, InitializationDerived leaves the effects off when the building is
/// shown, even with goods in the queue.
/// </summary>
[Element(GridElement.BBQGrill)]
public sealed class BBGGrill : SteadyWorkshop
{
    protected override bool WorksUnwatched => false;
}

[Element(GridElement.Bakery)]
public sealed class Bakery : SteadyWorkshop;

[Element(GridElement.FeedMill)]
public sealed class FeedMill : SteadyWorkshop;

[Element(GridElement.SugarMill)]
public sealed class SugarMill : SteadyWorkshop;

[Element(GridElement.PopcornPot)]
public sealed class PopcornPot : SteadyWorkshop;

[Element(GridElement.PieOven)]
public sealed class PieOven : SteadyWorkshop;

[Element(GridElement.Loom)]
public sealed class Loom : SteadyWorkshop;

[Element(GridElement.SewingMachine)]
public sealed class SewingMachine : SteadyWorkshop;

[Element(GridElement.CakeOven)]
public sealed class CakeOven : SteadyWorkshop;

[Element(GridElement.Smelter)]
public sealed class Smelter : SteadyWorkshop;

/// <summary>
/// From here on the kinds derive from ProductionBuilding directly, so a queued entry alone does not
/// decide LooksBusy through SteadyWorkshop's override.
/// </summary>
[Element(GridElement.Dairy)]
public sealed class Dairy : ProductionBuilding;

[Element(GridElement.JuicePress)]
public sealed class JuicePress : ProductionBuilding;

[Element(GridElement.IceCreamMaker)]
public sealed class IceCreamMaker : ProductionBuilding;

[Element(GridElement.JamMaker)]
public sealed class JamMaker : ProductionBuilding;

[Element(GridElement.Jeweler)]
public sealed class Jeweler : ProductionBuilding;

[Element(GridElement.CoffeeKiosk)]
public sealed class CoffeeKiosk : ProductionBuilding;

[Element(GridElement.SoupKitchen)]
public sealed class SoupKitchen : ProductionBuilding;

[Element(GridElement.FlowerShop)]
public sealed class FlowerShop : ProductionBuilding;
