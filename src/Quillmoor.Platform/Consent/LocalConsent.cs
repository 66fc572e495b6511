/*
 * Serves as both the consent service and its own form: LoadForm hands back this same object, and
 * Show puts the question in a system sheet. Loading and updating answer at once, inside the call,
 * while the form's callback waits for one of the two buttons.
 */
namespace Quillmoor.Platform;

/// <summary>A consent form that asks once and remembers the answer on this device.</summary>
public sealed class LocalConsent : IConsentService, IConsentForm
{
    public const string AnswerKey = "AdConsent";

    private bool isShowing;

    /// <summary>
    /// A refusal is stored as 0 and still counts as obtained; the status says that the question was
    /// answered, not how.
    /// </summary>
    public ConsentStatus Status => Preferences.Has(AnswerKey) ? ConsentStatus.Obtained : ConsentStatus.Required;

    public bool IsFormAvailable => !isShowing;

    public void UpdateInformation(Action<string?> done) => done(null);

    public void LoadForm(Action<IConsentForm?, string?> done) => done(this, null);

    public void Show(Action<string?> dismissed)
    {
        isShowing = true;
        SystemSheet.Show(close => new Dialog("consent_Title", width: 900)
        {
            new Picture(Icons.Get("video"), 130),
            Label.Translated(Theme.Body, "consent_Text"),
            new Row(gap: 32)
            {
                new Button(Theme.Neutral, "consent_Refuse", close + (() => Answer(allowed: false))),
                new Button(Theme.Neutral, "consent_Allow", close + (() => Answer(allowed: true))),
            },
        });

        void Answer(bool allowed)
        {
            // Both states are settled before the callback, so a caller who looks at once finds the
            // form available and the status obtained.
            isShowing = false;
            Preferences.Set(AnswerKey, allowed ? 1 : 0);
            dismissed(null);
        }
    }
}
