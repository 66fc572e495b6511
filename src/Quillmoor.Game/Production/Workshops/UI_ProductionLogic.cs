/*
 * One panel serves all buildings and is filled again whenever it opens for one. InitBuilMode and
 * InitProductionMode each set isBuildMode, bind their widgets to the building's callbacks and then
 * show their own set of faces. The flag also decides which count-down card the base class gets, so
 * it has to agree with the faces on show.
 */
namespace Quillmoor.Production;

/// <summary>
/// The panel of every production building: its name and stars, a fan of recipes and the queue, or the construction's count-down.
/// </summary>
public sealed class UI_ProductionLogic : ElementPanel
{
    /// <summary>Clear of the widest fan.</summary>
    private const float FanGap = 290;

    private readonly ToolFan fan = new();
    private readonly CountdownCard buildView = new();
    private readonly CountdownCard headView = new();
    private readonly QueueStrip queue = new();
    private readonly Label txtName = new Label(Theme.Number).OneLine();
    private readonly MasteryStars stars = new(size: 44);
    private readonly Button btnShowProgress = new Button(Theme.Quiet.Compact).Named("Mastery");
    private bool isBuildMode;

    protected override CountdownCard Countdown => isBuildMode ? buildView : headView;

    public void InitBuilMode(ProductionBuilding building)
    {
        isBuildMode = true;
        buildView.Bind(building.Data.Tittle, building.InstantBuildCallback, isLesson: Lessons.InvitesFirstBuild);
        ShowFaces(building.Node, buildView);
        AudioManager.Play(AudioManager.instance.startConstructFx);
    }

    public void InitProductionMode(ProductionBuilding building, GoodsOnOffer recipes)
    {
        isBuildMode = false;
        // Only a building that offers exactly two recipes gets the check for the lesson's
        // invitation.
        Func<bool>? bounceCheck = recipes.Goods.Length == 2 ? () => Lessons.InvitesFirstRecipe : null;
        // The queue strip goes along as the drop zone, so a recipe let go over it is queued as if
        // dropped on the building.
        fan.SetIcons(recipes.Goods.Select((recipe, i) => new UI_Resource(recipe, building, recipes.IsUsable(i), bounceCheck, queue)));
        txtName.Key = building.Data.Tittle;
        stars.Show(building.GetExpLevel(), building.Data.Hours_Xp.Length);
        btnShowProgress.OnClick = building.ShowProgresUI;
        queue.Show(building);
        // The card shares a row with the queue strip and is not passed to ShowFaces, so it is
        // switched here: hidden when nothing is being made.
        headView.Active = building.Record.ResInProd.Count > 0;
        // Matches only a queue that has an entry; an empty one leaves the card's earlier binding
        // in place, unseen.
        if (building.Record.ResInProd is [var head, ..])
        {
            headView.Bind(Data_Manager.instance.Good(head.ResDef).Name, building.InstantProdCallback, building.WatchAdCallback,
                Lessons.InvitesFirstHurry);
        }
        ShowFaces(building.Node, fan, btnShowProgress, queue);
    }

    public void SetResourcePreviewOn(int slot, Sprite picture) => queue.ShowPreview(slot, picture);

    public void SetResourcePreviewOff() => queue.HidePreview();

    protected override IEnumerable<Widget> BuildFaces()
    {
        // Name and stars sit inside the button, so a tap on either opens the mastery screen.
        btnShowProgress.Add([txtName, stars]);
        return [Above(FanGap, btnShowProgress), Below(FanGap, new Row(gap: 12) { headView, queue }), Below(110, buildView), fan];
    }
}
