namespace Quillmoor.Grid;

/// <summary>A decoration. It can be turned, put into storage and placed again for nothing; pieces of fence join their like.</summary>
[Element(GridElementCategory.Ornament)]
public partial class Ornament : GridElementLogic<GridEleOrnament, SO_GridEle_OrnamentsData>, IInsertableInExpansion, IStorable
{
    public bool IsFence => Data.OrnamentType == ORNAMENT_TYPE.FENCE;
    public bool CanTurn => !IsFence;

    protected override IUIActivableGridElement uI_Activable => UI_Manager.instance.uI_OrnamentsLogic;
    protected override int XpForPlacing => Data.XP;

    public void InitializeForShowInExpansion(Vector3 position) => StandUntouchable(position);

    /// <summary>A tap only makes it spring: there is nothing to show.</summary>
    public override void ActivateElement_Interface() => BeginShowingPanel();

    public void StoreGridElementAction()
    {
        UnlinckAllFences();
        Grid.RemoveItemInSlot(this);
        (Record.Stored, Record.X_Pos, Record.Y_Pos) = (true, 0, 0);
        Vanish();
        ShowStorage();
    }

    protected override void InitializationDerived(InitMode initMode)
    {
        if (IsFence)
        {
            // The rails point along the grid, whichever way the record says that the post faces.
            TrRotator.Yaw = 0;
        }
    }

    protected override int FindStoredRecord() =>
        Records!.Cast<GridEleOrnament>().ToList().FindIndex(record => record.Stored && record.GridEle_Def == Kind);

    protected override void OnEndDragSuccessfullyPlacedOnGrid(bool firstDrag, StrCurrencies cost)
    {
        OnCoordsChanged(Cell, dragFailed: false);
        if (Record.Stored)
        {
            Record.Stored = false;
            ShowStorage();
        }
        base.OnEndDragSuccessfullyPlacedOnGrid(firstDrag, cost);
    }

    protected override void OnBought()
    {
        if (Data.Cost_Coins > 0)
        {
            AchievementManager.instance.RegisterEvent(AchievementType.BuyOrnamCoins, Data.Cost_Coins);
        }
    }

    protected override void FirstInsertDragFailed()
    {
        UnlinckAllFences();
        base.FirstInsertDragFailed();
    }

    private static void ShowStorage() => UI_Manager.instance.uI_GridElementsMenu.ShowStoredOrnaments();
}
