/*
 * Swaps the fair for a mini-game's scene and back, with one coroutine for each way. Loading hides
 * the screens, raises the blocker and reports progress until the scene is in; unloading raises the
 * blocker and waits until the scene is gone. Both end in FinishChange, which sets the fair's root
 * and the canvas alike.
 */
namespace Quillmoor.Rewards;

public interface IPlayableMiniGame
{
    void StartMiniGame();
}

// A mini-game is a scene of its own, loaded on top of the fair, which hides meanwhile.
public sealed partial class MiniGameBaseSceneLogic
{
    private CanvasMiniGamesBlockLoad canvasMiniGamesBlockLoad = null!;

    /// <summary>Each is also the name of its scene.</summary>
    public enum MiniGame
    {
        TestMiniGame = 1000,
    }

    public void InitializeMiniGame(MiniGame miniGameToLoad) => StartTask(InitializeMiniGameCoRo(miniGameToLoad));

    public void UnloadMiniGame(MiniGame miniGameToLoad) => StartTask(UnloadMiniGameCoRo(miniGameToLoad));

    public void SceneStarted(IPlayableMiniGame playableMiniGame) => playableMiniGame.StartMiniGame();

    private IEnumerator<Wait> InitializeMiniGameCoRo(MiniGame miniGameToLoad)
    {
        Screens.Hide();
        canvasMiniGamesBlockLoad.BlockMiniGameScene();
        // Additive loading keeps this controller and its coroutine alive, and the mini-game looks
        // for the controller when it starts.
        var load = Runtime.Current.Scenes.LoadInBackground(miniGameToLoad.ToString(), additive: true);
        while (!load.IsDone)
        {
            canvasMiniGamesBlockLoad.SetLoadProgress(load.Progress);
            yield return Wait.NextFrame;
        }

        FinishChange(showFair: false);
    }

    private IEnumerator<Wait> UnloadMiniGameCoRo(MiniGame miniGameToLoad)
    {
        canvasMiniGamesBlockLoad.BlockMiniGameScene();
        Runtime.Current.Scenes.Unload(miniGameToLoad.ToString());
        yield return Wait.While(() => Runtime.Current.Scenes.IsLoaded(miniGameToLoad.ToString()));
        FinishChange(showFair: true);
    }

    private void FinishChange(bool showFair)
    {
        goRootFair.SetActive(showFair);
        Screens.Canvas.Active = showFair;
        // The loop above stops at IsDone without reporting a full bar, and unloading reports
        // nothing, so both get their 1 here.
        canvasMiniGamesBlockLoad.SetLoadProgress(1);
    }
}
