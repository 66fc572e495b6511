namespace Quillmoor.Core;

// What spends diamonds or cannot be undone runs on a second tap. The whole game shares one window for that tap, which stays open
// exactly as long as its prompt is on show: while the button says "tap again" a tap confirms, and once its price is back a tap asks anew.
// The prompt shows for the whole of the 3 s that the player has for the second tap, so the two never part.
// The tap that asks makes its button a prompt, so the second press of a quick double click is that tap's double and confirms nothing:
// a player who double-clicks has not yet read what he is asked.
public sealed partial class GameControl
{
    /// <summary>The time for the second tap, and so how long its prompt shows; a game without screens, which draws none, keeps it too.</summary>
    private const float doubleClickTimeLimit = 3;

    private FloatingText? floatingText;
    private Widget? lastButton;
    private double? firstTapTime;

    public void CheckDoubleTap(Widget newButton, Action doubleClickCallBack)
    {
        if (lastButton != null && lastButton != newButton)
        {
            firstTapTime = null;
        }
        lastButton = newButton;
        Confirm(doubleClickCallBack, () => SingleTapCallBack(newButton));
    }

    /// <summary>For a tap on something that is not a button; <paramref name="position"/> is a screen point.</summary>
    public void CheckDoubleTapCustomMessage(Vector2 position, Action doubleClickCallBack, string customMessage) =>
        Confirm(doubleClickCallBack, () => SingleTapCallBack(position, customMessage));

    // One prompt at a time: one drawn on a button hides the button's caption until it goes.
    private void SingleTapCallBack(Widget button)
    {
        floatingText?.DestroyText();
        floatingText = Singleton<UI_Manager>.Existing?.ShowInstantMessage(LanguageManager.Text("gameControl_TapAgain"), button);
        floatingText?.ShowFor(doubleClickTimeLimit);
    }

    private void SingleTapCallBack(Vector2 position, string customMessage)
    {
        floatingText?.DestroyText();
        floatingText = Singleton<UI_Manager>.Existing?.ShowInstantMessage(customMessage, position);
        floatingText?.ShowFor(doubleClickTimeLimit);
    }

    private void Confirm(Action action, Action prompt)
    {
        if (localData.InstantTap || IsAskingForSecondTap())
        {
            firstTapTime = null;
            floatingText?.DestroyText();
            action();
        }
        else
        {
            Input.ClickChangesWhatWasClicked();
            firstTapTime = Time.Elapsed;
            prompt();
        }
    }

    private bool IsAskingForSecondTap() => firstTapTime != null
        && (floatingText != null ? floatingText is { IsDoomed: false, IsVisible: true } : Time.Elapsed - firstTapTime < doubleClickTimeLimit);
}
