namespace Corvane.LiveOps.Competition.DbData;

/// <summary>
/// The only code that touches the competitions in the cloud. Signed out, it reads nothing and writes nothing.
/// A failure is logged and, but for a creation, goes no further.
/// </summary>
public static class DatabaseManager
{
    private const string Tag = "[LiveOps.Database]";

    private static string GroupPath => $"LiveOps/harvestsCompetitions/{(int)Time.Calendar.GetLocalNow().Offset.GetGroupZone()}";

    /// <summary>The competitions of the player's time-zone group; none while signed out.</summary>
    private static CloudReference? Group => Singleton<ConnectionManager>.Existing?.RTDB.GetReference(GroupPath);

    /// <summary>The group's latest competition that starts no later than the running or the next event.</summary>
    public static async Task<CompetitionDbData?> GetLastCompetitionData()
    {
        if (Group is not { } group || CompetitionsManager.GetNextCompetitionSchedule() is not { } schedule)
        {
            return null;
        }
        var answer = await Read("GetLast", group.OrderBy(CompetitionDbData.StartKey).AtMost(schedule.Start.Ticks).Last(1).GetAsync());
        var last = answer?.Children.FirstOrDefault();
        Journal.Info(last is null ? $"{Tag}(GetLast) No competitions found." : $"{Tag}(GetLast) Competition found: {last.Key}");
        return last is null ? null : CompetitionDbData.Read(last);
    }

    public static async Task<CompetitionDbData?> FindCompetitionDataWithId(string id) =>
        await Read(nameof(FindCompetitionDataWithId), Group?.Child(id).GetAsync()) is { Exists: true } record ? CompetitionDbData.Read(record) : null;

    /// <summary>Writes the competition with the player enrolled, and says whether it now exists.</summary>
    public static Task<bool> CreateNewCompetitionInDatabase(ACompetition competition)
    {
        var founder = EntryOf(GameControl.control.playerData.UserId, points: 0);
        var record = new CompetitionDbData(competition.ID, competition.Schedule.Start, competition.Schedule.End, [founder]);
        return Write(Group?.Child(competition.ID), record.ToMap(), "(CreateNew) Cannot create a new competition.");
    }

    /// <summary>Replaces any entry that the player had, points included.</summary>
    public static Task EnrollPlayer(ACompetition competition, string playerID) =>
        Write(PlaceOf(competition, playerID), EntryOf(playerID, points: 0).ToMap(), $"(Enroll) Cannot enroll player {playerID}.");

    public static Task SetPlayerPoints(ACompetition competition, int amount, string playerID) =>
        Write(PlaceOf(competition, playerID), EntryOf(playerID, amount).ToMap(), $"(SetPoints) Cannot update player points to {amount}.");

    public static async Task MarkCompetitionClaimed(ACompetition competition, string playerID)
    {
        var place = PlaceOf(competition, playerID);
        if (await Read("MarkClaim", place?.GetAsync()) is { Exists: true } entry)
        {
            await Write(place, (PlayerRankingDbData.Read(entry) with { Claimed = true }).ToMap(), "(MarkClaim) Cannot update player claim flag.");
        }
    }

    private static CloudReference? PlaceOf(ACompetition competition, string playerID) => Group?.Child($"{competition.ID}/{CompetitionDbData.UsersKey}/{playerID}");

    private static PlayerRankingDbData EntryOf(string playerID, int points) =>
        new(playerID, GameControl.control.playerData.DisplayName, points, Claimed: false, DateHelpers.Now);

    private static async Task<CloudSnapshot?> Read(string operation, Task<CloudSnapshot>? request)
    {
        try
        {
            return request is null ? null : await request;
        }
        catch (CloudException failure)
        {
            Journal.Warn($"{Tag}({operation}) {failure.Message}");
            return null;
        }
    }

    private static async Task<bool> Write(CloudReference? place, Dictionary<string, object?> value, string complaint)
    {
        if (place is null)
        {
            return false;
        }
        try
        {
            await place.SetAsync(value);
            return true;
        }
        catch (CloudException failure)
        {
            Journal.Warn($"{Tag}{complaint} DB path is {place.Path}. {failure.Message}");
            return false;
        }
    }
}
