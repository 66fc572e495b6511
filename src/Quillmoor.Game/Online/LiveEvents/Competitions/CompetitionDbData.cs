namespace Corvane.LiveOps.Competition.DbData;

/// <summary>A competition as the cloud holds it, with everyone who has joined. Times are ticks of the writer's wall clock.</summary>
public sealed record CompetitionDbData(string Id, DateTime StartDate, DateTime EndDate, IReadOnlyList<PlayerRankingDbData> Users)
{
    public const string StartKey = "start_date";
    public const string UsersKey = "users";

    private const string EndKey = "end_date";

    public static CompetitionDbData Read(CloudSnapshot record) =>
        new(record.Key, TimeOf(record[StartKey]), TimeOf(record[EndKey]), [.. record[UsersKey].Children.Select(PlayerRankingDbData.Read)]);

    public PlayerRankingDbData? GetPlayerRankingData(string userID) => Users.FirstOrDefault(user => user.Id == userID);

    public Dictionary<string, object?> ToMap() => new()
    {
        [StartKey] = StartDate.Ticks,
        [EndKey] = EndDate.Ticks,
        [UsersKey] = Users.ToDictionary(user => user.Id, object? (user) => user.ToMap()),
    };

    internal static DateTime TimeOf(CloudSnapshot ticks) => new(Math.Clamp(ticks.Integer ?? 0, 0, DateTime.MaxValue.Ticks));
}

/// <summary>One player's entry. It is always written whole.</summary>
public sealed record PlayerRankingDbData(string Id, string Name, int Points, bool Claimed, DateTime LastPointTime)
{
    /// <summary>Each player writes their own, so a malformed one must not spoil the ranking of the rest.</summary>
    public static PlayerRankingDbData Read(CloudSnapshot entry) => new(
        entry.Key, entry["name"].Text ?? "", int.CreateSaturating(entry["points"].Integer ?? 0), entry["claimed"].Value is true,
        CompetitionDbData.TimeOf(entry["last_point_time"]));

    public Dictionary<string, object?> ToMap() => new()
    {
        ["name"] = Name,
        ["points"] = Points,
        ["claimed"] = Claimed,
        ["last_point_time"] = LastPointTime.Ticks,
    };
}
