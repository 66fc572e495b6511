namespace Quillmoor.Shell;

// The panels of fields, pens, workshops, the mine, the spots and the storage buildings.
public sealed partial class UI_Manager
{
    public UI_ProductionLogic uI_ProductionLogic { get; private set; } = null!;
    public UI_HarvestGatherLogic uI_HarvestGatherLogic { get; private set; } = null!;
    public UI_ProductionBuildingExp uI_ProductionBuildingExp { get; private set; } = null!;

    public UI_HelpersGatherElem ShowGatherEle_HelperUI(string text, Vector3 position, Action pushHelperCallback) =>
        WorldLayer.Add(new UI_HelpersGatherElem(text, position, pushHelperCallback));

    public void ShowInventoryFullPopUp(Resource resource)
    {
        Hide();
        // PENDING (production): uI_StorageFull.DisplayPopUp(resource);
    }

    public void ShowUpgradeInventory(SO_GridEle_StorageBuildingData storageData)
    {
        Hide();
        // PENDING (production): uI_UpgradeStorage.DisplayStorageInfo(storageData);
    }

    private void AddProductionPanels()
    {
        uI_ProductionLogic = ClosedByHide(WorldLayer.Add(new UI_ProductionLogic()), panel => panel.Hide);
        uI_HarvestGatherLogic = ClosedByHide(WorldLayer.Add(new UI_HarvestGatherLogic()), panel => panel.Hide);
        uI_ProductionBuildingExp = ClosedByHide(DialogLayer.Add(new UI_ProductionBuildingExp()), dialog => dialog.HideInterface);
        // PENDING (pens): uI_StorageFull; ClosedByHide: UI_InstantProducerLogic, uI_ResGenContainerFacilityLogic,
        // uI_ResGenUpgradeableProducerLogic, uI_StorageBuilding, uI_UpgradeStorage.
    }
}
