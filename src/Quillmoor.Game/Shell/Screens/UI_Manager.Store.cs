/*
 * Fills the pop-up queue and builds the shop and the pack screen, and opens the shop at the
 * currency asked for.
 */
namespace Quillmoor.Shell;

// The shop, the offers, and the screen that hands out a pack.
public sealed partial class UI_Manager
{
    public UI_Shop uI_Shop { get; private set; } = null!;
    public UI_MultiReward uI_MultiReward { get; private set; } = null!;

    public void ShowCoinsPanel() => uI_Shop.OpenCoinShop();

    public void ShowTicketsPanel() => uI_Shop.OpenTicketsShop();

    /// <summary>For when the player has too few.</summary>
    public void ShowDiamondsPanel() => uI_Shop.OpenDiamondsShop(insffucientDiamonds: true);

    private void AddStorePanels()
    {
        var queue = uI_InstantPopUpManager;
        queue.Register(PopUpType.GLOBAL_EVENT, new UI_GlobalEvent());
        // One pop-up for each kind of offer, registered under that kind's own type.
        foreach (var kind in OfferKind.All)
        {
            queue.Register(kind.PopUpType, UI_OfferPopup.For(kind), isLeftSide: true);
        }
        queue.Register(PopUpType.FLASHMULTIPLIER, new UI_FlashMultiplier());
        queue.Register(PopUpType.XP_COMPENSATION, new UI_XpCompensation());

        // The shop receives this manager half built: sceneLogic, uI_BlockLoadLogic and the
        // tutorial's panelTutorial are still null while its constructor runs.
        uI_Shop = DialogLayer.Add(new UI_Shop(this));
        uI_MultiReward = DialogLayer.Add(new UI_MultiReward());
    }
}
