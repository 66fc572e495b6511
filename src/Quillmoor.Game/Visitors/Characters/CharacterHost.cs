namespace Quillmoor.Visitors;

/// <summary>Calls characters onto the farm at intervals, and keeps track of those who are there and those who are walking off.</summary>
public abstract class CharacterHost<TCharacter> : Component
    where TCharacter : FarmCharacter
{
    private const float EarliestFirstCall = 10;
    private const float CallInterval = 30;

    private readonly List<TCharacter> leaving = [];

    public required MainSceneLogic sceneLogic { get; init; }

    /// <summary>Those with an open order or mission.</summary>
    protected List<TCharacter> Present { get; } = [];

    protected IEnumerable<TCharacter> Leaving => leaving.Where(character => !character.IsDoomed);

    /// <summary>The present call belongs to the tutorial.</summary>
    protected bool isTutorial { get; private set; }

    protected static GameControl Control => GameControl.control;

    protected static GRID_ELE FarmOnScreen => Control.IsVisitor ? Control.visitorData.GRID_ELE : Control.playerData.GRID_ELE;

    /// <summary>Brings back whoever was on the farm that is being deployed.</summary>
    /// <param name="isTutorial">Holds new characters back until the tutorial calls for them.</param>
    public void Initialization(bool isTutorial)
    {
        if (Control.IsVisitor)
        {
            RestoreOnVisitedFarm();
            return;
        }
        sceneLogic.OnCallNPCsIn += SceneLogic_OnCallNPCsIn;
        RestoreOnOwnFarm();
        if (!isTutorial)
        {
            StartCalling();
        }
    }

    public abstract void CallNPCsIn();

    public void LeaveFarmFromStory(TCharacter character, Vector3 leavePoint)
    {
        character.LeaveFarmFromStory(leavePoint);
        SeeOff(character);
    }

    public void DestroyBase()
    {
        sceneLogic.OnCallNPCsIn -= SceneLogic_OnCallNPCsIn;
        StopTasks();
        CancelCalls();
        Present.Concat(Leaving).ToList().ForEach(character => character.Remove());
        Present.Clear();
        leaving.Clear();
        isTutorial = false;
    }

    protected abstract void RestoreOnOwnFarm();

    protected abstract void RestoreOnVisitedFarm();

    protected Route ChooseRoute(Vector3 waitingArea) => WayPoints.RouteTo(waitingArea, fromSouth: Dice.Whole(0, 2) == 1 || isTutorial);

    /// <summary>The unlocked characters who could set out now: nobody may be on the farm twice.</summary>
    protected IEnumerable<StrNPCsUnlocked> FreeCharacters()
    {
        FarmCharacter[] onTheWay = [.. sceneLogic.NPCVisitorBase.LeaveVisitorsNPC, .. sceneLogic.NPCMissionBase.LeavingMissionsNPC, .. NPC_Unlocker.instance.OnStage];
        var taken = HelperGameControl.CurrentNPCOccupy().Concat(onTheWay.Select(character => character.VisitorForLeavingCheck)).ToHashSet();
        return Control.playerData.GRID_ENT.NPCsUnlocked.Where(character => !taken.Contains(character.NpcEnum));
    }

    protected void SeeOff(TCharacter character)
    {
        Present.Remove(character);
        leaving.RemoveAll(gone => gone.IsDoomed);
        leaving.Add(character);
    }

    private void SceneLogic_OnCallNPCsIn(bool firstCall)
    {
        isTutorial = firstCall;
        if (firstCall)
        {
            CallNPCsIn();
        }
        else
        {
            StartCalling();
        }
    }

    private void StartCalling() => CallEvery(Dice.Real(EarliestFirstCall, CallInterval), CallInterval, CallNPCsIn);
}
