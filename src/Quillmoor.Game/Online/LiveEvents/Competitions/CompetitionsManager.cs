using Corvane.LiveOps.Competition.DbData;

namespace Corvane.LiveOps.Competition;

/// <summary>Finds, joins or founds the player's competition, and keeps it in the save until its reward is claimed.</summary>
public static class CompetitionsManager
{
    private const string Tag = "[LiveOps.Competitions]";

    /// <summary>The player's own points have changed.</summary>
    public static event Action<ACompetition>? OnRankingUpdated
    {
        add => State.RankingUpdated += value;
        remove => State.RankingUpdated -= value;
    }

    public static Dictionary<Type, ACompetition> CurrentCompetitions => Player.CurrentCompetitions ??= [];

    private static Shared State => Runtime.Current.State<Shared>();

    private static PlayerData Player => GameControl.control.playerData;

    /// <summary>The saved competition, in whatever phase; without one, the cloud is asked. Overlapping calls share one answer.</summary>
    public static Task<HarvestCompetition?> GetCurrentActiveCompetition()
    {
        var saved = GetLocalCurrentCompetition();
        if (saved is not null || ConnectionManager.instance is not { IsConnected: true, IsConnecting: false })
        {
            return Task.FromResult(saved);
        }
        return State.Retrieval is { IsCompleted: false } running ? running : State.Retrieval = RetrieveRemoteCurrentCompetition();
    }

    public static HarvestCompetition? GetLocalCurrentCompetition()
    {
        // A look alone changes nothing: a save that holds no competitions is left without one.
        if (Player.CurrentCompetitions?.GetValueOrDefault(typeof(HarvestCompetition)) is HarvestCompetition { RewardClaimed: false } saved)
        {
            return saved;
        }
        if (Player.CurrentCompetitions?.Remove(typeof(HarvestCompetition)) == true)
        {
            AutoSaveManager.ChangesMade = true;
        }
        return null;
    }

    public static LiveOpSchedule? GetNextCompetitionSchedule() => DateHelpers.GetNextLiveOpSchedule<HarvestCompetition>(excludeActiveSchedules: false);

    /// <summary>Leaves the ranking as it is when the cloud does not answer.</summary>
    public static async Task RefreshCompetitionRanking(ACompetition competition)
    {
        Journal.Info($"{Tag}(RetRanking) Refreshing local ranking data for competition ID {competition.ID}...");
        if (await DatabaseManager.FindCompetitionDataWithId(competition.ID) is { } record && competition == GetLocalCurrentCompetition())
        {
            RankingFiller.UpdateRanking(competition, record);
            SaveCompetitionLocally(competition);
        }
    }

    /// <summary>Points count only while the competition runs, and once the player has a row in its ranking.</summary>
    public static Task IncreaseCurrentPlayerPoints(ACompetition competition, int amount)
    {
        if (!competition.IsActive() || competition.IsWaitingForResults() || competition.GetPlayerRanking(Player.UserId) is not { } row)
        {
            return Task.CompletedTask;
        }
        row.Points += amount;
        RankingFiller.UpdateRankingPositions(competition);
        State.RankingUpdated?.Invoke(competition);
        SaveCompetitionLocally(competition);
        return DatabaseManager.SetPlayerPoints(competition, row.Points, Player.UserId);
    }

    public static void SaveCompetitionLocally(ACompetition competition)
    {
        CurrentCompetitions[competition.GetType()] = competition;
        GameControl.control.SaveGame(backUpSave: false, cloudSave: false);
    }

    private static async Task<HarvestCompetition?> RetrieveRemoteCurrentCompetition()
    {
        Journal.Info($"{Tag}(GetCurrentActive) No local active competition found. Retrieving remotelly...");
        var asker = Player;
        var record = await DatabaseManager.GetLastCompetitionData();
        var competition = IsStillPlaying(asker) ? await JoinOrCreate(record) : null;
        if (competition is null || !IsStillPlaying(asker))
        {
            return null;
        }
        AnalyticsService.TrackEvent(new EV_HarvestStart(competition));
        SaveCompetitionLocally(competition);
        return competition;
    }

    /// <summary>A restart or a recovered farm may have replaced the player's data while the cloud was answering.</summary>
    private static bool IsStillPlaying(PlayerData player) => Singleton<GameControl>.Existing?.playerData == player;

    private static async Task<HarvestCompetition?> JoinOrCreate(CompetitionDbData? record)
    {
        var last = ConvertDataTo(record);
        if (last is null || last.IsFinished)
        {
            Journal.Info($"{Tag}(RetRemote) Last competition is not active. Creating a new one...");
            return await TryCreateNewCompetition();
        }
        return Join(last, record!);
    }

    private static HarvestCompetition? Join(HarvestCompetition last, CompetitionDbData record)
    {
        if (last.IsWaitingForResults())
        {
            Journal.Info($"{Tag}(RetRemote) Last competition is waiting for results.");
            return null;
        }

        // One that has so far begun only for players further east is joined too, and gets its ranking later.
        _ = DatabaseManager.EnrollPlayer(last, Player.UserId);
        if (last.IsActive())
        {
            Journal.Info($"{Tag}(RetRemote) An active last competition has been found.");
            RankingFiller.UpdateRanking(last, record);
        }
        return last;
    }

    private static async Task<HarvestCompetition?> TryCreateNewCompetition()
    {
        if (GetNextCompetitionSchedule() is not { IsRunning: true } schedule)
        {
            Journal.Info($"{Tag}(CreateNew) Out of schedule. No new competition needed.");
            return null;
        }
        var competition = NewCompetition(schedule, CompetitionIds.Of(schedule.Start));
        if (competition.IsFinished)
        {
            return null;
        }
        if (!await DatabaseManager.CreateNewCompetitionInDatabase(competition))
        {
            // The week's competition has one name, so a player who founded it a moment earlier is the likely reason.
            return await DatabaseManager.FindCompetitionDataWithId(competition.ID) is { } founded
                && ConvertDataTo(founded) is { IsFinished: false } other
                ? Join(other, founded)
                : null;
        }
        Journal.Info($"{Tag}(CreateNew) Success! New Competition ID = {competition.ID}");
        return competition;
    }

    private static HarvestCompetition? ConvertDataTo(CompetitionDbData? record) =>
        record is null ? null : NewCompetition(new LiveOpSchedule(record.StartDate, record.EndDate), record.Id);

    private static HarvestCompetition NewCompetition(LiveOpSchedule schedule, string id)
    {
        var config = (ACompetitionConfig)ConfigManager.GetLiveOpsConfig<HarvestCompetition>()!;
        return new HarvestCompetition(schedule, id, config.ResultsExtraWaitingHours, config.MaxUsersInGroup);
    }

    private sealed class Shared
    {
        public Action<ACompetition>? RankingUpdated;
        public Task<HarvestCompetition?>? Retrieval;
    }
}
