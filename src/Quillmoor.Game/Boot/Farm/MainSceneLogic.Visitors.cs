namespace Quillmoor.Boot;

// The characters who call at the farm, and the pets that roam it.
public sealed partial class MainSceneLogic
{
    /// <summary>Asks the visitors and the mission givers to come: (firstCall).</summary>
    public event Action<bool>? OnCallNPCsIn;

    public FreeRoamingPetsBase FreeRoamingPetsBase { get; private set; } = null!;

    public void CallNPCsIn(bool firstCall) => OnCallNPCsIn?.Invoke(firstCall);

    private void CreateVisitorManagers()
    {
        // PENDING (visitors): create NPCVisitorBase, NPCMissionBase (with GetNPCVisitorBase/GetNPCMissionBase) and NPC_Unlocker.
        FreeRoamingPetsBase = PetsContainer.Add(new FreeRoamingPetsBase(this));
    }

    private IEnumerator<Wait> DeployCharacters()
    {
        // PENDING (visitors): NPCVisitorBase.Initialization(tutorial.CheckIfFirstNPC());
        yield return Reached(6);
        // PENDING (visitors): NPCMissionBase.Initialization(tutorial.CheckIfFirstNPC());
        yield return Wait.NextFrame;
        FreeRoamingPetsBase.Initialization();
    }

    private void RemoveCharacters()
    {
        // PENDING (visitors): DestroyBase() of NPCVisitorBase and NPCMissionBase.
        FreeRoamingPetsBase.DestroyBase();
    }

    /// <summary>May be asked twice for one level.</summary>
    private void UnlockCharacters(int level)
    {
        // PENDING (visitors): NPC_Unlocker.CheckUnlockByLevel, for this level (the player may already be further on).
    }

    private void TellStory()
    {
        // PENDING (visitors): NPC_Unlocker.CheckStoryStep();
    }
}
