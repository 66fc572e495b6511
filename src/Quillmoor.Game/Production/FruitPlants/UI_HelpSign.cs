namespace Quillmoor.Production;

/// <summary>The sign with which a stump would ask friends for help. No panel offers it at present.</summary>
public sealed class UI_HelpSign(GatheringFacility stump) : UI_Tool("help", stump)
{
    protected override void OnDragDerived(PointerEvent eventData)
    {
        if (Sweep<GatheringFacility>(eventData, Layers.VisitorGridElement, plant => plant == gridElementLogic).FirstOrDefault() is { } own)
        {
            own.SetAsRevivable();
            StopDragEvent();
            SetUsable(false);
        }
    }
}
