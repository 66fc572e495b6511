/*
 * Plays the part of a mini-game towards the fair's controller. OnCreated shows the canvas;
 * OnStarted finds the controller and reports to it, and the controller calls StartMiniGame back.
 * Both prizes and the dialog's close button end in LeaveMiniGame, which has the controller unload
 * this scene.
 */
namespace Quillmoor.Rewards;

/// <summary>The frame of a mini-game with no game in it: it starts, and either prize ends it and grants nothing.</summary>
public sealed class TestMiniGame : Component, IPlayableMiniGame
{
    private MiniGameBaseSceneLogic? MiniGameBase;

    public void StartMiniGame() => Journal.Warn("¡¡¡¡¡StartMiniGame!!!!!");

    public void RewardA() => Choose(nameof(RewardA));

    public void RewardB() => Choose(nameof(RewardB));

    public void LeaveMiniGame() => MiniGameBase?.UnloadMiniGame(MiniGameBaseSceneLogic.MiniGame.TestMiniGame);

    protected override void OnCreated()
    {
        if (Singleton<GameControl>.Existing is null)
        {
            QuillmoorGame.Restart();
            return;
        }

        // One order below the load blocker, so that the blocker covers the game during a change.
        new Canvas(nameof(TestMiniGameCanvas), CanvasMiniGamesBlockLoad.CanvasOrder - 1).Add(new TestMiniGameCanvas(this)).Show();
    }

    protected override void OnStarted()
    {
        MiniGameBase = Node.FindAll<MiniGameBaseSceneLogic>().FirstOrDefault();
        MiniGameBase?.SceneStarted(this);
    }

    private void Choose(string reward)
    {
        Journal.Warn(reward);
        LeaveMiniGame();
    }
}
