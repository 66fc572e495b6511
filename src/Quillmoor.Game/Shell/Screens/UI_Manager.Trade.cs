namespace Quillmoor.Shell;

// The order board, the dock, the market and the mailbox.
public sealed partial class UI_Manager
{
    public UI_OrderBoard uI_OrderBoard { get; private set; } = null!;

    private void AddTradePanels()
    {
        uI_OrderBoard = ClosedByHide(DialogLayer.Add(new UI_OrderBoard()), panel => panel.HideInterface);
        // PENDING (trade): ClosedByHide: uI_Dock.
    }
}
