/*
 * Adds the buttons, the house and the start-up pop-ups of the weekly events. Initialize calls it
 * on the farm scene alone, after AddScreens has built the rail, layer and queue it uses.
 */
namespace Quillmoor.Shell;

// The weekly events. They exist on farms only, and come last in the start-up queue.
public sealed partial class UI_Manager
{
    /// <summary>
    /// Stays null until Initialize reaches AddLiveEvents, and for good in other scenes.
    /// </summary>
    public RoadMapHouse? roadMapHouse { get; private set; }

    private void AddLiveEvents()
    {
        RightRail.Add(new HarvestCompetitionButton());
        var toolsButton = RightRail.Add(new RoadmapToolsButton());
        roadMapHouse = WorldLayer.Add(new RoadMapHouse());
        // Added late, yet moved before the layer's other children, the tutorial arrow included.
        roadMapHouse.SiblingIndex = 0;

        var queue = uI_InstantPopUpManager;
        queue.Register(PopUpType.LIVE_OPS_ROADMAP_TOOL, new RoadmapToolsPopup()).Advanced += toolsButton.RefreshUI;
        queue.Register(PopUpType.LIVE_OPS_ROADMAP_FAIR, new RoadmapFairPopup()).Advanced += roadMapHouse.RefreshUI;
        uI_ResEffect.OnResourceGather += queue.Register(PopUpType.LIVE_OPS_HARVEST, new CompetitionHarvestPopup()).OnResourceGather;
    }
}
