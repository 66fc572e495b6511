namespace Quillmoor.Rewards;

public sealed partial class MiniGameBaseSceneLogic // PENDING (fair): register SceneNames.Fair in QuillmoorGame; UI_Manager.Create() makes the screens
{
    public enum MiniGame
    {
        TestMiniGame = 1000,
    }
}
