/*
 * Answers the game's tutorial questions with fixed values: the step count of 79 passes the
 * thresholds of 17 for feeding and 22 for eggs, and AllowToShow lets every element through.
 */
namespace Quillmoor.Visitors;

public sealed class Tutorial : Component // PENDING (tutorial)
{
    public MainSceneLogic sceneLogic { get; init; } = null!;

    public int TutorialSteps => 79;

    public bool CanFeed => TutorialSteps > 17;

    public bool CanCollectEggs => TutorialSteps > 22;

    public Action? onNextStep { get; set; }

    public bool LastTutoStep() => true;

    public bool CheckIfFirstOrder() => false;

    public bool CheckIfFirstOrderReward() => false;

    public void CheckIfFirstOrderArriveCaseRegular() { }

    public void CheckIfFirstOrderArriveCaseRestart() { }

    public bool AllowToShow(GridElement element, Vector3 position, bool showInstantMessage, GridElementCategory gridCat) => true;

    /// <summary>
    /// Only subscribes here: both buttons come on when sceneLogic raises onTutorialReady, so
    /// sceneLogic must be set before the start.
    /// </summary>
    protected override void OnStarted() => sceneLogic.onTutorialReady += () => UI_Manager.instance.socialButton.Active = UI_Manager.instance.newsButton.Active = true;

    public void CheckTutorialState(int step) => GameControl.control.playerData.PlayerSTATS.TutSteps = step;

    /// <summary>
    /// NPC_Unlocker reads index 19 for its building hint, so at least 20 entries are needed; 22
    /// give indexes 0 to 21.
    /// </summary>
    public IReadOnlyList<Dialogue> dialogues { get; } = [.. Enumerable.Repeat(new Dialogue(), 22)];

    public bool CheckIfFirstNPC() => false;

    public void CamFollowObject(Node target, float smooth, float seconds, bool isTruck) { }

    public void DisplayTutorialInfo(string tutTitle, int infoNumber) { }
}
