namespace Quillmoor.Shell;

// The build menu, and the panels of the elements that every playable scene has.
public sealed partial class UI_Manager
{
    public UI_GridElementsMenu uI_GridElementsMenu { get; } = new();
    public UI_OnlyRotatorLogic uI_OnlyRotatorLogic { get; } = new();
    public UI_ObstacleLogic uI_ObstacleLogic { get; } = new();
    public UI_OrnamentsLogic uI_OrnamentsLogic { get; } = new();
    public UI_Expansion uI_Expansion { get; } = new();

    public void ShowGridElementsMenu() => uI_GridElementsMenu.BtnGridElementsMenu_ShowMenu();

    private void HideGridPanels()
    {
        uI_OnlyRotatorLogic.Hide();
        uI_ObstacleLogic.Hide();
        uI_OrnamentsLogic.Hide();
        uI_Expansion.HideInterface();
    }
}
