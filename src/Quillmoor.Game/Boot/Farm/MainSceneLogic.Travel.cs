/*
 * Swaps the farm on screen by tearing the old one down and starting a new deploy. A visit passes
 * through LoadVisitorFarmData and its callback, the way home through LoadOwnedFarmData. Both call
 * LeaveFarm first, while Control still describes the farm being left, then set Control for the
 * next one and end in DeployNext.
 */
namespace Quillmoor.Boot;

// Moving between the player's farm, the neighbour's and those of other players, without leaving the scene.
public sealed partial class MainSceneLogic
{
    public void LoadVisitorFarmData(string? VisitorId, bool VisitorDirectToMarket)
    {
        if (VisitorId == SO_NPCFarm.MikeId)
        {
            // The id is enough here, because the deploy fetches the neighbour's farm from
            // Data_Manager.
            LoadVisitorFarmDataCallback(VisitorDirectToMarket, new VisitorData { UserId = VisitorId }, VisitorId);
        }
        else if (string.IsNullOrEmpty(VisitorId) || !CloudPath.IsSegment(VisitorId))
        {
            // The id comes from another player and ends up in a storage path.
            RefuseVisit(Display.Center);
        }
        else
        {
            // Stays blocked until RefuseVisit or the end of the deploy's placing lifts it.
            Screens.BlockInterface(true);
            StartTask(ConnectionManager.instance.LoadGameVisitor_Cloud(VisitorId, VisitorDirectToMarket, LoadVisitorFarmDataCallback));
        }
    }

    public void LoadVisitorFarmDataCallback(bool VisitorDirectToMarket, VisitorData? tmpVisitorData, string userId)
    {
        if (tmpVisitorData is null)
        {
            RefuseVisit((VisitorDirectToMarket ? null : Screens.FriendEntryPosition(userId)) ?? Display.Center);
            return;
        }
        LeaveFarm();
        Control.IsVisitor = true;
        Control.VisitorDirectToMarket = VisitorDirectToMarket;
        Control.visitorData = new VisitorData { UserId = userId };
        // IsNPCFarm still speaks of the farm being left, as the next deploy is what sets it. The
        // neighbour's farm joins no listeners, so leaving it skips that step.
        DeployNext(tmpVisitorData, stopListening: !Control.IsNPCFarm);
    }

    public void LoadOwnedFarmData() => LoadOwnedFarmData(forLanguage: false);

    /// <summary>Builds the player's farm anew, so that every screen fetches its texts in the language just chosen.</summary>
    public void RebuildForLanguage() => LoadOwnedFarmData(forLanguage: true);

    private void LoadOwnedFarmData(bool forLanguage)
    {
        LeaveFarm();
        IsRebuiltForLanguage = forLanguage;
        RemoveBoxAndEgg();
        // Has to be read before IsVisitor is cleared on the next line.
        bool wasAtAnotherPlayers = Control.IsVisitor && !Control.IsNPCFarm;
        Control.IsVisitor = false;
        Control.VisitorDirectToMarket = false;
        Control.visitorData = new VisitorData();
        DeployNext(null, stopListening: wasAtAnotherPlayers);
    }

    public void UnlockBlockAndDeployScene(VisitorData? visitorData)
    {
        Screens.uI_BlockLoadLogic.LoadVisitorEnd();
        RestartTask(ref deployTask, DeployScene_NewGameCoRo(comesFromStart: false, visitorData));
    }

    private static void RefuseVisit(Vector2 position)
    {
        Screens.ShowInstantMessage(LanguageManager.Text("friendNotMigrated"), position);
        Screens.BlockInterface(false);
    }

    private void LeaveFarm()
    {
        // Has to come first: it does nothing once IsPlaced is false, and it pays rewards through
        // the screens that CreateScreens is about to replace.
        SettleLevelUps();
        deployTask?.Stop();
        IsPlaced = IsTutorialReady = IsDeployed = false;
        tutorial.LeaveFarm();
        CreateScreens();
        Screens.uI_BlockLoadLogic.LoadVisitor();
        try
        {
            MyGridManager.UnloadGrid();
        }
        catch (Exception failure)
        {
            // A failed unload does not stop the journey, and the characters are still removed.
            Journal.Warn($"Some elements of the farm being left were already destroyed. {failure}");
        }
        RemoveCharacters();
    }

    private void DeployNext(VisitorData? visitorData, bool stopListening)
    {
        if (stopListening)
        {
            ConnectionManager.instance.LeaveVisitor_FB(UnlockBlockAndDeployScene, visitorData);
        }
        else
        {
            UnlockBlockAndDeployScene(visitorData);
        }
    }
}
