using System.CommandLine;
using System.Diagnostics;
using Quillmoor.Server;

namespace Quillmoor.Tools;

/// <summary>A crowd on a real server over loopback: each player writes to its own node and listens to its neighbour's.</summary>
public sealed partial class CloudBenchmark : IBenchmark
{
    private const int WritesInFlight = 8;

    /// <summary>Connections, and new device accounts, that the bench opens from loopback besides the crowd's: the attackers' and their friends'.</summary>
    private const int ConnectionsBesideTheCrowd = 512;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PlayingPace = TimeSpan.FromSeconds(1);

    public Command Describe()
    {
        var players = new Option<int>("--players") { Description = "How many connect.", DefaultValueFactory = _ => 1000 };
        var seconds = new Option<double>("--seconds") { Description = "The length of each measurement.", DefaultValueFactory = _ => 5 };
        var hostile = new Option<bool>("--hostile") { Description = "Attacks the server from one connection while the players play." };
        var kill = new Option<bool>("--kill") { Description = "With --hostile: kills the server outright during an attack and starts it again." };
        var command = new Command("cloud", "Durable writes a second, and the time from a write to its listener.") { players, seconds, hostile, kill };
        command.SetAction(async (call, stop) =>
        {
            if (call.GetValue(hostile))
            {
                return await Task.Factory.StartNew(
                    () => Attack(call, call.GetValue(players), TimeSpan.FromSeconds(call.GetValue(seconds)), call.GetValue(kill)),
                    TaskCreationOptions.LongRunning);
            }
            var folder = Directory.CreateTempSubdirectory("quillmoor-bench");
            try
            {
                // The whole crowd comes from loopback, as many households would from their own addresses.
                await using var server = CloudServer.Build(new ServerSettings
                {
                    DataFolder = folder.FullName, RequestsPerSecond = 10_000, ConnectionsPerAddress = call.GetValue(players) + ConnectionsBesideTheCrowd,
                    DeviceAccountsPerAddress = call.GetValue(players) + ConnectionsBesideTheCrowd,
                });
                await server.StartAsync(stop);
                var length = TimeSpan.FromSeconds(call.GetValue(seconds));
                return await Task.Factory.StartNew(
                    () => Measure(call, server.Address(), folder.FullName, call.GetValue(players), length), TaskCreationOptions.LongRunning);
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        });
        return command;
    }

    private static int Measure(ParseResult call, Uri address, string folder, int count, TimeSpan length)
    {
        var bare = BareCommitsPerSecond(Path.Combine(folder, "bare"), length);
        var crowd = Enumerable.Range(0, count).Select(_ => new Player(address)).ToList();
        if (!SignIn(call, crowd))
        {
            return 1;
        }
        crowd.Zip([.. crowd.Skip(1), crowd[0]]).ToList().ForEach(pair => pair.First.Watch(pair.Second));
        Pump(crowd, Patience, () => crowd.TrueForAll(player => player.IsWatching));

        var flatOut = Stopwatch.StartNew();
        Pump(crowd, length, () => false, player => player.WriteUpTo(player.Answered + WritesInFlight));
        Pump(crowd, Patience, () => IsSettled(crowd));
        var rate = crowd.Sum(player => player.Acknowledged) / flatOut.Elapsed.TotalSeconds;

        // Under full load the delay is only the length of the queue, so it is taken at a pace that busy players could keep.
        crowd.ForEach(player => player.Delays.Clear());
        var plan = crowd.Index().ToDictionary(entry => entry.Item, entry => entry.Item.Written + (double)entry.Index / count);
        var paced = Stopwatch.StartNew();
        Pump(crowd, length, () => false, player => player.WriteUpTo((int)(plan[player] + paced.Elapsed / PlayingPace)));
        Pump(crowd, Patience, () => IsSettled(crowd));

        var lost = crowd.Sum(player => player.Written - player.Seen);
        BenchTool.Report(call, "players", crowd.Count(player => player.Client.IsReachable));
        BenchTool.Report(call, "writes", crowd.Sum(player => player.Written));
        BenchTool.Report(call, "lost", lost);
        BenchTool.Report(call, "writes_per_second", rate);
        BenchTool.Report(call, "bare_sqlite_per_second", bare);
        BenchTool.Report(call, "write_ratio", rate / bare);
        BenchTool.Report(call, "p99_ms", BenchTool.Percentile([.. crowd.SelectMany(player => player.Delays)], 0.99));
        crowd.ForEach(player => player.Client.Dispose());
        return lost == 0 ? 0 : 1;
    }

    /// <summary>Waits for the crowd's sign-ins; when some do not get in, says how many and why in one line.</summary>
    private static bool SignIn(ParseResult call, List<Player> crowd)
    {
        Pump(crowd, Patience, () => crowd.TrueForAll(player => player.HasAnswered));
        var outside = crowd.Where(player => !player.IsSignedIn).ToList();
        if (outside.Count == 0)
        {
            return true;
        }
        var cut = outside.Count(player => !player.Client.IsReachable);
        var why = outside.Select(player => player.SignInFailure?.Message ?? player.Client.Trouble?.ToString()).FirstOrDefault(message => message is not null)
            ?? (cut > 0 ? $"the server closed the connections of {cut} (more than it takes from one address?)" : "they had no answer");
        call.InvocationConfiguration.Error.WriteLine($"{outside.Count} of {crowd.Count} players did not sign in within {Patience.TotalSeconds:0} s: {why}.");
        crowd.ForEach(player => player.Client.Dispose());
        return false;
    }

    private static bool IsSettled(List<Player> crowd) =>
        crowd.TrueForAll(player => player.Answered == player.Written && player.Seen >= player.Acknowledged);

    private static double BareCommitsPerSecond(string folder, TimeSpan length)
    {
        using var store = new SqliteStore(folder);
        store.Put("warm", []);
        var watch = Stopwatch.StartNew();
        var commits = 0;
        while (watch.Elapsed < length)
        {
            store.Put($"row/{commits++ % 1000}", BitConverter.GetBytes(commits));
        }
        return commits / watch.Elapsed.TotalSeconds;
    }

    private static void Pump(List<Player> crowd, TimeSpan limit, Func<bool> isDone, Action<Player>? act = null)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < limit && !isDone(); Thread.Sleep(1))
        {
            foreach (var player in crowd)
            {
                player.Client.Pump(TimeSpan.Zero);
                act?.Invoke(player);
            }
        }
    }

    private sealed class Player
    {
        private readonly Task<CloudAccount> signIn;
        private readonly Queue<Task> unanswered = new();

        public Player(Uri address)
        {
            Client = new CloudClient(new RemoteCloud(address));
            signIn = Client.Default.Auth.SignInAnonymouslyAsync();
        }

        public CloudClient Client { get; }
        public List<double> Delays { get; } = [];

        /// <summary>From each write to its acknowledgement, in milliseconds.</summary>
        public List<double> RoundTrips { get; } = [];

        public int HighestAcknowledged { get; private set; }
        public bool IsWatching { get; private set; }
        public int Written { get; private set; }
        public int Acknowledged { get; private set; }

        /// <summary>How many of this player's writes reached the neighbour, each once and in order.</summary>
        public int Seen { get; private set; }

        public int Answered
        {
            get
            {
                while (unanswered.TryPeek(out var write) && write.IsCompleted)
                {
                    Acknowledged += unanswered.Dequeue().IsCompletedSuccessfully ? 1 : 0;
                }
                return Written - unanswered.Count;
            }
        }

        public string Node => $"NewUsers/{Client.Default.Auth.User!.Id}/beat";

        public bool HasAnswered => signIn.IsCompleted;
        public bool IsSignedIn => signIn.IsCompletedSuccessfully;
        public Exception? SignInFailure => signIn.Exception?.InnerException;

        public void Watch(Player other) => Client.Default.Database.Child(other.Node).OnValue(beat =>
        {
            IsWatching = true;
            if (beat["number"].Integer == other.Seen + 1)
            {
                other.Seen++;
                Delays.Add(Stopwatch.GetElapsedTime(beat["at"].Integer!.Value).TotalMilliseconds);
            }
        });

        public void WriteUpTo(int total)
        {
            while (Written < total)
            {
                var beat = new Dictionary<string, object?> { ["number"] = ++Written, ["at"] = Stopwatch.GetTimestamp() };
                var (number, sent) = (Written, Stopwatch.GetTimestamp());
                var write = Client.Default.Database.Child(Node).SetAsync(beat);
                unanswered.Enqueue(write);

                // Tasks end inside the client's pump, on this thread, so this runs the moment the answer is taken.
                write.ContinueWith(
                    _ =>
                    {
                        RoundTrips.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
                        HighestAcknowledged = Math.Max(HighestAcknowledged, number);
                    },
                    CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.OnlyOnRanToCompletion,
                    TaskScheduler.Default);
            }
        }
    }
}
