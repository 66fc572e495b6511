namespace Quillmoor.Grid;

// The menu's part in the tutorial: it points at its own button while it is shut, and at the entry to buy while it is open.
public sealed partial class UI_GridElementsMenu
{
    private const int BuyBakeryStep = 27;
    private const int LastStepWithoutFeedMill = 33;
    private const int BuyFeedMillStep = 35;
    private const int LastStepOfFirstVisit = 56;
    private const int ChickensToBuy = 3;

    private static StrTutorialStats Progress => GameControl.control.playerData.PlayerSTATS.TutStats;

    private bool IsOnFarm => SceneLogic.GetSceneType() == SceneType.ResorucesHub;

    /// <summary>None away from the farm.</summary>
    private int? TutorialStep => IsOnFarm ? UI_Manager.instance.tutorial.TutorialSteps : null;

    private bool IsBuyingChickens => TutorialStep is >= 13 and <= 16;

    /// <summary>The entry that the tutorial wants bought now.</summary>
    private UI_GridElement? Lesson => IsBuyingChickens ? Tabs[AnimalTab].List_UI_GridElements[0] : TutorialStep switch
    {
        BuyBakeryStep => Tabs[BuildingTab].List_UI_GridElements[0],
        BuyFeedMillStep => Tabs[BuildingTab].List_UI_GridElements[1],
        _ => null,
    };

    /// <summary>The feed mill waits until the tutorial has come to it, whatever the level.</summary>
    internal bool HoldsBack(SO_GridDragableData data) =>
        data is SO_GridElementData { GridElement_Def: GridElement.FeedMill } && TutorialStep <= LastStepWithoutFeedMill;

    internal void OnEntryDragEnded(UI_GridElement entry)
    {
        if (IsBuyingChickens && Progress.EntitiesBought >= ChickensToBuy)
        {
            BtnGridElementsMenu_HideMenu();
            ShopIcon.AsksForAttention = false;
        }
        else
        {
            entry.AsksForAttention = entry == Lesson;
        }
    }

    private void HintAtEntry()
    {
        var lesson = Lesson;
        ShopIcon.AsksForAttention &= lesson == null;
        foreach (var entry in Tabs.SelectMany(tab => tab.List_UI_GridElements))
        {
            entry.AsksForAttention = entry == lesson;
        }
    }

    /// <remarks>The screens of a farm on its way, built before it has bound them, know no lesson yet: a tap that closes them hints at none.</remarks>
    private void HintAtButton() => ShopIcon.AsksForAttention |= SceneLogic is not null && (IsBuyingChickens
        || (TutorialStep == BuyBakeryStep && Progress.BakeriesBought == 0)
        || (TutorialStep == BuyFeedMillStep && Progress.FeedMillsBought == 0));

    private void TrackReturnFromFirstVisit()
    {
        if (TutorialStep <= LastStepOfFirstVisit)
        {
            AnalyticsService.TrackFTUE(FTUEStep.COME_BACK_FARM_38);
        }
    }
}
