namespace Quillmoor.Core;

// The cast, and how far the story has come.
public sealed partial class GameControl
{
    /// <summary>Adds the characters to the cast. One who is there already takes the new roles and keeps their conversation.</summary>
    public void UnlockNpc(IEnumerable<StrNPCsUnlocked> newNpcUnlocked)
    {
        var cast = playerData.GRID_ENT.NPCsUnlocked;
        foreach (var unlocked in newNpcUnlocked)
        {
            var index = cast.FindIndex(record => record.NpcEnum == unlocked.NpcEnum);
            if (index < 0)
            {
                cast.Add(unlocked);
            }
            else
            {
                cast[index] = cast[index] with { missionEnabled = unlocked.missionEnabled, ordersEnabled = unlocked.ordersEnabled };
            }
            AutoSaveManager.ChangesMade = true;
        }
    }

    public void UpdateStoryStep_FB()
    {
        playerData.GRID_ENT.StorySteps++;
        AutoSaveManager.ChangesMade = true;
    }
}
