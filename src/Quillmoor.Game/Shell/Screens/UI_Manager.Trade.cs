/*
 * Builds the order board and the dock as dialogs, both registered with Hide so that opening
 * another window can close them.
 */
namespace Quillmoor.Shell;

// The order board and the dock.
public sealed partial class UI_Manager
{
    public UI_OrderBoard uI_OrderBoard { get; private set; } = null!;
    public UI_Dock uI_Dock { get; private set; } = null!;

    private void AddTradePanels()
    {
        uI_OrderBoard = ClosedByHide(DialogLayer.Add(new UI_OrderBoard()), panel => panel.HideInterface);
        uI_Dock = ClosedByHide(DialogLayer.Add(new UI_Dock()), panel => panel.HideInterface);
    }
}
