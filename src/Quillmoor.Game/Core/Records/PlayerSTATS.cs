/*
 * Saves how far the tutorial has come: the step in TutSteps beside the counts in TutStats.
 * TutStats is a struct, so a count raised on a local copy is lost unless the copy is assigned
 * back.
 */
namespace Quillmoor.Core;

/// <summary>The tutorial's step and the counts that its steps wait for.</summary>
[Serializable]
public sealed class PlayerSTATS
{
    public StrTutorialStats TutStats;
    public int TutSteps;
}

[Serializable]
public struct StrTutorialStats
{
    public enum STATS_TYPE
    {
        RESOURCES_PICKED,
        RESOURCES_PLANTED,
        ENTITIES_BOUGHT,
        ENTITIES_FED,
        ENTITIES_PROD_FINISH,
        EGGS_COLLECTED,
        BAKERIES_BOUGHT,
        BAKERIES_BUILT,
        BREAD_PROD_START,
        BREAD_PROD_FINISH,
        FEEDMILLS_BOUGHT,
    }

    public STATS_TYPE statsType;

    /// <summary>
    /// The field behind an auto-property takes its name from the property, so renaming one of these
    /// changes the save format too.
    /// </summary>
    public int ResourcesPicked { get; set; }
    public int ResourcesPlanted { get; set; }
    public int EntitiesBought { get; set; }
    public int EntitiesFed { get; set; }
    public int EntitiesProdFinish { get; set; }
    public int EggsCollected { get; set; }
    public int BakeriesBought { get; set; }
    public int BakeriesBuilt { get; set; }
    public int BreadsProdStarted { get; set; }
    public int BreadsProdFinished { get; set; }
    public int FeedMillsBought { get; set; }
}
