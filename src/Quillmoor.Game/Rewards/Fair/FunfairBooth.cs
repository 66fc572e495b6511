/*
 * Takes a booth from purchase to play, with Record.BuyTime as its state: OnBought stamps it and
 * zero means built. Until the time is up, a task redraws the site and its timer each second, and
 * then it shows the parcel. Pressing the site opens a panel that sells the remaining time, while
 * pressing the parcel unwraps it for nothing; both end in FinishBuilding, which clears BuyTime.
 * From then on a press opens the interface that starts the mini-game.
 */
namespace Quillmoor.Rewards;

/// <summary>A stand of the fair: a construction site, then a parcel, and once unwrapped the way into its mini-game.</summary>
[Element(GridElementCategory.FunFairBooth)]
public class FunfairBooth : GridElementLogic<GridEleFunFairBooth, SO_GridEle_FunFairBoothData>
{
    private ConstructionSigns? signs;
    private TimedTask? building;

    public bool IsBuilt => Record.BuyTime == 0;

    protected override IUIActivableGridElement uI_Activable => Panel;

    protected override System.Collections.IList Records => ((MiniGameBaseSceneLogic)sceneLogic).Booths;

    private static UI_FunFairBoothLogic Panel => UI_Manager.instance.UI_FunFairBoothLogic;

    /// <summary>
    /// Made anew from the record at each read, so it holds no state that could fall behind BuyTime.
    /// </summary>
    private Construction Construction => new(Record.BuyTime, TimeToBuildToSec(Data.Time_ToBuild), Data.Cost_ToInstaBuild);

    public static int TimeToBuildToSec(int minutes) => minutes * 60;

    /// <summary>
    /// Also true for a parcel that nobody has unwrapped yet, while IsBuilt stays false until
    /// BuyTime is cleared.
    /// </summary>
    public bool CheckBuildingIsReadyToUse() => IsBuilt || Construction.IsFinished;

    public override void ActivateElement_Interface()
    {
        if (IsBuilt)
        {
            UI_Manager.instance.Hide();
            Selected();
            UI_Manager.instance.uI_FunFairBooth.ShowInterface(Data, StartMiniGame, onHidden: HideDerivated);
        }
        else if (CheckBuildingIsReadyToUse())
        {
            // The parcel becomes the stand: a quick second press was aimed at the parcel, not at the stand's game.
            Input.ClickChangesWhatWasClicked();
            FinishBuilding(diamonds: 0);
        }
        else
        {
            BeginShowingPanel();
            Panel.InitBuilMode(Node, Data.Tittle, InstantBuildCallback);
            // Fills the panel at once; otherwise its timer would wait up to a second for the
            // task's next round.
            UpdateUIActivable();
        }
    }

    /// <summary>
    /// The price is worked out at the press, not when the panel was opened.
    /// </summary>
    public void InstantBuildCallback() => FinishBuilding(Construction.Price);

    public void StartMiniGame() => sceneLogic.InitializeMiniGame(MiniGameBaseSceneLogic.MiniGame.TestMiniGame);

    protected virtual void Selected() => Animator.SetTrigger(Triggers.Running);

    protected virtual void HideDerivated() => Animator.SetTrigger(Triggers.Unselected);

    protected override void OnBought()
    {
        Record.BuyTime = GameControl.ServerTime;
        signs = new ConstructionSigns(this);
        AudioManager.Play(AudioManager.instance.startConstructFx);
        building = StartTask(BuildingGettingReadyToUseCoRo());
    }

    /// <summary>The fair hides behind a mini-game, which ends its elements' tasks.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Without signs there is no site to look after, and a built stand must not get its site
        // look back.
        if (signs is not null && !IsBuilt)
        {
            // The task keeps no progress of its own, so a fresh one picks up from BuyTime.
            RestartTask(ref building, BuildingGettingReadyToUseCoRo());
        }
    }

    protected override void DestroyGridElementDerived() => signs?.Clear();

    private IEnumerator<Wait> BuildingGettingReadyToUseCoRo()
    {
        while (!Construction.IsFinished)
        {
            ShowLook($"Site.{Columns}x{Rows}");
            UpdateUIActivable();
            yield return Wait.Seconds(1);
        }

        // Reached without a wait when the time ran out while the fair was hidden.
        ShowLook($"Ready.{Columns}x{Rows}");
        signs!.ShowArrow();
        // An open panel still offers to buy off time that has now run out, so it is closed.
        if (MyState == State.ShowProduction)
        {
            Hide();
        }
    }

    private void UpdateUIActivable()
    {
        // The timer shows in one place at a time: over the site, or in the panel while that is
        // open.
        signs!.ShowTimer(Construction, visible: MyState != State.ShowProduction);
        if (MyState == State.ShowProduction)
        {
            Construction.ShowOn(Panel);
        }
    }

    private void FinishBuilding(int diamonds)
    {
        // BuyTime is cleared only when this check succeeds; on a refusal the site stays as it is
        // and the diamonds panel opens.
        if (GameControl.control.CheckBuildInstant_FairBooth(Data.XP, diamonds))
        {
            UI_Manager.instance.Hide();
            BuildedSuccessCallback();
        }
        else
        {
            UI_Manager.instance.ShowDiamondsPanel();
        }
    }

    private void BuildedSuccessCallback()
    {
        Record.BuyTime = 0;
        // A task left running could draw the parcel over the finished stand.
        building?.Stop();
        signs?.Clear();
        ShowLook(Data.ModelName);
        Effects.Puff(Position, Columns);
        AudioManager.Play(AudioManager.instance.constructFinishFx);
    }
}

/// <summary>Once it has been set going, it keeps going.</summary>
[Element(GridElement.Booth_Test1)]
public sealed class Booth_Test_1 : FunfairBooth
{
    /// <summary>
    /// Leaves out the Unselected trigger, so closing the interface does not end what Selected
    /// started.
    /// </summary>
    protected override void HideDerivated() { }
}
