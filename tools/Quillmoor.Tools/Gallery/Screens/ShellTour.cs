/*
 * Walks a level 6 game through its rewards, settings and dialogs, and yields a name whenever a
 * screen is ready to be looked at. Walk chains three lazy iterators over one game, so Settings
 * begins only once Progress has been read to its end, and Dialogs after that. Code behind a yield
 * runs when the caller asks for the next stop, so the named screen stays up until then. A section
 * therefore has to leave the game where the first tap of the next one can land.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

public sealed class ShellTour : IScreenTour
{
    public TestGame Start(TestSetup setup) => TestGame.AtLevel(6, setup: setup);

    public IEnumerable<string> Walk(TestGame game) => Progress(game).Concat(Settings(game)).Concat(Dialogs(game));

    private static IEnumerable<string> Progress(TestGame game)
    {
        game.Earn(new(xp: 3, coins: 25, diamonds: 2, new(Resource.Wheat, ResCategory.RawMaterials, 2)));
        AchievementManager.instance.RegisterEvent(AchievementType.Harvest, 150);
        game.Play(0.4f);
        yield return "rewards";
        game.Tap(game.Widget<UI_Ach_Effect>());
        yield return "achievements";
        game.Tap("Close");
        game.Tap("LevelMeter");
        game.Press(game.Widget<UI_Resource_Info>(tile => tile.Unlock.Good != null));
        yield return "next-level";
        game.Release();
        // The bread is earned 2 seconds into the level-up and looked at 1.5 later, so that the
        // stop catches both at once. Another 2 seconds lead to the level-up stop.
        game.GainLevel();
        game.Play(2);
        game.Earn(new(xp: 0, coins: 0, diamonds: 0, new(Resource.Bread, ResCategory.RegularResources, 2)));
        game.Play(1.5f);
        yield return "level-up-while-storing";
        game.Play(2);
        yield return "level-up";
        game.TravelTo(SO_NPCFarm.MikeId);
        yield return "neighbour";
    }

    private static IEnumerable<string> Settings(TestGame game)
    {
        game.Tap("Settings");
        yield return "settings";
        // The strings serve both as the thing to tap and as the stop's name. Going back after a
        // page returns to the list that holds the next page's button.
        foreach (var page in new[] { "Language", "Quality", "settings_Connections" })
        {
            game.Tap(page);
            yield return page;
            game.Tap("shell_Back");
        }
        game.Tap("Close");
    }

    private static IEnumerable<string> Dialogs(TestGame game)
    {
        var screens = game.Screens;
        var overlay = screens.uI_BlockLoadLogic;
        // The same two goods feed both requests below; the regular one also hands them over a
        // second time as its last argument.
        StrProductionRequirements[] goods =
            [new(Data_Manager.instance.Good(Resource.Wheat), 2), new(Data_Manager.instance.Good(Resource.Corn), 12)];
        (string Name, Action Open)[] dialogs =
        [
            ("news", screens.uI_News.Open),
            ("missing-coins", () => screens.ShowCoinsRequiredPopUp(5000, _ => { })),
            ("missing-goods", () =>
                screens.ShowResourcesRequiredPopUp(InsufficientResRequestType.Regular, goods, () => { }, null, goods)),
            ("last-goods", () => screens.ShowResourcesRequiredPopUp(InsufficientResRequestType.LastResources, goods, () => { })),
            ("rate", screens.uI_Rate.Initialize),
            ("review", new LocalReview().LaunchFlow),
            ("offline", overlay.ShowMultiplayerDisabled),
            ("connection-error", overlay.ShowConnectionError),
            ("farm-not-found", overlay.ShowFarmNotFoundError),
            ("game-services", overlay.ShowPlayGamesNotInstalledError),
            .. Enum.GetValues<Page>().Select(page => ($"page-{page}", (Action)(() => Pages.Open(page)))),
        ];
        // Building the table opens nothing; the actions run here, one at a time. An entry must
        // open something that a tap on "Close" shuts, or the next one would open on top of it. A
        // new Page value gets its stop without a change here.
        foreach (var (name, open) in dialogs)
        {
            open();
            yield return name;
            game.Tap("Close");
        }
        // What follows stays out of the table because it does not end with "Close": the restart
        // offer is hidden by a call and the gift is claimed. The connecting, maintenance and
        // update overlays follow one another with no closing step between them.
        screens.uI_PopUpReconnect.OfferRestart();
        yield return "restart";
        screens.uI_PopUpReconnect.HideInterface();
        screens.ui_RewardLvl.Show();
        yield return "gift";
        game.Tap("shell_Claim");
        overlay.BlockConnecting();
        yield return "connecting";
        overlay.ShowMaintenancePopUp();
        yield return "maintenance";
        overlay.ShowForceUpdatePopUp();
        yield return "forced-update";
        UI_PopUp.instance.OpenGenericPopUp(UI_PopUp.PopUpType.MultipleLogin, "popUpMultipleDevice_tittle", "popUpMultipleDevice_desc");
        yield return "another-device";
        UI_PopUp.instance.ClosePopUp();
        UI_PopUp.instance.OpenLoginErrorPopUp(UI_PopUp.PopUpType.PlayGamesNotInstalledFirstInstall);
        yield return "login-error";
    }
}
