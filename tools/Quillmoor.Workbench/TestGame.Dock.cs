namespace Quillmoor.Workbench;

// The dock and its ship, by pointer.
public sealed partial class TestGame
{
    public Dock Dock => Element<Dock>();

    public void WaitForShip() => WaitForVehicle(() => Dock.ShipOnDock);

    /// <summary>Opens the dock unless it is open, picks a crate and presses its button.</summary>
    public void FillCrate(int index)
    {
        if (!Shows<UI_Dock>())
        {
            Open(Dock);
        }
        Tap($"Crate{index}");
        Tap("dock_Fill");
    }

    /// <summary>Fills every open crate from goods that are stocked for it.</summary>
    public void LoadShip()
    {
        foreach (var crate in Dock.Record.Orders.FindAll(crate => !Shipment.IsFilled(crate)))
        {
            With(crate.OrderRequirement.Resource_Def, crate.OrderRequirement.Amount + 1).FillCrate(crate.Id);
        }
    }
}
