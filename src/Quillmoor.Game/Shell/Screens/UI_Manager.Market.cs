/*
 * Builds the market stall and the mailbox on the dialog layer; only the stall is registered with
 * Hide, which leaves the mailbox open.
 */
namespace Quillmoor.Shell;

// The market stall and the newspaper.
public sealed partial class UI_Manager
{
    public UI_Market uI_Market { get; private set; } = null!;

    public UI_Mailbox uI_MailBox { get; private set; } = null!;

    private void AddMarketPanels()
    {
        uI_Market = ClosedByHide(DialogLayer.Add(new UI_Market()), market => market.HideInterface);
        uI_MailBox = DialogLayer.Add(new UI_Mailbox());
    }
}
