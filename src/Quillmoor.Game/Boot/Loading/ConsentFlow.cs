/*
 * Chains the consent service's callbacks: the information is updated, a form is loaded, and it is
 * shown if the status is Required. When a shown form reports back without an error, another is
 * loaded, so the chain goes round until the status has changed or a step fails.
 */
namespace Quillmoor.Boot;

/// <summary>Shows the advertising consent form until it is answered. Nothing waits for it, and an error only ends it.</summary>
public sealed class ConsentFlow(IConsentService consent)
{
    public void Begin() => consent.UpdateInformation(OnConsentInfoUpdated);

    private void OnConsentInfoUpdated(string? error)
    {
        if (Succeeded(error) && consent.IsFormAvailable)
        {
            LoadConsentForm();
        }
    }

    private void LoadConsentForm() => consent.LoadForm(OnLoadConsentForm);

    private void OnLoadConsentForm(IConsentForm? form, string? error)
    {
        if (Succeeded(error) && consent.Status == ConsentStatus.Required)
        {
            // No form, even without an error, ends the chain here.
            form?.Show(OnShowForm);
        }
    }

    private void OnShowForm(string? error)
    {
        if (Succeeded(error))
        {
            LoadConsentForm();
        }
    }

    private static bool Succeeded(string? error)
    {
        if (error != null)
        {
            Journal.Warn($"[Consent] {error}");
        }
        return error == null;
    }
}
