// PENDING: stand-ins; delete each as the real one lands.
namespace Quillmoor.Shell
{
    public enum InsufficientResRequestType { Regular, FeedResources, NPC, SupplyResource } // PENDING

    public sealed class AudioManager // PENDING
    {
        public static void Play(SoundClip clip, bool playOnlyOnce = false) { }
    }

    public sealed partial class UI_Manager : Widget // PENDING
    {
        /// <summary>
        /// Goes through Required, while code that may run without the screens, such as
        /// Attention.UntilFree, reads Existing and checks for null.
        /// </summary>
        public static UI_Manager instance => Singleton<UI_Manager>.Required;
        /// <summary>
        /// Created once with the manager, so readers share the same raycaster.
        /// </summary>
        public Raycaster MyGraphicRaycaster { get; } = new();
        /// <summary>
        /// Null here, so a caller has to check before it writes to the label.
        /// </summary>
        public Label? FPSCounter => null;
        public Tutorial tutorial { get; } = new();
        public void Hide() => HideGridPanels();
        public bool AllowToRotate() => true;
        public void ShowInstantMessage(string text, Vector3 position) { }
        public void ShowUnlockPopUp(string text, int unlockIndex) { }
        public void ShowAchievements() { }
        public void HideSocialPanel() { }
        public void ShowCoinsPanel() { }
        public void ShowDiamondsPanel() { }
        public void ShowTicketsPanel() { }
        /// <summary>
        /// The answer is false and comes before this method returns, so a caller must have its
        /// state ready before the call and has its refusal handled inside it.
        /// </summary>
        public void ShowCoinsRequiredPopUp(int coins, Action<bool> answer, GridElement kind, GridDragableType type) => answer(false);
        public void ShowResourcesRequiredPopUp(
            InsufficientResRequestType type, List<StrProductionRequirements> missing, Action<Resource> accept, Action cancel, Resource good, StrProductionRequirements[] all)
        { }
    }

    public sealed class Tutorial // PENDING
    {
        public int TutorialSteps => 79;
        /// <summary>
        /// Answers true whatever the element, position or category, so no step of the tutorial
        /// holds an element back.
        /// </summary>
        public bool AllowToShow(GridElement element, Vector3 position, bool showInstantMessage, GridElementCategory gridCat) => true;
    }
}

namespace Quillmoor.Core
{
    public sealed partial class GameControl // PENDING
    {
        /// <summary>
        /// Runs the callback within the call, at the first tap, without looking at the button.
        /// </summary>
        public void CheckDoubleTap(Widget newButton, Action doubleClickCallBack) => doubleClickCallBack();
        public void AcceptInsufficientResourcestOperation(IEnumerable<StrProductionRequirements> requirements, Action callback) { }
    }
}

namespace Quillmoor.Boot
{
    /// <summary>
    /// Gives callers the camera, grid, raycaster and terrain of a main scene without tying them to
    /// its class.
    /// </summary>
    public interface IMainScene // PENDING
    {
        SceneType GetSceneType();
        GridManager GetGridManager();
        void LoadOwnedFarmData();
        Camera GetCamera();
        Raycaster GetCameraRayCaster();
        void SetCameraTarget(Vector3 camTarget, bool ignoreZoom);
        void ActivateDrag();
        void SetCameraInMargins(Vector3 camTarget);
        TerrainLogic GetTerrainLogic();
    }
}
