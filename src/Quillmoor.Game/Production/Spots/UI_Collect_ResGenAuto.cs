namespace Quillmoor.Production;

/// <summary>The landing net: one stroke empties every rod or trap of its kind of spot that has a catch.</summary>
public sealed class UI_Collect_ResGenAuto : UI_Tool
{
    private readonly UpgradeableProducer spot;

    public UI_Collect_ResGenAuto(UpgradeableProducer spot) : base("net", spot, spot.GatherTool_IsUsable()) =>
        (this.spot, Name) = (spot, "Collect");

    protected override void OnDragDerived(PointerEvent eventData)
    {
        var catches = Sweep<ResGenAuto>(eventData, Layers.ResGenEntity,
            gear => gear.IsCollectable && gear.GetElementContainerDefinition() == spot.Kind);
        if (!catches.All(gear => gear.Collect()))
        {
            // The barn is full, and its pop-up is up.
            StopDragEvent();
        }
    }

    protected override void OnEndDragDerived() => spot.UpdateElement_Interface();
}
