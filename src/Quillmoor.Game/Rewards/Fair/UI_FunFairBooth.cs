/*
 * Shows one booth at a time with a button that starts its game. ShowInterface refits the same
 * dialog with the booth's title, picture and callbacks; HideInterface, which the close button
 * calls too, hides it and tells the caller.
 */
namespace Quillmoor.Rewards;

/// <summary>A finished booth's invitation to play.</summary>
public sealed class UI_FunFairBooth : Screen
{
    private readonly Widget stage = new();
    private readonly Button btnPlayGame = new(Theme.Confirm, "fair_Play");
    private Dialog dialog = null!;
    private Action? onHidden;

    public void ShowInterface(SO_GridEle_FunFairBoothData booth, Action startMiniGame, Action onHidden)
    {
        (dialog.Title.Key, btnPlayGame.OnClick, this.onHidden) = (booth.Tittle, startMiniGame, onHidden);
        stage.Clear();
        stage.Add(new Showcase(Models.Picture(booth.ModelName), 380));
        Show();
    }

    public void HideInterface()
    {
        Hide();
        onHidden?.Invoke();
        // Dropped after use, so that a second hide does not report again.
        onHidden = null;
    }

    protected override Widget Build() => dialog = new Dialog("fair_Play", onClose: HideInterface, width: 820)
    {
        stage,
        Label.Translated(Theme.Body, "fair_Invitation"),
        new Pulse(swell: 0.05f) { btnPlayGame },
    };
}
