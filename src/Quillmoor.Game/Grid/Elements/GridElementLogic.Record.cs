namespace Quillmoor.Grid;

/// <summary>
/// An element with its saved record and its static data. It loads, turns, gets its id and takes a failed purchase back by itself,
/// so the least that a kind has to write is <see cref="GridElementLogic.ActivateElement_Interface"/>.
/// </summary>
public abstract class GridElementLogic<TRecord, TData> : GridElementLogic
    where TRecord : GridEleBase, new()
    where TData : SO_GridElementData
{
    private const float TurnSeconds = 0.18f;

    private GRID_ELE farm = null!;
    private TRecord? listedRecord;
    private TimedTask? turning;

    public TData Data => (TData)GridElementData;

    /// <summary>The record itself, not a copy. It belongs to the farm that was shown when the element was made.</summary>
    public TRecord Record => listedRecord ?? (TRecord)farm.SingleOf(Data.GridElement_Category);

    /// <summary>The list that holds the record; none for a farm's single elements.</summary>
    protected virtual System.Collections.IList? Records => farm.ListOf(Data.GridElement_Category);

    /// <summary>Experience paid when a bought one is first placed.</summary>
    protected virtual int XpForPlacing => 0;

    public sealed override GridElement Get_GridEle_Def() => Record.GridEle_Def;

    public sealed override int Get_X_Pos() => Record.X_Pos;

    public sealed override int Get_Y_Pos() => Record.Y_Pos;

    public sealed override void SetPositionInBag(int x, int y) => (Record.X_Pos, Record.Y_Pos) = (x, y);

    public override void RotateGridElementAction()
    {
        Record.Ori = HelperGameControl.GetOrientation(Record.Ori);
        AutoSaveManager.ChangesMade = true;
        OnEndDragSuccessfullyPlacedOnGrid(firstDrag: false, default);
        var (from, to) = (TrRotator.Yaw, HelperGameControl.GetAngleToRotate(Record.Ori));
        RestartTask(ref turning, Routines.Tween(TurnSeconds, share => TrRotator.Yaw = to - Angles.Wrap(to - from) * (1 - share), Ease.Out));
    }

    /// <summary>
    /// The record of a newly bought one, with the kind's empty state. Kind, cell and orientation are filled in afterwards.
    /// </summary>
    protected virtual TRecord NewRecord() => new();

    /// <summary>The record that a drag out of storage brings back.</summary>
    protected virtual int FindStoredRecord() => index;

    /// <summary>A bought one has been placed and paid for, and has its id.</summary>
    protected virtual void OnBought() { }

    protected override void OnEndDragSuccessfullyPlacedOnGrid(bool firstDrag, StrCurrencies cost)
    {
        if (firstDrag && MyInitMode == InitMode.InstanciatedDrag)
        {
            var id = $"ge{Records?.Count}_{GameControl.ServerTime}";
            GameControl.control.InsertGridElementCoRo_FB(id, Position, InsertSuccessCallback, XpForPlacing);
            OnBought();
        }
    }

    protected virtual void InsertSuccessCallback(string newId) => Record.id = newId;

    protected override void FirstInsertDragFailed()
    {
        if (MyInitMode == InitMode.InstanciatedDrag)
        {
            Records?.Remove(Record);
        }
    }

    /// <summary>Frees its cells and marks the record as removed. The record stays in its list, so that no other index changes.</summary>
    protected void RemoveFromFarm()
    {
        Grid.RemoveItemInSlot(this);
        Record.GridEle_Def = GridElement.None;
        MyCollider.Enabled = false;
        SetBlocksWalkers(false);
    }

    private protected sealed override void BindRecord(InitMode initMode)
    {
        farm = FarmRecords.Shown;
        if (initMode == InitMode.InstanciatedDrag)
        {
            var record = NewRecord();
            (record.GridEle_Def, record.X_Pos, record.Y_Pos, record.Ori) = (Kind, Unplaced, Unplaced, Orientation.S);
            index = Records!.Add(record);
        }
        else if (initMode == InitMode.StoredDrag)
        {
            index = FindStoredRecord();
        }
        listedRecord = (TRecord?)Records?[index];
        TrRotator.Yaw = HelperGameControl.GetAngleToRotate(Record.Ori);
        if (initMode == InitMode.LoadGrid)
        {
            StandOnSavedCell();
        }
    }

    private void StandOnSavedCell()
    {
        if (Grid.ItemFitInSlot(Cell.X, Cell.Y, this))
        {
            Grid.PlaceItemInSlot(Cell.X, Cell.Y, this);
            return;
        }
        Journal.Error($"Loaded Grid Element don´t fit on Grid: {Kind} ({Cell.X}/{Cell.Y})  ID: {Record.id}");
        Node.Position = OutOfSight;
    }
}
