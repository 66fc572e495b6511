namespace Quillmoor.Shell;

// The panels of fields, pens, workshops, the mine, the spots and the storage buildings.
public sealed partial class UI_Manager
{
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
        // PENDING (production): uI_StorageFull, ShowGatherEle_HelperUI (in WorldLayer); ClosedByHide: UI_InstantProducerLogic, uI_ProductionLogic,
        // uI_HarvestGatherLogic, uI_ResGenContainerFacilityLogic, uI_ResGenUpgradeableProducerLogic, uI_StorageBuilding, uI_UpgradeStorage, uI_ProductionBuildingExp.
    }
}
