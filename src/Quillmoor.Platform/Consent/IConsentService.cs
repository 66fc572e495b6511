namespace Quillmoor.Platform;

public enum ConsentStatus
{
    Required,
    Obtained,
}

/// <summary>Asks whether advertisements may be personalised. Every callback is given an error's text, or null.</summary>
public interface IConsentService
{
    ConsentStatus Status { get; }

    bool IsFormAvailable { get; }

    void UpdateInformation(Action<string?> done);

    void LoadForm(Action<IConsentForm?, string?> done);
}

public interface IConsentForm
{
    void Show(Action<string?> dismissed);
}
