namespace Quillmoor.Shell;

// The panels of visitors, mission givers and pets.
public sealed partial class UI_Manager
{
    public UI_PetsLogic uI_PetsLogic { get; private set; } = null!;

    private void AddVisitorPanels()
    {
        // PENDING (visitors): ClosedByHide: uI_NPCVisitors, uI_NPCMission.
        uI_PetsLogic = ClosedByHide(WorldLayer.Add(new UI_PetsLogic()), panel => panel.Hide);
    }
}
