namespace Quillmoor.Production;

/// <summary>The basket, pail or shears: one stroke collects from every ready animal of a kind, whichever pen it is in.</summary>
public sealed class UI_Collect_ResGenEntities : UI_Tool
{
    private readonly ResGenContainerFacility pen;

    public UI_Collect_ResGenEntities(ResGenContainerFacility pen)
        : base(IconFor(pen.Kind), pen, pen.GatherTool_IsUsable(), () => Lessons.InvitesCollecting) =>
        (this.pen, Name) = (pen, "Collect");

    /// <summary>A tap says that the tool is drawn over the animals; a grey one, tapped or dragged, says that none is ready.</summary>
    public override void OnPointerUp(PointerEvent eventData)
    {
        base.OnPointerUp(eventData);
        var hint = isUsable
            ? eventData.IsDragging ? null : "entities_DragCollect"
            : pen.ResourceGeneratorEntities.Any(animal => animal.IsCollectable) ? null : "entities_NoneReady";
        if (hint != null)
        {
            UI_Manager.instance.ShowInstantMessage(LanguageManager.Text(hint), this);
        }
    }

    protected override void OnDragDerived(PointerEvent eventData)
    {
        foreach (var animal in Sweep<ResourceGeneratorEntity>(eventData, Layers.ResGenEntity, IsReady))
        {
            if (animal.Collect())
            {
                pen.Hide();
            }
            else
            {
                // The barn is full, and its pop-up is up.
                StopDragEvent();
            }
        }
    }

    protected override void OnEndDragDerived() => pen.UpdateElement_Interface();

    private static string IconFor(GridElement pen) => pen switch
    {
        GridElement.CowPasture or GridElement.GoatYard => "bucket",
        GridElement.SheepPasture => "shears",
        _ => "basket",
    };

    private bool IsReady(ResourceGeneratorEntity animal) => animal.IsCollectable && pen.IsEntityResGen(animal.GetEntityDefinition());
}
