/*
 * Handles the advertising switch, the advert added to an existing sale, and the countdown until
 * the next one. The switch stores its answer in sellConf_advertise, which the edit and create
 * paths read when they build the sale. Their shared callback records the publication time, and
 * from that time the countdown works out what is left. Paying diamonds moves the same time back
 * instead of keeping a separate flag.
 */
namespace Quillmoor.Trade;

// Adverts are rationed by a wait, which diamonds can skip.
public sealed partial class Market
{
    private const float AdvertTimerSeconds = 0.5f;

    private TimedTask? advertTimer;

    private long AdvertWait => Data.AdvertiseAllowTime * MinuteMilliseconds;

    /// <summary>The switch of either panel. Answers whether it may stay on.</summary>
    public bool SetSellConfigurationAdvertise(bool advertise)
    {
        Journal.Info($"AdvertisePushed {advertise}");
        if (advertise && !Connection.IsConnected)
        {
            Screens.uI_BlockLoadLogic.ShowMultiplayerDisabled();
        }

        return sellConf_advertise = advertise && Connection.IsConnected;
    }

    /// <summary>Advertises the sale that is open in the edit panel.</summary>
    public void CallbackEditSell()
    {
        var sale = Own.MarketItems[sellConf_Id] with { Advertised = sellConf_advertise && Connection.IsConnected };
        ui_Element.uI_EditSellItem.Hide();
        if (Connection.IsConnected)
        {
            Control.StartSlotDeal(owner: null, sale.ItemId, Control.UpdateMarketItemSell(Own.CloudCode, sale, CreateUpdateMarketItemCallback));
        }
        else
        {
            Control.UpdateMarketItemSell_Local(sale, CreateUpdateMarketItemCallback);
        }
    }

    public void InstantAdvertiseTimer(AdvertOffer offer)
    {
        if (!ExpenseManager.Instance.TrySpendDiamonds(Data.SkipAdvertiseTimeCost, offer.ScreenCenter, ExpenseType.INSTANT_MARKET))
        {
            Screens.ShowDiamondsPanel();
            return;
        }

        // Backdated by the wait and one minute more, so the wait ended a minute ago: with a wait
        // of 300,000 ms the time becomes now minus 360,000.
        Own.LastPublishedTime = GameControl.ServerTime - AdvertWait - MinuteMilliseconds;
        GameControl.UpdateStallNode(Own.CloudCode, (nameof(Own.LastPublishedTime), Own.LastPublishedTime));
        AutoSaveManager.ChangesMade = true;
        StartAdvertTimer(offer);
    }

    private static void CreateUpdateMarketItemCallback(long LastPublishedTime, StrMarketItem sale)
    {
        // NoAdvert means that the sale went up without an advert, so the running wait must stay as
        // it is.
        if (LastPublishedTime != GameControl.NoAdvert)
        {
            (Own.LastPublishedTime, AutoSaveManager.ChangesMade) = (LastPublishedTime, true);
        }
    }

    private void StartAdvertTimer(AdvertOffer offer) => RestartTask(ref advertTimer, AdverTimerCoRo(offer));

    private IEnumerator<Wait> AdverTimerCoRo(AdvertOffer offer)
    {
        // Ends when the panel's offer is no longer active or SetTimer answers false; the
        // publication time is read afresh on each pass.
        while (offer.IsActive && offer.SetTimer(GameTime.Until(Own.LastPublishedTime + AdvertWait, AdvertWait)))
        {
            yield return Wait.Seconds(AdvertTimerSeconds);
        }
    }
}
