/*
 * Takes a tap on a step's price through payment to its rewards. OnStepBuyButton asks for a second
 * tap where currency is spent, BuyStep pays by the price's type, and the paths that succeed end in
 * GiveStepRewards. Video and store answers arrive later, so their handlers are static, carry a
 * Deal, and look up the pop-up through Standing.
 */
namespace Corvane.LiveOps.Views.Roadmap;

// Paying for the current step. A video or the store may answer after this pop-up, or the event itself, is gone.
public abstract partial class ARoadMapPopup<T>
{
    /// <summary>This kind's pop-up on the farm that is on screen now.</summary>
    private static ARoadMapPopup<T>? Standing => UI_Manager.Existing?.uI_InstantPopUpManager.Children.OfType<ARoadMapPopup<T>>().FirstOrDefault();

    private static void GiveStepRewards(Deal deal)
    {
        // Only an open pop-up showing the deal's own roadmap is redrawn. Otherwise view is null,
        // the prizes are still given, and they fly from the middle of the screen.
        var popUp = Standing is { IsActive: true } open && open._showingRoadmap == deal.Roadmap ? open : null;
        var view = popUp?._stepsViews.ElementAtOrDefault(deal.StepIndex);
        RoadmapsManager.GiveStepRewards(deal.Roadmap, deal.StepIndex, deal.Step, prize => LiveOpsGivenItem.PlaceOf(prize, view));
        // Must precede the animations, which read _panelFinished.Active as set by this refresh.
        popUp?.RefreshUI();
        popUp?.StartBoughtAnimations(view);
        Standing?.Advanced?.Invoke();
    }

    private static Action<bool, SaleDetail> BackFromIAP(Deal deal) => (isPaid, _) =>
    {
        // Deferred, because the cart counts as open until this returns.
        GameControl.control.CallLater(0, () => Standing?.RefreshIfShown());
        // Opened before the rewards are given, so that GiveStepRewards can find an active pop-up
        // and its card. A purchase that was not paid reopens it too.
        Standing?.Reopen();
        if (isPaid)
        {
            GiveStepRewards(deal);
        }
    };

    /// <summary>
    /// A prize type that names nothing throws here, before the store is asked.
    /// </summary>
    private static SaleDetail GetSaleDefinition(Deal deal) => new()
    {
        BundleId = deal.Step.Price.Id,
        Rewards = [.. deal.Step.GivenItems.Select(prize => prize.GenerateReward())],
        IAPType = UI_IAP_Button.IAPType.NONE,
        SaleType = deal.Roadmap.SaleType,
    };

    /// <summary>A step paid in coins or diamonds is paid on a second tap of its price, as all spending is.</summary>
    private void OnStepBuyButton(int stepIndex)
    {
        if (stepIndex != _showingRoadmap!.StepsBought)
        {
            return;
        }
        var view = _stepsViews[stepIndex];
        if (view.Step.Price.Type is RoadmapStepCost.Coins or RoadmapStepCost.Diamonds)
        {
            GameControl.control.CheckDoubleTap(view.BuyButton, () => BuyStep(stepIndex));
        }
        else
        {
            BuyStep(stepIndex);
        }
    }

    private void BuyStep(int stepIndex)
    {
        // Checked again because the second tap comes later, when the step may already be bought.
        if (stepIndex != _showingRoadmap!.StepsBought)
        {
            return;
        }
        var deal = new Deal(_showingRoadmap, stepIndex, _stepsViews[stepIndex].Step);
        var price = deal.Step.Price;
        switch (price.Type)
        {
            // The guard itself spends the coins. When it succeeds the case does not match, nor
            // does any later one, so control reaches default and the step is given; only a failed
            // spend enters this branch.
            case RoadmapStepCost.Coins when !ExpenseManager.Instance.TrySpendCoins(price.Ammount, Display.Center, ExpenseType.ROADMAP_STEP):
                Close();
                UI_Manager.instance.ShowCoinsPanel();
                break;
            case RoadmapStepCost.Diamonds when !ExpenseManager.Instance.TrySpendDiamonds(price.Ammount, Display.Center, ExpenseType.ROADMAP_STEP):
                Close();
                UI_Manager.instance.ShowDiamondsPanel();
                break;
            case RoadmapStepCost.Video:
                BuyWithVideo(deal);
                break;
            case RoadmapStepCost.Bundle:
                BuyWithIAP(deal);
                break;
            default:
                GiveStepRewards(deal);
                break;
        }
    }

    private void BuyWithIAP(Deal deal)
    {
        _stepsViews[deal.StepIndex].BuyButton.Interactable = false;
        IAPPurchaseCallback.Instance.RequestPurchase(GetSaleDefinition(deal), BackFromIAP(deal));
        AutoSaveManager.ChangesMade = true;
    }

    private static void BuyWithVideo(Deal deal) => RewardedVideo.Play(deal.Step.Price.Id, watched =>
    {
        // An answer for a step that has since been bought gives nothing: with StepIndex 2 and
        // StepsBought 3 it is ignored.
        if (watched && deal.Roadmap.StepsBought == deal.StepIndex)
        {
            GiveStepRewards(deal);
        }
    });

    /// <summary>Listens again for a purchase of the current step that the store has not settled, and says whether there is one.</summary>
    private bool ResumeOpenPurchase()
    {
        int stepIndex = _showingRoadmap!.StepsBought;
        // With all steps bought the index lies past the last card, which gives null and so false.
        if (_stepsViews.ElementAtOrDefault(stepIndex) is not { HasOpenPurchase: true } view)
        {
            return false;
        }
        IAPPurchaseCallback.Instance.SetPurchaseCallback(view.Step.Price.Id, BackFromIAP(new Deal(_showingRoadmap, stepIndex, view.Step)));
        return true;
    }

    private void RefreshIfShown()
    {
        if (IsActive)
        {
            RefreshUI();
        }
    }

    private void StartBoughtAnimations(RoadmapStepView? bought)
    {
        bought?.Celebrate();
        trophy.Bump(0.3f);
        AudioManager.Play(_panelFinished.Active ? Sounds.Achievement : Sounds.Collect);
        if (_panelFinished.Active)
        {
            _panelFinished.PopIn(0.4f);
        }
    }

    /// <summary>
    /// Fixes what is being bought at the time of the tap, since InitializePrizes may replace
    /// _showingRoadmap and the cards before the answer comes.
    /// </summary>
    private sealed record Deal(T Roadmap, int StepIndex, RoadmapStep Step);
}
