/*
 * Checks the weekly events' calendars, prizes and prices in the remote configuration.
 * CheckLiveEvents is called at the end of Check, once the key table is filled, and receives the
 * registered product ids. Values go through Parse, which gives null for an absent key or
 * unreadable JSON, and the callers then pass over what they cannot inspect. Calendars are examined
 * only while enabled, but prizes and prices are examined regardless.
 */
using System.Text.Json;

namespace Quillmoor.Tools;

// The weekly events: calendars that the game can follow, and prizes that it can give.
public sealed partial class RemoteRules
{
    private const int HoursPerWeek = 168;

    /// <summary>Results come at one instant of UTC, and by then the westernmost player's competition must have ended.</summary>
    private const int LeastWaitingHours = 12;

    private void CheckLiveEvents(HashSet<string> products)
    {
        const string Harvest = ConfigManager.LIVE_OPS_HARVEST_CONFIG;
        CheckCalendar<RoadmapConfig>(ConfigManager.LIVE_OPS_ROADMAP_FAIR_CALENDAR);
        CheckCalendar<RoadmapConfig>(ConfigManager.LIVE_OPS_ROADMAP_TOOL_CALENDAR);
        // The pattern fails for null and for a disabled competition, so the rules below bind only
        // one that will run.
        if (CheckCalendar<HarvestCompetitionConfig>(Harvest) is { Enabled: true } harvest)
        {
            NeedOf(Harvest, harvest.MaxUsersInGroup > 0, "ranks nobody");
            NeedOf(Harvest, harvest.ResultsExtraWaitingHours >= LeastWaitingHours, $"must wait {LeastWaitingHours} hours for its results");
            foreach (var name in harvest.AllowedResourcesAsString ?? [])
            {
                // An unknown name gives null, which fails the pattern just as a ticket or a good
                // with unlock level 0 does.
                NeedOf(Harvest, GoodNamed(name) is { ResCat: not ResCategory.Ticket, UnlockLevel: > 0 }, $"cannot ask for {name}");
            }
        }

        const string Places = ConfigManager.LIVE_OPS_HARVEST_PRIZES;
        CheckPrizes(Places, (Parse<LiveOpsCompetitionReward[]>(Places) ?? []).SelectMany(place => place.GivenItems));
        foreach (var key in new[] { ConfigManager.LIVE_OPS_ROADMAP_FAIR_PRICES, ConfigManager.LIVE_OPS_ROADMAP_TOOL_PRICES })
        {
            foreach (var step in (Parse<RoadmapStepsContainer[]>(key) ?? []).SelectMany(list => list.Steps))
            {
                CheckPrizes(key, step.GivenItems);
                // A step may be free only if its type is literally "free"; a price that counts as
                // free under another type is reported.
                NeedOf(key, !step.Price.IsFree || step.Price.Type == "free", $"has a price of \"{step.Price.Type}\", which costs nothing");
                // Ids are compared with the registered products for bundles alone; other price
                // types pass here.
                NeedOf(key, step.Price.Type != RoadmapStepCost.Bundle || products.Contains(step.Price.Id), $"{step.Price.Id} is no registered product");
            }
        }
    }

    private T? CheckCalendar<T>(string key) where T : ALiveOpConfig
    {
        var calendar = Parse<T>(key);
        if (calendar is { Enabled: true })
        {
            NeedOf(key, Enum.TryParse<DayOfWeek>(calendar.StartDay, ignoreCase: true, out _), "starts on no day of the week");
            // Start and length are added in hours and may fill the week exactly: a start at 24
            // with 144 hours makes 168 and passes, 145 hours fails.
            NeedOf(key, calendar.StartHour + calendar.DurationHours <= HoursPerWeek, "must end before its start day comes round");
        }
        return calendar;
    }

    private void CheckPrizes(string key, IEnumerable<LiveOpsPrize> prizes)
    {
        foreach (var prize in prizes)
        {
            // Currencies are accepted without a lookup, as they need not be among the goods.
            NeedOf(key, prize.Amount > 0 && (prize.IsCurrency || GoodNamed(prize.Type) is not null), $"cannot give {prize.Amount} {prize.Type}");
        }
    }

    /// <summary>
    /// Both steps must succeed: the name has to be a Resource, in upper or lower case, and that
    /// Resource must have data.
    /// </summary>
    private SO_ResourceData? GoodNamed(string name) =>
        Enum.TryParse(name, ignoreCase: true, out Resource good) ? data.ResourcesDictionary.GetValueOrDefault(good) : null;

    private T? Parse<T>(string key) where T : class
    {
        try
        {
            return ValueOf(key)?.Deserialize<T>(GameJson.Options);
        }
        catch (JsonException error)
        {
            // Malformed JSON is reported under its key instead of ending the run, and null tells
            // the caller that there is nothing to check.
            NeedOf(key, false, error.Message);
            return null;
        }
    }
}
