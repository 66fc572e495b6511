/*
 * Builds the panels of visitors, missions and pets, which Hide closes.
 */
namespace Quillmoor.Shell;

// The panels of visitors, mission givers and pets.
public sealed partial class UI_Manager
{
    public UI_PetsLogic uI_PetsLogic { get; private set; } = null!;

    public UI_NPCVisitors uI_NPCVisitors { get; private set; } = null!;

    public UI_NPCMission uI_NPCMission { get; private set; } = null!;

    /// <summary>
    /// Made by AddScreens itself, on the tutorial layer. OnLateUpdate reads its Active to grey the
    /// head-up display, so it must exist before the first late update.
    /// </summary>
    public DialogueManager dialogueManager { get; private set; } = null!;

    private void AddVisitorPanels()
    {
        uI_NPCVisitors = ClosedByHide(DialogLayer.Add(new UI_NPCVisitors()), panel => panel.HideInterface);
        uI_NPCMission = ClosedByHide(DialogLayer.Add(new UI_NPCMission()), panel => panel.HideInterface);
        uI_PetsLogic = ClosedByHide(WorldLayer.Add(new UI_PetsLogic()), panel => panel.Hide);
    }
}
