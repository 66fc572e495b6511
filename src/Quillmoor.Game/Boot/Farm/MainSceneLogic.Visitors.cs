namespace Quillmoor.Boot;

// The characters who call at the farm, and the pets that roam it.
public sealed partial class MainSceneLogic
{
    /// <summary>Asks the visitors and the mission givers to come: (firstCall).</summary>
    public event Action<bool>? OnCallNPCsIn;

    public FreeRoamingPetsBase FreeRoamingPetsBase { get; private set; } = null!;

    public NPCVisitorBase NPCVisitorBase { get; private set; } = null!;

    public NPCMissionBase NPCMissionBase { get; private set; } = null!;

    public void CallNPCsIn(bool firstCall) => OnCallNPCsIn?.Invoke(firstCall);

    private void CreateVisitorManagers()
    {
        NPCVisitorBase = new Node(nameof(NPCVisitorBase)).Add(new NPCVisitorBase { sceneLogic = this });
        NPCMissionBase = new Node(nameof(NPCMissionBase)).Add(new NPCMissionBase { sceneLogic = this });
        new Node(nameof(NPC_Unlocker)).Add(new NPC_Unlocker(this));
        FreeRoamingPetsBase = PetsContainer.Add(new FreeRoamingPetsBase(this));
    }

    private IEnumerator<Wait> DeployCharacters()
    {
        NPCVisitorBase.Initialization(tutorial.CheckIfFirstNPC());
        yield return Reached(6);
        NPCMissionBase.Initialization(tutorial.CheckIfFirstNPC());
        yield return Wait.NextFrame;
        FreeRoamingPetsBase.Initialization();
    }

    private void RemoveCharacters()
    {
        NPC_Unlocker.instance.DestroyBase();
        NPCVisitorBase.DestroyBase();
        NPCMissionBase.DestroyBase();
        FreeRoamingPetsBase.DestroyBase();
    }

    /// <summary>May be asked twice for one level.</summary>
    private static void UnlockCharacters(int level) => NPC_Unlocker.CheckUnlockByLevel(level);

    /// <summary>A level gained on another farm has its story told at home.</summary>
    private void TellStory(int level)
    {
        owedStory = Control.IsVisitor ? Math.Max(owedStory, level) : 0;
        if (owedStory == 0)
        {
            NPC_Unlocker.instance.CheckStoryStep(level);
        }
    }
}
