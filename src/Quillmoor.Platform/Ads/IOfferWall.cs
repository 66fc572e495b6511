namespace Quillmoor.Platform;

/// <summary>Credits as the network words them: those that are new, and all that this device has earned.</summary>
public readonly record struct OfferWallCredits(string Credits, string TotalCredits);

public readonly record struct OfferWallError(int Code, string Description);

/// <summary>A list of offers that earn credits. Everything is reported on the game's thread, and never inside the call that caused it.</summary>
public interface IOfferWall
{
    event Action<bool>? AvailabilityChanged;

    event Action<OfferWallCredits>? Credited;

    event Action<OfferWallError>? QueryFailed;

    event Action<OfferWallError>? ShowFailed;

    event Action? Closed;

    static IOfferWall Current => Runtime.Current.Get<IOfferWall>();

    bool IsAvailable { get; }

    void Initialize();

    void Show(string placement);

    /// <summary>Is always answered, by <see cref="Credited"/> or <see cref="QueryFailed"/>.</summary>
    void QueryCredits();
}
