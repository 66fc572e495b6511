/*
 * Visits the sources of free rewards: the cinema and offer wall, the wheel of fortune, then a
 * mystery box and a golden egg. The three parts are lazy and run in that order on one game. Later
 * parts lean on earlier ones, since Adverts moves the clock for the wheel and leaves adverts in
 * stock for the box.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

public sealed class PrizesTour : IScreenTour
{
    public TestGame Start(TestSetup setup) => TestGame.AtLevel(20, player => player.preRegistered = true, setup);

    public IEnumerable<string> Walk(TestGame game) => Adverts(game).Concat(Wheel(game)).Concat(Treasures(game));

    private static IEnumerable<string> Adverts(TestGame game)
    {
        game.Clock.Now += TimeSpan.FromHours(3);
        // The clock has just jumped three hours, so the wheel is told to look at the time again.
        game.Scene.wheelFortune.CheckToEnableIcon();
        game.LookAt(FarmMap.CinemaPlace);
        game.Play(1);
        yield return "attractions";
        game.Visit(game.Scene.adsBuilding.Building);
        yield return "cinema";
        game.Tap("videoAdd_watch");
        game.Play(4, 0.1f);
        yield return "advert";
        // Stock runs out before this video is watched, so the cinema has none left afterwards. It
        // is refilled below because Treasures watches another.
        game.Ads.IsStocked = false;
        game.WatchVideo();
        game.Play(2, 0.1f);
        yield return "cinema-closed";
        game.Ads.IsStocked = true;
        game.Tap("Close");

        game.Visit(game.Scene.offerwallBuilding.Building);
        game.Play(1.2f, 0.1f);
        yield return "offer-wall";
        game.Tap("offerWall_open");
        game.Play(0.5f);
        game.Tap("offerWall_Survey");
        yield return "offers";
        // One Close for the list of offers and one for the wall beneath it.
        game.Tap("Close");
        game.Tap("Close");

        // firstOffer is reset before the multiplier is tried. The order carries only its 184
        // coins, and the callback drops the result.
        game.Player.firstOffer = 0;
        UI_OrderRewardMultiplier.TryMultiplyOrderReward(new StrOrder { CoinsReward = 184 }, _ => { });
        game.Play(3.2f, 0.1f);
        yield return "multiplier";
        game.Tap("Close");
    }

    private static IEnumerable<string> Wheel(TestGame game)
    {
        game.Visit(game.Scene.wheelFortune.Building);
        yield return "wheel";
        game.Tap("wheelFortune_freeSpin");
        game.AwaitWheel();
        yield return "wheel-prize";
        game.Tap("shell_Claim");
        (WheelRules.Saved.spinsLeft, WheelRules.Saved.currJackPot) = (0, 2);
        // The saved wheel data was changed directly, so the screen is initialised again to show no
        // spins left.
        game.Screens.bonusSpin.Initialize();
        game.Play(2, 0.1f);
        yield return "wheel-spent";
        game.Tap("Close");
    }

    private static IEnumerable<string> Treasures(TestGame game)
    {
        var box = game.PlaceBox(MystBoxState.Locked, new(diamonds: 6), MystBoxType.Big);
        game.LookAt(box.Node.Position);
        yield return "box";
        game.Visit(box);
        yield return "box-locked";
        game.Tap("mysteryBox_chances");
        yield return "box-chances";
        game.Tap("Close");
        game.Play(0.3f);
        game.Tap("mysteryBox_openFree");
        game.Play(0.4f);
        yield return "waiting";
        // Watching the video here takes the box from waiting to its reward.
        game.WatchVideo();
        game.Play(1.5f, 0.1f);
        yield return "box-reward";
        game.Tap("shell_Ok");

        // The egg must already exist in the scene; the tour does not place one.
        var egg = game.Scene.goldEggLogic.currentGoldEgg!;
        game.LookAt(egg.Node.Position);
        yield return "egg";
        game.Visit(egg);
        game.Play(2, 0.1f);
        yield return "egg-reward";
    }
}
