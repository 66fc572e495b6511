namespace Quillmoor.Workbench;

// Tending the animals and the spots by pointer.
public sealed partial class TestGame
{
    public ResGenContainerFacility Coop => Element<ResGenContainerFacility>(GridElement.ChickenCoop);

    /// <summary>Opens a pen and draws its feed over every animal.</summary>
    public void Feed(ResGenContainerFacility pen) => Stroke(pen, pen.Data.ResGenEntityData.ResourceRequired.Resource_Def.ToString(), pen.ResourceGeneratorEntities);

    public void Collect(ResGenContainerFacility pen) => Stroke(pen, "Collect", pen.ResourceGeneratorEntities);

    public void Collect(UpgradeableProducer spot) => Stroke(spot, "Collect", spot.ResourceGeneratorAuto);

    private void Stroke(GridElementLogic element, string icon, IEnumerable<Component> producers)
    {
        Open(element);
        Drag(FanIcon(icon), [.. producers.Select(producer => (Target)producer)]);
    }
}
