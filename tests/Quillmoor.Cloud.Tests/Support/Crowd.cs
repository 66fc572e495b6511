/*
 * Drives the cloud clients of a test by hand and turns their tasks into plain results. Device
 * makes a client and keeps it for pumping and disposal, while Player and Operator also sign it in.
 * Finish and Outcome wait through Until, which pumps the whole crowd, so a task can depend on
 * another client's progress.
 */
using System.Diagnostics;

namespace Quillmoor.Cloud.Tests;

/// <summary>The clients of one test, pumped together. Their time stands still, so that a slow machine causes no time-out.</summary>
public sealed class Crowd(Func<ICloudEndpoint> nextEndpoint) : IDisposable
{
    public const string OperatorPassword = MemoryCloud.OperatorPassword;

    /// <summary>
    /// Measured in real time, unlike the time that the clients are given.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<CloudClient> clients = [];

    public static Dictionary<string, object?> Map(params (string Key, object? Value)[] entries) => entries.ToDictionary();

    /// <summary>
    /// Gives 13 characters: the letter and 12 hexadecimal digits.
    /// </summary>
    public static string Unique() => "k" + Guid.NewGuid().ToString("N")[..12];

    public CloudClient Device(ICloudEndpoint? endpoint = null, string? secrets = null)
    {
        clients.Add(new CloudClient(endpoint ?? nextEndpoint(), secrets));
        return clients[^1];
    }

    public CloudApp Player(ICloudEndpoint? endpoint = null)
    {
        var app = Device(endpoint).Default;
        Finish(app.Auth.SignInAnonymouslyAsync());
        return app;
    }

    public CloudApp Operator()
    {
        var app = Device().Default;
        Finish(app.Auth.SignInAsOperatorAsync(OperatorPassword));
        return app;
    }

    /// <summary>
    /// Zero seconds lets clients handle what has arrived without their time moving on; a test
    /// passes more to make time pass.
    /// </summary>
    public void Pump(double seconds = 0) => clients.ForEach(client => client.Pump(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Pumps before each check, so a condition that the first pump meets returns without sleeping.
    /// </summary>
    public void Until(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        for (Pump(); !condition(); Pump())
        {
            Assert.True(watch.Elapsed < Patience, "The cloud did not get there in time.");
            Thread.Sleep(1);
        }
    }

    public CloudError Outcome(Task task)
    {
        Until(() => task.IsCompleted);
        // A failure must be exactly a CloudException; another type fails the test here instead of
        // passing for a cloud error.
        return task.Exception?.InnerException is { } failure ? Assert.IsType<CloudException>(failure).Error : CloudError.None;
    }

    public void Finish(Task task) => Assert.Equal(CloudError.None, Outcome(task));

    public T Finish<T>(Task<T> task)
    {
        // The cast selects the overload for a plain Task. Without it, this method would call
        // itself without end.
        Finish((Task)task);
        return task.Result;
    }

    public void Dispose() => clients.ForEach(client => client.Dispose());
}

public static class PlayerExtensions
{
    /// <summary>
    /// Needs a player who has signed in, since User is taken to be non-null.
    /// </summary>
    public static string Id(this CloudApp player) => player.Auth.User!.Id;

    /// <summary>A place in a player's node, by default the player's own.</summary>
    public static CloudReference Node(this CloudApp player, string path, CloudApp? of = null) =>
        player.Database.Child($"NewUsers/{(of ?? player).Id()}/{path}");
}

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quillmoor").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
