/*
 * Runs the server as a process of its own, kills it amid a stream of updates, starts it again on
 * the same store and address, and checks that clients finish their writes and see only whole
 * updates. Start and Kill share the server field, and Start reads the database field, which must
 * be set before it.
 */
using System.Diagnostics;
using static Quillmoor.Cloud.Tests.Crowd;

namespace Quillmoor.Cloud.Tests;

public sealed class KilledServerTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Chosen once, so that the restarted server is found where the clients look for it.
    /// </summary>
    private readonly Uri address = new($"http://127.0.0.1:{ThrowAwayPostgres.FreePort()}");
    private Process? server;
    private ThrowAwayPostgres? database;

    public void Dispose()
    {
        Kill();
        database?.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task No_acknowledged_write_is_lost_no_update_is_torn_and_clients_catch_up(bool onPostgres)
    {
        const int Updates = 600;
        database = onPostgres ? new ThrowAwayPostgres() : null;
        using var crowd = new Crowd(() => new RemoteCloud(address));
        var early = crowd.Device();
        Assert.Equal(CloudError.Unreachable, crowd.Outcome(early.Default.Config.FetchAsync(TimeSpan.Zero)));
        Assert.False(early.IsReachable);

        Start();
        var (writer, watcher) = (crowd.Player(), crowd.Player());
        var seen = new List<CloudSnapshot>();
        watcher.Node("x", of: writer).OnValue(seen.Add);
        var writes = new List<Task>();
        crowd.Until(() =>
        {
            WriteMore();
            return writes.Count(write => write.IsCompletedSuccessfully) >= Updates / 3;
        });
        // Tops up to 50 unanswered updates, so that the kill strikes while some are on their way.
        WriteMore();
        Kill();
        // The rest are written while no server runs, and must be sent after the restart.
        while (writes.Count < Updates)
        {
            Write();
        }
        Start();
        writes.ForEach(crowd.Finish);
        crowd.Until(() => seen is [.., var last] && last["count"].Integer == Updates);

        // Each update adds one entry and sets the count to match, so a snapshot where they differ
        // shows a torn update.
        Assert.All(seen, state => Assert.Equal(state["count"].Integer ?? 0, state["entries"].ChildCount));
        // The counts a watcher sees may skip but never go back, even across the restart.
        Assert.Equal(seen.Select(state => state["count"].Integer).Order(), seen.Select(state => state["count"].Integer));
        using var http = new HttpClient();
        Assert.Equal("ok", await http.GetStringAsync(new Uri(address, "health")));

        // The first update writes entries/0 with a count of 1, the next entries/1 with 2.
        void Write() => writes.Add(writer.Node("x").UpdateAsync(Map(($"entries/{writes.Count}", true), ("count", writes.Count + 1))));

        void WriteMore()
        {
            while (writes.Count(write => !write.IsCompleted) < 50)
            {
                Write();
            }
        }
    }

    private void Start() => server = Process.Start(new ProcessStartInfo(
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
        [typeof(CloudServer).Assembly.Location, "--urls", address.AbsoluteUri,
            .. database is null ? ["--data-dir", folder.Path] : new[] { "--postgres", database.Connection }])
    { RedirectStandardOutput = true });

    /// <summary>
    /// Does nothing when no server runs, so Dispose can call it in any state. Waiting for the exit
    /// frees the port and the store for the next Start.
    /// </summary>
    private void Kill()
    {
        server?.Kill();
        server?.WaitForExit();
        server?.Dispose();
        server = null;
    }
}
