/*
 * Reports the start and the end of a competition under a shared id. EV_HarvestEnd calls the id
 * builder of EV_HarvestStart, so both events match as long as the start time and the user id stay
 * the same.
 */
using System.Globalization;

namespace Corvane.Analytics.Events;

public sealed class EV_HarvestStart(ACompetition competition)
    : AnalyticsEvent("harvest_start", ("harvest_id", GetCompetitionAnalyticsID(competition)))
{
    private const int UserIdLetters = 6;

    /// <summary>
    /// Joins the start time, to the minute, and up to six characters of the user id: abcdefgh adds
    /// abcdef, and a null id adds nothing. The invariant culture keeps the colon and the calendar
    /// the same on every device.
    /// </summary>
    public static string GetCompetitionAnalyticsID(ACompetition competition) =>
        competition.Schedule.Start.ToString("yyyy-MM-dd_HH:mm_", CultureInfo.InvariantCulture)
        + string.Concat((GameControl.control.playerData.UserId ?? "").Take(UserIdLetters));
}

public sealed class EV_HarvestEnd(ACompetition competition) : AnalyticsEvent("harvest_end", [.. Outcome(competition)])
{
    private static IEnumerable<(string, object)> Outcome(ACompetition competition)
    {
        yield return ("harvest_id", EV_HarvestStart.GetCompetitionAnalyticsID(competition));
        // Position 0 stands for a player without a ranking.
        yield return ("final_pos", competition.GetPlayerRanking(GameControl.control.playerData.UserId)?.Position ?? 0);
        // Points are joined in ranking order, such as 30_20_10; a null ranking gives an empty
        // text.
        yield return ("final_ranking", string.Join('_', competition.Ranking?.Select(row => row.Points) ?? []));
        if (competition is HarvestCompetition harvest)
            yield return ("resource", harvest.ResourceToHarvest.ToString());
    }
}
