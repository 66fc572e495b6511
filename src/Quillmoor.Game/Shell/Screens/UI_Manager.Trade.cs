namespace Quillmoor.Shell;

// The order board, the dock, the market and the mailbox.
public sealed partial class UI_Manager
{
    private void AddTradePanels()
    {
        // PENDING (trade): uI_MailBox; ClosedByHide: uI_OrderBoard, uI_Dock, uI_Market.
    }
}
