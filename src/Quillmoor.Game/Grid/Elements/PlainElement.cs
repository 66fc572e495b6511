namespace Quillmoor.Grid;

/// <summary>Shows the model of a kind that has no class yet.</summary>
public sealed class PlainElement : GridElementLogic<GridEleBase, SO_GridElementData> // PENDING
{
    protected override IUIActivableGridElement uI_Activable => UI_Manager.instance.uI_OnlyRotatorLogic;

    protected override GridEleBase NewRecord() => (GridEleBase)Activator.CreateInstance(Records!.GetType().GenericTypeArguments[0])!;

    public override void ActivateElement_Interface() { }
}
