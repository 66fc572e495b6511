/*
 * Builds the prize, pop-up and store screens, then binds them once the farm is known.
 */
namespace Quillmoor.Shell;

// The screens that hand out rewards.
public sealed partial class UI_Manager
{
    public InstantPopUpManager uI_InstantPopUpManager { get; private set; } = null!;

    private void AddRewardPanels()
    {
        AddPrizePanels();
        uI_InstantPopUpManager = DialogLayer.Add(new InstantPopUpManager());
        // Must follow the pop-up manager, whose queue it fills.
        AddStorePanels();
    }

    private void BindRewardPanels()
    {
        // The cast holds because Initialize calls this only when IsFarmScene is true.
        BindPrizePanels((MainSceneLogic)sceneLogic);
        uI_Shop.Intialize();
    }
}
