namespace Quillmoor.Shell;

// The screens that hand out rewards.
public sealed partial class UI_Manager
{
    public InstantPopUpManager uI_InstantPopUpManager { get; private set; } = null!;

    private void AddRewardPanels()
    {
        AddPrizePanels();
        uI_InstantPopUpManager = DialogLayer.Add(new InstantPopUpManager());
        AddStorePanels();
        // PENDING (live events, fair): uI_InstantPopUpManager.Register(type, popUp, isLeftSide) in queue order;
        // ClosedByHide: UI_FunFairBoothLogic, uI_FunFairBooth, uI_Booster.
    }

    private void BindRewardPanels()
    {
        BindPrizePanels((MainSceneLogic)sceneLogic);
        uI_Shop.Intialize();
    }
}
