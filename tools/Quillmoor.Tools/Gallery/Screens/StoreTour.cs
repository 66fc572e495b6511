/*
 * Tours the shop and the pop-ups that sell or announce something, in a game at level 25. The first
 * stop shows the shop before the walk has set any offer, then the loop goes through the kinds of
 * offer. Shop runs nested in that loop, at the farm pack's turn, and the tour ends with the
 * compensation, two notices and the welcome pack at a low level.
 */
using Quillmoor.Workbench;
using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Tools;

public sealed class StoreTour : IScreenTour
{
    public TestGame Start(TestSetup setup) => TestGame.AtLevel(25, player => player.piggyBankAmount = 96, setup);

    public IEnumerable<string> Walk(TestGame game)
    {
        var queue = game.Screens.uI_InstantPopUpManager;
        game.Scene.SetCameraTarget(FarmMap.ShopPlace, ignoreZoom: true);
        game.Play(1.5f);
        game.Tap(game.Find<StoreDiamonds>().Building);
        yield return "no-offers";
        game.Tap("Close");

        game.Player.lastOffer = PopUpType.WELCOME_PACK;
        foreach (var kind in OfferKind.All)
        {
            game.Player.SetOfferDate(kind.Type);
            queue.ShowAlreadyInitializePopUp(kind.PopUpType);
            yield return kind.Name;
            game.Tap("Close");
            // Shop taps the farm pack's own entry, so it has to run while that offer is the one
            // just dated and shown. Its stops come in the middle of the offers for this reason.
            if (kind.PopUpType == PopUpType.FARMPACK_OFFER)
            {
                game.Play(0.3f);
                yield return "icons";
                foreach (var stop in Shop(game))
                {
                    yield return stop;
                }
            }
        }

        game.Player.Xp += 1_000_000;
        queue.InitializeCustomPopUp(PopUpType.XP_COMPENSATION);
        yield return "compensation";
        game.Tap("shell_Claim");
        game.Play(2);
        foreach (var notice in new[] { PopUpType.GLOBAL_EVENT, PopUpType.FLASHMULTIPLIER })
        {
            queue.ShowAlreadyInitializePopUp(notice);
            // The stop takes the enum member's name, so GLOBAL_EVENT becomes "global_event".
            yield return notice.ToString().ToLowerInvariant();
            queue.CloseActivePopUp();
        }
        game.Player.Level = 5;
        // The level is set first, because GetNextLevelXP takes no argument and can only go by the
        // game's state. The player ends up 40 points short of the next level.
        game.Player.Xp = HelperGameControl.GetNextLevelXP() - 40;
        queue.ShowAlreadyInitializePopUp(PopUpType.WELCOME_PACK);
        yield return "welcome-locked";
    }

    private static IEnumerable<string> Shop(TestGame game)
    {
        game.Screens.ShowDiamondsPanel();
        yield return "diamonds-page";
        foreach (var page in new[] { "Coins", "Tickets", "Offers" })
        {
            game.Tap($"shop_{page}");
            game.Play(3);
            yield return $"{page.ToLowerInvariant()}-page";
        }
        // The widget is found by the enum member's name, so renaming the member changes what is
        // tapped.
        game.Tap(nameof(IAPType.SPECIALOFFER_FARMPACK));
        yield return "store-dialog";
        game.Tap("store_Buy");
        game.Play(4);
        yield return "pack";
        game.TakePack();
        game.Tap("Close");
    }
}
