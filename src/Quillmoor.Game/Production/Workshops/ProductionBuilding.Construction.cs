/*
 * Carries a production building from purchase to first use, with Record.BuyTime as the state:
 * nonzero while it is a site or a parcel, zero once it is unwrapped. OnBought stamps the time and
 * starts ConstructCoRo, which refreshes the site each second and then shows the parcel with its
 * arrow. The wait ends either by paying in InstantBuildCallback or by opening the finished parcel
 * in OpenConstruction, and both go through BuildedSuccessCallback.
 */
namespace Quillmoor.Production;

// A new building is a construction site, then a parcel, until a tap unwraps it.
public abstract partial class ProductionBuilding
{
    private TimedTask? constructionTask;
    private ConstructionSigns? signs;

    public bool IsUnderConstruction => Record.BuyTime != 0;

    public bool IsReadyToUnwrap => IsUnderConstruction && CheckBuildingIsReadyToUse();

    /// <summary>
    /// Made anew from the record at each read, so time and price are current. A Time_ToBuild of 5
    /// means 5 seconds for a bakery or feed mill, and 300 for other kinds.
    /// </summary>
    private Construction Construction => new(Record.BuyTime, TimeToBuildToSec(Data.Time_ToBuild), Data.Cost_ToInstaBuild);

    public bool CheckBuildingIsReadyToUse() => Construction.IsFinished;

    public void InstantBuildCallback()
    {
        // Once the building is unwrapped, a further call must not charge or pay experience again.
        if (!IsUnderConstruction)
        {
            return;
        }
        if (GameControl.control.CheckBuildInstant_ProductionBuilding(Data.XP, Position, Construction.Price))
        {
            UI_Manager.instance.Hide();
            BuildedSuccessCallback();
        }
        else
        {
            UI_Manager.instance.ShowDiamondsPanel();
        }
    }

    protected override void OnBought()
    {
        // Set before the task starts, because the task measures the wait from it.
        Record.BuyTime = GameControl.ServerTime;
        AudioManager.Play(AudioManager.instance.startConstructFx);
        RestartTask(ref constructionTask, ConstructCoRo());
        if (Kind is GridElement.Bakery or GridElement.FeedMill)
        {
            GameControl.control.AddStatistic(Kind == GridElement.Bakery
                ? StrTutorialStats.STATS_TYPE.BAKERIES_BOUGHT
                : StrTutorialStats.STATS_TYPE.FEEDMILLS_BOUGHT);
            Tutorial.StopShopUiButton();
        }
    }

    /// <summary>
    /// The timer hangs in the UI's world layer, not under the building's node, so it is taken down
    /// here.
    /// </summary>
    protected override void DestroyGridElementDerived() => signs?.Clear();

    /// <summary>The tutorial's two buildings give their time in seconds, the others in minutes.</summary>
    private long TimeToBuildToSec(int time) => Kind is GridElement.Bakery or GridElement.FeedMill ? time : time * TimeSpan.SecondsPerMinute;

    private IEnumerator<Wait> ConstructCoRo()
    {
        signs ??= new ConstructionSigns(this);
        while (!CheckBuildingIsReadyToUse())
        {
            ShowLook($"Site.{Columns}x{Rows}");
            UpdateUIActivable();
            yield return Wait.Seconds(1);
        }
        ShowLook($"Ready.{Columns}x{Rows}");
        signs.ShowArrow();
        // The open panel counts down a wait that has just ended.
        if (MyState == State.ShowProduction)
        {
            Hide();
        }
    }

    private void OpenConstruction()
    {
        if (CheckBuildingIsReadyToUse())
        {
            // The parcel becomes the building: a quick second press was aimed at the parcel, not at the building's panel.
            Input.ClickChangesWhatWasClicked();
            // Called for the experience it pays; waiting out the time costs no diamonds.
            GameControl.control.CheckBuildInstant_ProductionBuilding(Data.XP, Position, diamonds: 0);
            BuildedSuccessCallback();
            return;
        }
        BeginShowingPanel();
        Panel.InitBuilMode(this);
        UpdateUIActivable();
    }

    /// <summary>The count-down is in the panel while that is open, and over the site otherwise.</summary>
    private void UpdateUIActivable()
    {
        signs?.ShowTimer(Construction, visible: MyState != State.ShowProduction);
        if (MyState == State.ShowProduction)
        {
            Construction.ShowOn(Panel);
        }
    }

    private void BuildedSuccessCallback()
    {
        Record.BuyTime = 0;
        // When diamonds end the wait early the task is still running, and would put the site or
        // parcel look back over the building.
        constructionTask?.Stop();
        signs?.Clear();
        ShowBuilding(popIn: true);
        Effects.Puff(Position, Columns);
        AudioManager.Play(AudioManager.instance.constructFinishFx);
        if (Kind == GridElement.Bakery)
        {
            GameControl.control.AddStatistic(StrTutorialStats.STATS_TYPE.BAKERIES_BUILT);
        }
    }
}
