namespace Quillmoor.Production;

/// <summary>
/// A recipe in a building's fan, named after its good. Held, it lists its inputs; dropped on the building or its queue, it is made.
/// The next locked recipe cannot be dragged: let go, tapped or dragged, it says at which level it unlocks.
/// </summary>
public sealed class UI_Resource : DragIcon
{
    /// <summary>Seconds of play that the card stays after a quick tap: enough to read a recipe's inputs and time.</summary>
    private const float TappedCardSeconds = 4;

    private readonly SO_ResourceData recipe;
    private readonly ProductionBuilding building;
    private readonly Widget dropZone;
    private UI_ResInfoPanel? ResInfoPanel;
    private bool isOverBuilding;

    /// <param name="dropZone">Counts as a part of the building.</param>
    public UI_Resource(SO_ResourceData recipe, ProductionBuilding building, bool usable, Func<bool>? bounceCheck, Widget dropZone)
        : base(recipe.sprActive, building, usable, bounceCheck) =>
        (this.recipe, this.building, this.dropZone, Name) = (recipe, building, dropZone, recipe.Resource_Def.ToString());

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        ResInfoPanel?.DestroyNow();
        ResInfoPanel = Add(new UI_ResInfoPanel(recipe, isUsable) { Active = true });
    }

    public override void OnPointerUp(PointerEvent eventData)
    {
        base.OnPointerUp(eventData);
        // The held card says it too, but too briefly for a tap to read it.
        if (!isUsable && GameControl.control.playerData.Level < recipe.UnlockLevel)
        {
            ResInfoPanel?.Active = false;
            UI_Manager.instance.ShowInstantMessage(LanguageManager.Text("gridEle_UnlockLevel", recipe.UnlockLevel), this);
        }
        else if (!eventData.IsDragging && ResInfoPanel is { } card)
        {
            StartTask(ShowTappedCardCoRo(card));
        }
        else
        {
            ResInfoPanel?.Active = false;
        }
    }

    /// <summary>A quick tap shows the card a while, as long as it takes to read; the hand's next press puts it away.</summary>
    private static IEnumerator<Wait> ShowTappedCardCoRo(UI_ResInfoPanel card)
    {
        var tappedIn = Time.Frame;
        for (float seconds = 0; seconds < TappedCardSeconds && !Input.PressedSince(tappedIn + 1); seconds += Time.Delta)
        {
            yield return Wait.NextFrame;
        }
        card.Active = false;
    }

    protected override void OnDragDerived(PointerEvent eventData)
    {
        var wasOver = isOverBuilding;
        isOverBuilding = (dropZone.IsVisible && dropZone.Contains(eventData.Position))
            || building.MyCollider.Intersect(building.sceneLogic.GetCamera().ScreenToRay(eventData.Position)) != null;
        if (isOverBuilding && !wasOver)
        {
            building.SetResourcePreviewOn(recipe.sprActive);
        }
        else if (wasOver && !isOverBuilding)
        {
            building.SetResourcePreviewOff();
        }
    }

    protected override void OnEndDragDerived()
    {
        building.SetResourcePreviewOff();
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
