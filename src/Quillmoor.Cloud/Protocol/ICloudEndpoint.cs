namespace Quillmoor.Cloud;

/// <summary>Where a cloud lives: in this process or behind an address.</summary>
public interface ICloudEndpoint
{
    /// <summary>Tells clouds apart, so that a device never shows one cloud's secrets to another.</summary>
    string Name { get; }

    /// <summary>Keeps a link open, reopening it when it drops, until the result is disposed. Never blocks or fails.</summary>
    IDisposable Connect(ILinkObserver observer);
}

/// <summary>The client's end of a link. Called from any thread.</summary>
public interface ILinkObserver
{
    /// <param name="send">Serves this opening only: after a drop it discards, so that nothing overtakes what is sent again.</param>
    void Opened(Action<CloudRequest> send);

    void Received(CloudReply reply);

    /// <summary>The link dropped, or an attempt to open it failed.</summary>
    /// <param name="why">Set when trying again will not help until someone acts, as for a certificate that is not trusted.</param>
    void Closed(CloudException? why = null);
}
