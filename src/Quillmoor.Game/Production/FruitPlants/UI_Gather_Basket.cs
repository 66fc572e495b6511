namespace Quillmoor.Production;

/// <summary>The basket: one stroke picks the fruit of every plant of its kind.</summary>
public sealed class UI_Gather_Basket : UI_Tool
{
    public UI_Gather_Basket(GatheringFacility plant) : base("basket", plant, bounceCheck: () => Lessons.InvitesReaping) => Name = "Basket";

    protected override void OnDragDerived(PointerEvent eventData)
    {
        foreach (var fruit in Sweep<PickableResource3D>(eventData, Layers.Fruit, fruit => fruit.MyGridElement == gridElementLogic.Kind))
        {
            gridElementLogic.Hide();
            if (!fruit.TryToPickResource())
            {
                StopDragEvent();
            }
        }
    }
}
