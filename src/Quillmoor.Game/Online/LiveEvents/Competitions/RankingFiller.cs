using Corvane.LiveOps.Competition.DbData;

namespace Corvane.LiveOps.Competition;

/// <summary>Keeps a player's ranking: their own row, and rivals drawn at random from all who joined. A rival once drawn stays.</summary>
public static class RankingFiller
{
    private static PlayerData Player => GameControl.control.playerData;

    public static void UpdateRanking(ACompetition competition, CompetitionDbData dbData)
    {
        var ranking = competition.Ranking ??= [];
        AddPlayersIfNeeded(ranking, competition.UsersPerGroup, dbData);
        ranking.ForEach(row => UpdateRankingPoints(competition, row, dbData.GetPlayerRankingData(row.PlayerId)));
        UpdateRankingPositions(competition);
    }

    /// <summary>More points first, and among equals the one who scored last.</summary>
    public static void UpdateRankingPositions(ACompetition competition)
    {
        competition.Ranking = competition.Ranking?.OrderByDescending(row => (row.Points, row.LastPointsTime)).ToList();
        foreach (var (index, row) in (competition.Ranking ?? []).Index())
        {
            row.Position = index + 1;
        }
    }

    private static void AddPlayersIfNeeded(List<PlayerRanking> ranking, int rows, CompetitionDbData dbData)
    {
        if (ranking.Count == 0 && rows > 0)
        {
            ranking.Add(new PlayerRanking { PlayerId = Player.UserId, PlayerName = Player.DisplayName, LastPointsTime = DateHelpers.Now });
        }
        var pool = dbData.Users.ExceptBy(ranking.Select(row => row.PlayerId), entry => entry.Id).ToList();
        while (ranking.Count < rows && pool.Count > 0)
        {
            var rival = Dice.Pick(pool);
            pool.Remove(rival);
            ranking.Add(new PlayerRanking { PlayerId = rival.Id, PlayerName = rival.Name, LastPointsTime = rival.LastPointTime });
        }
    }

    private static void UpdateRankingPoints(ACompetition competition, PlayerRanking row, PlayerRankingDbData? entry)
    {
        int stored = entry?.Points ?? 0;
        if (row.PlayerId == Player.UserId && stored < row.Points)
        {
            // Gathered while signed out, or in a write that was lost.
            _ = DatabaseManager.SetPlayerPoints(competition, row.Points, row.PlayerId);
        }
        else
        {
            row.Points = stored;
        }
    }
}
