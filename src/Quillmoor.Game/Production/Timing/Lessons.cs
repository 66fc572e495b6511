namespace Quillmoor.Production;

/// <summary>Which icons and buttons still draw a new player's eye, by what the tutorial has counted so far.</summary>
public static class Lessons
{
    /// <summary>A new farm has six fields, and the first lessons go over each once.</summary>
    private const int StartingFields = 6;

    /// <summary>Those of the first coop.</summary>
    private const int FirstChickens = 3;

    public static bool InvitesReaping => IsTaught && Stats.ResourcesPicked < StartingFields;
    public static bool InvitesSowing => IsTaught && Stats.ResourcesPlanted < StartingFields;
    public static bool InvitesFirstBuild => IsTaught && Stats.BakeriesBuilt == 0;
    public static bool InvitesFirstRecipe => IsTaught && Stats.BreadsProdStarted == 0;
    public static bool InvitesFirstHurry => IsTaught && Stats.BreadsProdFinished == 0;
    public static bool InvitesFeeding => IsTaught && Stats.EntitiesFed < FirstChickens;
    public static bool InvitesCollecting => IsTaught && InvitesHurryingAnimals;
    public static bool InvitesHurryingAnimals => Stats.EggsCollected < FirstChickens;

    /// <summary>So few animals have finished that one found ready on loading must count, or its lesson would wait for ever.</summary>
    public static bool AwaitsFirstEggs => Stats.EntitiesProdFinish < FirstChickens;

    /// <summary>More harvests than the lesson's would bring the second level too soon.</summary>
    public static bool AllowsReaping => GameControl.control.playerData.Level > 1 || Stats.ResourcesPicked < StartingFields;

    /// <summary>A beginner is not made to pay for not waiting on a crop, an animal or a catch.</summary>
    public static bool HurriesForFree => GameControl.control.playerData.Level <= 1;

    private static bool IsTaught => !GameControl.control.SkipTutorial;
    private static StrTutorialStats Stats => GameControl.control.playerData.PlayerSTATS.TutStats;
}
