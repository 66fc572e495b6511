namespace Corvane.LiveOps.Competition;

/// <summary>Players compete with others whose days roughly match. The numbers are keys in the cloud.</summary>
public enum GroupZone
{
    NONE,
    EUROPE,
    ASIA_AUSTRALIA,
    AMERICA,
}

public static class GroupZoneExtensions
{
    public static GroupZone GetGroupZone(this TimeSpan utcOffset) => utcOffset.Hours switch
    {
        >= -1 and <= 4 => GroupZone.EUROPE,
        >= 5 and <= 10 => GroupZone.ASIA_AUSTRALIA,
        _ => GroupZone.AMERICA,
    };
}
