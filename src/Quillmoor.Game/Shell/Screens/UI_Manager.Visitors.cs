namespace Quillmoor.Shell;

// The panels of visitors, mission givers and pets.
public sealed partial class UI_Manager
{
    private void AddVisitorPanels()
    {
        // PENDING (visitors, pets): ClosedByHide: uI_PetsLogic, uI_NPCVisitors, uI_NPCMission.
    }
}
