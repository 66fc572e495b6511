namespace Quillmoor.Core;

public sealed partial class GameControl
{
    public void AddStatistic(StrTutorialStats.STATS_TYPE type) { } // PENDING (tutorial)
}
