using System.Globalization;

namespace Quillmoor.Cloud;

/// <summary>
/// A weekly competition is named by its start on the players' wall clock, so that a group has one for each week and the cloud
/// can tell the one that the schedule calls for from a made-up one.
/// </summary>
public static class CompetitionIds
{
    public static string Of(DateTime start) => start.ToString("yyyyMMdd'T'HHmm", CultureInfo.InvariantCulture);
}
