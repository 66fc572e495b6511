/*
 * Builds the panels of production and storage, and opens two of them on request. Panels that
 * follow an element go on the world layer, and the larger dialogs on the dialog layer. Those
 * wrapped in ClosedByHide shut whenever Hide runs; the storage-full pop-up and the storage guide
 * are not, and stay as they are.
 */
namespace Quillmoor.Shell;

// The panels of fields, pens, workshops, the mine, the spots and the storage buildings.
public sealed partial class UI_Manager
{
    public UI_ProductionLogic uI_ProductionLogic { get; private set; } = null!;
    public UI_HarvestGatherLogic uI_HarvestGatherLogic { get; private set; } = null!;
    public UI_ProductionBuildingExp uI_ProductionBuildingExp { get; private set; } = null!;
    public UI_InstantProducerLogic UI_InstantProducerLogic { get; private set; } = null!;
    public UI_ResGenContainerFacilityLogic uI_ResGenContainerFacilityLogic { get; private set; } = null!;
    public UI_ResGenUpgradeableProducerLogic uI_ResGenUpgradeableProducerLogic { get; private set; } = null!;
    public UI_StorageBuilding uI_StorageBuilding { get; private set; } = null!;
    public UI_UpgradeStorage uI_UpgradeStorage { get; private set; } = null!;
    public UI_StorageFull uI_StorageFull { get; private set; } = null!;
    public StorageGuide StorageGuide { get; private set; } = null!;

    /// <summary>
    /// Each call adds another widget to the world layer and returns it. Hide does not know of it,
    /// so the caller keeps the reference if it is to be taken away later.
    /// </summary>
    public UI_HelpersGatherElem ShowGatherEle_HelperUI(string text, Vector3 position, Action pushHelperCallback) =>
        WorldLayer.Add(new UI_HelpersGatherElem(text, position, pushHelperCallback));

    public void ShowInventoryFullPopUp(Resource resource)
    {
        // Closes the panel that led here, which would otherwise stay open behind the pop-up.
        Hide();
        uI_StorageFull.DisplayPopUp(resource);
    }

    public void ShowUpgradeInventory(SO_GridEle_StorageBuildingData storageData)
    {
        // Must come before the display: uI_UpgradeStorage is itself among the panels that Hide
        // closes, so the other order would shut it as soon as it opened.
        Hide();
        uI_UpgradeStorage.DisplayStorageInfo(storageData);
    }

    private void AddProductionPanels()
    {
        uI_ProductionLogic = ClosedByHide(WorldLayer.Add(new UI_ProductionLogic()), panel => panel.Hide);
        uI_HarvestGatherLogic = ClosedByHide(WorldLayer.Add(new UI_HarvestGatherLogic()), panel => panel.Hide);
        uI_ProductionBuildingExp = ClosedByHide(DialogLayer.Add(new UI_ProductionBuildingExp()), dialog => dialog.HideInterface);
        UI_InstantProducerLogic = ClosedByHide(WorldLayer.Add(new UI_InstantProducerLogic()), panel => panel.Hide);
        uI_ResGenContainerFacilityLogic = ClosedByHide(WorldLayer.Add(new UI_ResGenContainerFacilityLogic()), panel => panel.Hide);
        uI_ResGenUpgradeableProducerLogic = ClosedByHide(WorldLayer.Add(new UI_ResGenUpgradeableProducerLogic()), panel => panel.Hide);
        uI_StorageBuilding = ClosedByHide(DialogLayer.Add(new UI_StorageBuilding()), dialog => dialog.HideInterface);
        uI_UpgradeStorage = ClosedByHide(DialogLayer.Add(new UI_UpgradeStorage()), dialog => dialog.HideInterface);
        uI_StorageFull = DialogLayer.Add(new UI_StorageFull());
        StorageGuide = DialogLayer.Add(new StorageGuide());
    }
}
