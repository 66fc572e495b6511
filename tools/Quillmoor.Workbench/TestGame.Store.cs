using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Workbench;

public sealed partial record TestSetup
{
    /// <summary>Off, the offers and the greeting that cover the farm at a start are closed at once.</summary>
    public bool KeepsOffersOpen { get; init; }
}

// Shopping.
public sealed partial class TestGame
{
    /// <summary>Presses a buy button that is on screen, and answers the store's dialog.</summary>
    public void Buy(IAPType type, string answer = "store_Buy")
    {
        Tap(Widget<UI_IAP_Button>(button => button.iapType == type));
        Play(0.3f);
        Tap(answer);
    }

    /// <summary>Waits until a pack has been handed out, and closes its screen.</summary>
    public void TakePack()
    {
        PlayUntil(() => Shows("multiReward_Close") && CanTap("multiReward_Close"));
        Play(0.3f);
        Tap("multiReward_Close");
    }

    private void DismissOffers()
    {
        if (!Setup.KeepsOffersOpen && Screens.uI_InstantPopUpManager.allPopUpsSeen)
        {
            foreach (var popUp in Screens.uI_InstantPopUpManager.PopUps.Select(entry => entry.popUpBase))
            {
                popUp.Active &= popUp is not (UI_OfferPopup or UI_GlobalEvent);
            }
        }
    }
}
