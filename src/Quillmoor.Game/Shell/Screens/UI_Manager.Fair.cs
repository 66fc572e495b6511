/*
 * Puts the fair's panels and the boosters on their layers while AddScreens runs. The panels are
 * made with the manager, before Create sets it as the current one, and Hide closes all three.
 */
namespace Quillmoor.Shell;

// The screens of the two prototypes: the fair and the boosters.
public sealed partial class UI_Manager
{
    public UI_FunFairBoothLogic UI_FunFairBoothLogic { get; } = new();

    public UI_FunFairBooth uI_FunFairBooth { get; } = new();

    public UI_Booster uI_Booster { get; } = new();

    public Button fairHomeButton { get; private set; } = null!;

    private void AddFairPanels()
    {
        ClosedByHide(WorldLayer.Add(UI_FunFairBoothLogic), panel => panel.Hide);
        ClosedByHide(DialogLayer.Add(uI_FunFairBooth), panel => panel.HideInterface);
        ClosedByHide(DialogLayer.Add(uI_Booster), panel => panel.HideInterface);
        // Needs AddHud to have made CornerButtons. It starts hidden, and a press changes the scene
        // to the farm.
        fairHomeButton = CornerButtons.Add(new Button(Theme.Confirm, Icons.Get("home"), CornerButton, FairHomePushed).Named("FairHome").Hidden());
    }
}
