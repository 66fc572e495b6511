/*
 * Places the build menu on the head-up display and the element panels on the world and dialog
 * layers, then binds the menu to the scene in a second step. Hide closes the four element panels
 * but not the build menu, so a caller that wants everything shut, such as ShowSocialPanel, calls
 * HideGridElementsMenu as well.
 */
namespace Quillmoor.Shell;

// The build menu, and the panels of the elements that every playable scene has.
public sealed partial class UI_Manager
{
    public UI_GridElementsMenu uI_GridElementsMenu { get; } = new();
    public UI_OnlyRotatorLogic uI_OnlyRotatorLogic { get; } = new();
    public UI_ObstacleLogic uI_ObstacleLogic { get; } = new();
    public UI_OrnamentsLogic uI_OrnamentsLogic { get; } = new();
    public UI_Expansion uI_Expansion { get; } = new();

    public Widget storeButton => uI_GridElementsMenu.StoreIcon;

    public void ShowGridElementsMenu() => uI_GridElementsMenu.BtnGridElementsMenu_ShowMenu();

    /// <inheritdoc cref="UI_GridElementsMenu.ComeBack"/>
    public void BringBackGridElementsMenu() => uI_GridElementsMenu.ComeBack();

    public void HideGridElementsMenu() => uI_GridElementsMenu.BtnGridElementsMenu_HideMenu();

    private void AddGridPanels()
    {
        HudLayer.Add(uI_GridElementsMenu);
        ClosedByHide(WorldLayer.Add(uI_OnlyRotatorLogic), panel => panel.Hide);
        ClosedByHide(WorldLayer.Add(uI_ObstacleLogic), panel => panel.Hide);
        ClosedByHide(WorldLayer.Add(uI_OrnamentsLogic), panel => panel.Hide);
        ClosedByHide(DialogLayer.Add(uI_Expansion), panel => panel.HideInterface);
    }

    /// <summary>
    /// Called by Initialize for every scene, once sceneLogic is set, since the scene's type picks
    /// the data the menu is filled from.
    /// </summary>
    private void BindGridPanels() =>
        uI_GridElementsMenu.Initialize(sceneLogic, Data_Manager.instance.Get_UI_GridElements_Data(sceneLogic.GetSceneType())!);
}
