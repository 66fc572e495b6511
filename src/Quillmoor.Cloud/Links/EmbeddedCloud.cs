namespace Quillmoor.Cloud;

/// <summary>
/// The cloud inside this process, over a SQLite file in a folder. It opens no port. A file that cannot be read is kept aside and
/// a fresh one begun, so that the game on this computer is never left without its cloud.
/// </summary>
public sealed class EmbeddedCloud : ICloudEndpoint, IDisposable
{
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);

    private readonly CloudService service;

    public EmbeddedCloud(string folder, CloudOptions? options = null)
    {
        KeptAs = SqliteStore.SetAsideIfDamaged(folder);
        service = new(new SqliteStore(folder), options ?? new CloudOptions());
    }

    public string Name => "embedded";

    /// <summary>Where the file that could not be read was kept when this cloud began afresh, if it did.</summary>
    public string? KeptAs { get; }

    public IDisposable Connect(ILinkObserver observer) => new Link(service, observer);

    /// <summary>Commits what was already sent.</summary>
    public void Dispose() => service.Dispose();

    private sealed class Link : IDisposable
    {
        private readonly CloudService service;
        private readonly ILinkObserver observer;
        private volatile CloudSession? session;
        private volatile bool disposed;

        public Link(CloudService service, ILinkObserver observer)
        {
            this.service = service;
            this.observer = observer;
            Open();
        }

        public void Dispose()
        {
            disposed = true;
            session?.Dispose();
        }

        private void Open()
        {
            if (!disposed)
            {
                session = service.Open(observer.Received, ReopenLater);
                observer.Opened(session.Submit);
            }
        }

        private void ReopenLater()
        {
            observer.Closed();
            Task.Delay(RetryDelay).ContinueWith(_ => Open(), TaskScheduler.Default);
        }
    }
}
