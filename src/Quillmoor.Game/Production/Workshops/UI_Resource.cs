namespace Quillmoor.Production;

/// <summary>A recipe in a building's fan, named after its good. Held, it lists its inputs; dropped on the building or its queue, it is made.</summary>
public sealed class UI_Resource : DragIcon
{
    private readonly SO_ResourceData recipe;
    private readonly ProductionBuilding building;
    private readonly QueueStrip queue;
    private UI_ResInfoPanel? ResInfoPanel;
    private bool isOverBuilding;

    public UI_Resource(SO_ResourceData recipe, ProductionBuilding building, bool usable, Func<bool>? bounceCheck, QueueStrip queue)
        : base(recipe.sprActive, building, usable, bounceCheck) =>
        (this.recipe, this.building, this.queue, Name) = (recipe, building, queue, recipe.Resource_Def.ToString());

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        ResInfoPanel?.DestroyNow();
        ResInfoPanel = Add(new UI_ResInfoPanel(recipe, isUsable) { Active = true });
    }

    public override void OnPointerUp(PointerEvent eventData)
    {
        base.OnPointerUp(eventData);
        ResInfoPanel?.Active = false;
    }

    protected override void OnDragDerived(PointerEvent eventData)
    {
        isOverBuilding = queue.IsVisible && queue.Contains(eventData.Position)
            || building.MyCollider.Intersect(building.sceneLogic.GetCamera().ScreenToRay(eventData.Position)) != null;
        queue.SetResourcePreview(isOverBuilding ? recipe.sprActive : null);
    }

    protected override void OnEndDragDerived()
    {
        queue.SetResourcePreview(null);
        if (isOverBuilding && !building.IsDoomed)
        {
            isOverBuilding = false;
            building.AddResourceToProduction(recipe.Resource_Def, ignoreLastResourceUse: false);
        }
        else if (IsActive)
        {
            imgResource.Bump();
        }
    }
}
