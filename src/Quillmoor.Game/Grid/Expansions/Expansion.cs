/*
 * Draws the contents of an unsold plot and, once it is bought, swaps the plot for real records of
 * them. InitializationDerived puts up the models. A tap reaches ActivateElement_Interface, which
 * shows either a reason for refusal or the price, and the price panel calls back into
 * BuyButtonPushed. HandOverToFarm then frees the cells before AddToFarm loads the contents. A sold
 * plot is known by a record whose GridEle_Def is None.
 */
namespace Quillmoor.Grid;

/// <summary>A plot of land for sale, paid for in supplies. What is seen on it becomes the farm's own when it is bought.</summary>
[Element(GridElementCategory.Expansion)]
public sealed class Expansion : GridElementLogic<GridEleExpansion, SO_GridEle_ExpansionData>
{
    /// <summary>
    /// Shared by the models on show and the records made at the sale, so that nothing turns when
    /// the plot is bought.
    /// </summary>
    private const Orientation ContentsFacing = Orientation.N;

    /// <summary>Only the ground takes taps: what stands on the plot must not hide its neighbours.</summary>
    protected override float ColliderHeight => 0;

    private static UI_Expansion PricePanel => UI_Manager.instance.uI_Expansion;
    private static Sprite Deed => Data_Manager.instance.Good(Resource.LandDeed).sprActive;

    public override bool IsDragable() => false;

    public override bool IsFocusable() => false;

    public override void ActivateElement_Interface()
    {
        if (!TutorialAllows() || Record.GridEle_Def == GridElement.None)
        {
            return;
        }
        BeginShowingPanel();
        if (GameControl.control.playerData.Level < Data.UnlockLevel)
        {
            UI_Manager.instance.ShowUnlockPopUp(LanguageManager.Text("expansion_unlock", Data.UnlockLevel), Deed);
        }
        else if (!CheckForEnviromentAvoidance())
        {
            UI_Manager.instance.ShowUnlockPopUp(LanguageManager.Text("expansion_adjacent"), Deed);
        }
        else
        {
            ShowPrice();
        }
    }

    public void BuyButtonPushed()
    {
        // The sold mark is tested before anything is spent, so a second push after the sale costs
        // nothing.
        if (Record.GridEle_Def != GridElement.None
            && ExpenseManager.Instance.TrySpendResources([.. Record.BuyResReq.Select(PriceIn)], Position))
        {
            UI_Manager.instance.Hide();
            HandOverToFarm();
        }
    }

    /// <summary>
    /// ShowPrice goes along as the callback, since the panel's tiles read balances only when they
    /// are made and need a fresh display to show a purchase.
    /// </summary>
    public void BuySuppliesBuildingWithDiamonds(int index) =>
        GameControl.control.AcceptInsufficientResourcestOperation([PriceIn(Record.BuyResReq[index])], ShowPrice);

    protected override void InitializationDerived(InitMode initMode)
    {
        foreach (var content in IsOnGrid ? Record.ElemToCreate : [])
        {
            if (Data_Manager.instance.FindGridElementData(content.GridEle_Def) is not { } data)
            {
                Journal.Error($"Expansion FakeElements of position: {Cell.X}/{Cell.Y} is null");
                continue;
            }
            var shown = ElementTemplates.Create(data, Node);
            shown.TrRotator.Yaw = HelperGameControl.GetAngleToRotate(ContentsFacing);
            (shown as IInsertableInExpansion)?.InitializeForShowInExpansion(
                Grid.GetGridPositionForElement(content.X_Pos, content.Y_Pos, shown.Columns, shown.Rows));
        }
    }

    private StrProductionRequirements PriceIn(Resource supply) => new(Data_Manager.instance.Good(supply), Record.BuyResReqCount);

    private void ShowPrice() =>
        PricePanel.DisplayExpansionInfo(Record.BuyResReq, Record.BuyResReqCount, BuyButtonPushed, BuySuppliesBuildingWithDiamonds);

    /// <summary>Whether it touches open land: a side with no other plot beyond it, and that does not face the wilderness.</summary>
    private bool CheckForEnviromentAvoidance() =>
        Enum.GetValues<Orientation>().Except(Record.NoChk).Any(side => Grid.OccupantOf(CellBeyond(side)) is not Expansion);

    /// <summary>
    /// Each side is judged by a single cell just outside its middle, with halves rounded down. A
    /// plot of 4 columns by 2 rows at (10, 20) looks at (12, 19) north, (12, 22) south, (14, 21)
    /// east and (9, 21) west.
    /// </summary>
    private GridCell CellBeyond(Orientation side) => side switch
    {
        Orientation.N => new GridCell(Cell.X + Columns / 2, Cell.Y - 1),
        Orientation.S => new GridCell(Cell.X + Columns / 2, Cell.Y + Rows),
        Orientation.E => new GridCell(Cell.X + Columns, Cell.Y + Rows / 2),
        _ => new GridCell(Cell.X - 1, Cell.Y + Rows / 2),
    };

    /// <summary>All in one frame, so that no save can hold a plot that is gone while its trees are not there yet.</summary>
    private void HandOverToFarm()
    {
        // Comes first: it frees the cells that the contents need in order to fit, and marks this
        // record None, so that the count below includes it.
        RemoveFromFarm();
        var plotsBought = FarmRecords.Own.GridEleExpansions.Count(plot => plot.GridEle_Def == GridElement.None);
        AnalyticsService.TrackEvent(new EV_UnlockTerrain(plotsBought));

        // The list is built at once, so each record is made a single time. False sorts before
        // true, so obstacles come before ornaments.
        var contents = Record.ElemToCreate.Select(RecordFor).OfType<GridEleBase>().OrderBy(record => record is GridEleOrnament).ToList();
        GameControl.control.InsertGridElementMultiCoRo_FB(contents, records => records.ForEach(AddToFarm));

        AudioManager.Play(Sounds.ConstructFinish);
        Effects.Sparkle(Position, Columns);
        Vanish();
    }

    private void AddToFarm(GridEleBase record)
    {
        var list = FarmRecords.Own.ListOf(Data_Manager.instance.Element(record.GridEle_Def).GridElement_Category)!;
        // Add runs before Load and returns the record's place in its list, the index by which the
        // element finds its record.
        sceneLogic.GetGridManager().Load(record, list.Add(record));
    }

    private static GridEleBase? RecordFor(ElemInExpansion content, int number)
    {
        var now = GameControl.ServerTime;
        var record = Data_Manager.instance.FindGridElementData(content.GridEle_Def)?.GridElement_Category switch
        {
            GridElementCategory.Ornament => new GridEleOrnament { id = $"ge_orn_{number}_{now}" },
            GridElementCategory.Obstacle => new GridEleBase { id = $"ge_obs_{number}_{now}" },
            _ => null,
        };
        // Reached both for a kind without data and for one of another category. OfType drops the
        // null, and the sale goes on with the rest.
        if (record == null)
        {
            Journal.Error("Category not contemplated");
            return null;
        }
        (record.GridEle_Def, record.X_Pos, record.Y_Pos, record.Ori) = (content.GridEle_Def, content.X_Pos, content.Y_Pos, ContentsFacing);
        return record;
    }
}
