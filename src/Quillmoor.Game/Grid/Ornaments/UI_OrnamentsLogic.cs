namespace Quillmoor.Grid;

/// <summary>The move controls of an ornament, with a button that puts it into storage.</summary>
public sealed class UI_OrnamentsLogic : ElementPanel
{
    private Button? btnStore;

    public override void InitDragMode(Node trGridElement, Action rotateAction, GridElementLogic dragModeGridElem)
    {
        base.InitDragMode(trGridElement, rotateAction, dragModeGridElem);
        var ornament = (IStorable)dragModeGridElem;
        btnRotate.Active = ornament.CanTurn;
        btnStore ??= MoveControls.Add(MoveButton("Store", "store-away"));
        btnStore.OnClick = () =>
        {
            Hide();
            ornament.StoreGridElementAction();
        };
    }
}
