/*
 * Steers the harvest competition popup through its phases and feeds gathered goods into the
 * player's score. RefreshUI compares the competition with the clock and starts the matching
 * routine or draws the waiting view; the routines draw saved data first, fetch the ranking, then
 * draw again. They share one task field with the delayed closing after a claim, so starting one
 * replaces another. Points go through CompetitionsManager, which raises an event that redraws the
 * ranking while the popup is enabled.
 */
namespace Corvane.LiveOps.Views.Competition;

/// <summary>The competition while it runs, waits for its results and pays. Open or not, it also turns gathered goods into points.</summary>
public sealed partial class CompetitionHarvestPopup : InstantPopUpBase
{
    private const float RankingUpdateDelay = 0.5f;
    private const float LongestFarewell = 3;

    private HarvestCompetition? _showingCompetition;
    private TimedTask? loading;

    private static bool IsUnlocked => GameControl.control.playerData.Level >= ConfigManager.GetLiveOpsCompetitionsUnlockLevel();

    /// <summary>The button may have fetched it since the farm was loaded.</summary>
    private HarvestCompetition? Competition => _showingCompetition ??= CompetitionsManager.GetLocalCurrentCompetition();

    private SO_ResourceData TargetGood => Data_Manager.instance.Good(Competition!.ResourceToHarvest);

    private PlayerRanking? OwnRow => Competition!.GetPlayerRanking(GameControl.control.playerData.UserId);

    /// <summary>Never due before the player has met the competition on this farm, so it does not open at a start.</summary>
    public override bool CheckConditions(bool ignoreAlreadyinitializeCheck) =>
        IsUnlocked && ConnectionManager.instance.IsConnected && _showingCompetition is { RewardClaimed: false };

    public override void OpenPopUp()
    {
        if (!ConnectionManager.instance.IsConnected)
        {
            UI_Manager.instance.uI_BlockLoadLogic.ShowMultiplayerDisabled();
        }
        else if (Competition is { RewardClaimed: false })
        {
            Show();
            RefreshUI();
        }
    }

    public void OnResourceGather(StrINVRes resource)
    {
        if (!GameControl.control.IsVisitor && Competition is { } competition && resource.Resource_Def == competition.ResourceToHarvest)
        {
            // Not awaited: the local row, the places and the save are updated before the cloud
            // write starts. The manager itself drops points outside the running phase or without a
            // row.
            _ = CompetitionsManager.IncreaseCurrentPlayerPoints(competition, resource.Balance);
        }
    }

    /// <summary>
    /// The event is static and would keep calling this popup after it is disabled, so the
    /// subscription must stay paired with its removal.
    /// </summary>
    protected override void OnEnabled() => CompetitionsManager.OnRankingUpdated += OnRankingLocallyUpdated;

    protected override void OnDisabled() => CompetitionsManager.OnRankingUpdated -= OnRankingLocallyUpdated;

    private void OnRankingLocallyUpdated(ACompetition competition) => DrawRanking();

    private void RefreshUI()
    {
        // The waiting phase starts no task of its own, so without this stop an earlier routine
        // could still draw over it.
        loading?.Stop();
        var competition = Competition!;
        if (competition.IsFinished)
        {
            RestartTask(ref loading, ShowResults(competition));
        }
        else if (competition.IsWaitingForResults())
        {
            DrawWaitingView(competition);
        }
        else
        {
            RestartTask(ref loading, ShowStandings(competition));
        }
    }

    /// <summary>The saved ranking shows first, so that the player sees who has passed whom.</summary>
    private IEnumerator<Wait> ShowStandings(HarvestCompetition competition)
    {
        DrawRunningView(competition);
        yield return Wait.For(FetchRanking(competition));
        yield return Wait.Seconds(RankingUpdateDelay);
        DrawRanking();
    }

    private IEnumerator<Wait> ShowResults(HarvestCompetition competition)
    {
        DrawResultsToCome();
        yield return Wait.For(FetchRanking(competition));
        // Only an existing row without points ends here, with a message in place of a claim. A
        // missing row goes on to DrawResults and shows as a loss.
        if (OwnRow is { Points: <= 0 })
        {
            EndCompetition(competition);
            UI_Manager.instance.ShowInstantMessage(LanguageManager.Text("harvest_NoPoints"), Display.Center);
            Close();
            yield break;
        }
        DrawResults();
    }

    private IEnumerator<Wait> FetchRanking(HarvestCompetition competition)
    {
        _loadingView.Active = true;
        var refresh = CompetitionsManager.RefreshCompetitionRanking(competition);
        yield return Wait.For(refresh);
        _loadingView.Active = false;
        // A failure is logged and not passed on, so the calling routine continues with the ranking
        // already held.
        if (refresh.Exception is { } failure)
        {
            Journal.Error(failure);
        }
    }

    private void ClaimReward()
    {
        // The popup stays open while the prizes fly, and a second click in that time would give
        // them again.
        _claimButton.Interactable = false;
        var prizes = HarvestCompetition.PrizesOf(OwnRow);
        LiveOpsPrize.GiveAll(prizes, SaleType.COMPETITION, prize => LiveOpsGivenItem.PlaceOf(prize, _givenItemsContainer));
        EndCompetition(Competition!);
        // The wait grows with the number of prizes up to 3 seconds; with none it is 0.
        RestartTask(ref loading, Routines.After(MathF.Min(LongestFarewell, prizes.Count * LiveOpsPrize.SecondsBetweenFlights), Close));
    }

    private static void EndCompetition(HarvestCompetition competition)
    {
        // The claimed flag must be set before saving, or a restart would offer the reward again.
        competition.SetRewardClaimed();
        CompetitionsManager.SaveCompetitionLocally(competition);
    }
}
