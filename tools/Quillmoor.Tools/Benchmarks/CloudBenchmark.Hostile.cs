using System.CommandLine;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Quillmoor.Server;

namespace Quillmoor.Tools;

// A server of its own process, with its ordinary limits, measured while one connection attacks it and a crowd plays on.
public sealed partial class CloudBenchmark
{
    private static readonly JsonSerializerOptions Wire = WireOptions();

    // Each phase of attack must show that it ran: fewer requests than this is an attacker that did not get through to the server.
    private const int LeastAttack = 10;

    // What an attack may cost the crowd, as the server must hold it.
    private const double MostPeakMegabytes = 600;
    private const double MostRoundTripMilliseconds = 250;

    private const int LargeNode = 900 << 10;
    private const int LargestNode = 1000 << 10;
    private const int Friends = 100;

    private static int Attack(ParseResult call, int count, TimeSpan length, bool kill)
    {
        var folder = Directory.CreateTempSubdirectory("quillmoor-bench");
        // The crowd and its attackers all come from this machine's one address, which an operator's server would see as many.
        var server = new ServerProcess(folder.FullName, connectionsPerAddress: count + ConnectionsBesideTheCrowd);
        try
        {
            var crowd = Enumerable.Range(0, count).Select(_ => new Player(server.Address)).ToList();
            if (!SignIn(call, crowd))
            {
                return 1;
            }
            var victim = crowd[0];
            var friends = new string[Friends];
            Parallel.For(0, Friends, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => friends[i] = SignIn(server.Address, new string('f', LargeNode)).Id);
            var (lost, restarts, failed) = (0, 0, 0);
            BenchTool.Report(call, "idle_mb", server.MemoryBytes / (1024.0 * 1024));
            (string Name, Action<AttackCount, CancellationToken> Run)[] attacks =
            [
                ("no_attack", (_, _) => { }),
                ("silent_reader", (sent, stop) => SilentReader(server.Address, sent, stop)),
                ("guest_filling", (sent, stop) => GuestFilling(server.Address, victim.Client.Default.Auth.User!.Id, sent, stop)),
                ("costly_requests", (sent, stop) => CostlyRequests(server.Address, sent, stop)),
                ("one_account_connections", (sent, stop) => OneAccountConnections(server.Address, sent, stop)),
                ("unsigned_sockets", (sent, stop) => UnsignedSockets(server.Address, sent, stop)),
                ("sign_ups", (sent, stop) => SignUps(server.Address, sent, stop)),
                ("wide_writes", (sent, stop) => WideWrites(server.Address, friends, sent, stop)),
            ];
            foreach (var (name, run) in attacks)
            {
                using var stop = new CancellationTokenSource();
                var attack = new AttackCount();
                var attacker = Task.Factory.StartNew(() => run(attack, stop.Token), TaskCreationOptions.LongRunning);
                var peak = 0L;
                var plan = crowd.Index().ToDictionary(entry => entry.Item, entry => entry.Item.Written + (double)entry.Index / count);
                crowd.ForEach(player => player.RoundTrips.Clear());
                var paced = Stopwatch.StartNew();
                var killed = false;
                Pump(crowd, length, () => false, player =>
                {
                    player.WriteUpTo((int)(plan[player] + (paced.Elapsed / PlayingPace)));
                    if (player == victim)
                    {
                        peak = Math.Max(peak, server.MemoryBytes);
                        if (kill && !killed && paced.Elapsed > length / 2 && name == attacks[^1].Name)
                        {
                            server.KillAndRestart();
                            (killed, restarts) = (true, restarts + 1);
                        }
                    }
                });
                stop.Cancel();
                var attackFailure = Ended(attacker);
                Pump(crowd, Patience, () => crowd.TrueForAll(player => player.Answered == player.Written));
                var missing = Missing(crowd);
                var p99 = BenchTool.Percentile([.. crowd.SelectMany(player => player.RoundTrips)], 0.99);
                lost += missing;
                BenchTool.Report(call, $"{name}_lost", missing);
                BenchTool.Report(call, $"{name}_peak_mb", peak / (1024.0 * 1024));
                BenchTool.Report(call, $"{name}_p99_ms", p99);
                BenchTool.Report(call, $"{name}_attack_sent", attack.Sent);
                BenchTool.Report(call, $"{name}_attack_answered", attack.Answered);
                BenchTool.Report(call, $"{name}_attack_cut", attack.Cut);
                if (attackFailure is not null)
                {
                    call.InvocationConfiguration.Error.WriteLine($"{name}: the attacker failed: {attackFailure}");
                }
                var held = missing == 0 && peak / (1024.0 * 1024) < MostPeakMegabytes && p99 < MostRoundTripMilliseconds;
                var ran = name == attacks[0].Name || (attack.Sent >= LeastAttack && attackFailure is null);
                BenchTool.Report(call, $"{name}_ok", held && ran ? 1 : 0);
                failed += held && ran ? 0 : 1;
            }

            // A cut client's memory goes back once the server has let go of it.
            Thread.Sleep(TimeSpan.FromSeconds(5));
            BenchTool.Report(call, "idle_after_mb", server.MemoryBytes / (1024.0 * 1024));
            BenchTool.Report(call, "players", crowd.Count(player => player.Client.IsReachable));
            BenchTool.Report(call, "restarts", restarts);
            BenchTool.Report(call, "lost", lost);
            BenchTool.Report(call, "failed_phases", failed);
            crowd.ForEach(player => player.Client.Dispose());
            return lost == 0 && failed == 0 ? 0 : 1;
        }
        finally
        {
            server.Dispose();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>What made the attacker fail, other than being cut off, once it has been asked to stop.</summary>
    private static Exception? Ended(Task attacker)
    {
        try
        {
            return attacker.Wait(Patience) ? null : new TimeoutException("The attacker did not stop.");
        }
        catch (AggregateException failure)
        {
            return failure.InnerException;
        }
    }

    /// <summary>The players whose last acknowledged write is not what the server now holds.</summary>
    private static int Missing(List<Player> crowd)
    {
        var reads = crowd.ConvertAll(player => player.Client.Default.Database.Child(player.Node).GetAsync());
        Pump(crowd, Patience, () => reads.TrueForAll(read => read.IsCompleted));
        return crowd.Zip(reads).Count(pair => !pair.Second.IsCompletedSuccessfully
            || (pair.Second.Result["number"].Integer ?? 0) < pair.First.HighestAcknowledged);
    }

    /// <summary>Runs one attack on many connections at once, until it is stopped.</summary>
    private static void Many(int connections, Action attack)
    {
        // Threads of their own: the shared pool would start them a few a second. What fails in one ends the attack.
        var failures = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        var threads = Enumerable.Range(0, connections).Select(_ => new Thread(() =>
        {
            try
            {
                attack();
            }
            catch (Exception failure)
            {
                failures.Enqueue(failure);
            }
        })
        { IsBackground = true }).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        if (!failures.IsEmpty)
        {
            throw new AggregateException(failures);
        }
    }

    /// <summary>Fills its own node, then asks for it again and again and never reads a reply.</summary>
    private static void SilentReader(Uri address, AttackCount count, CancellationToken stop)
    {
        var (token, id) = SignIn(address, new string('x', LargeNode));
        AttackSocket.Keep(address, count, reads: false, stop, socket =>
        {
            for (var n = 1; !stop.IsCancellationRequested; n += CloudLimits.RequestsPerMessage)
            {
                socket.Send(Reads(n, CloudLimits.RequestsPerMessage, token, $"NewUsers/{id}"), stop);
            }
        });
    }

    /// <summary>Writes into another player's node, as a guest may, as much as one request will carry.</summary>
    private static void GuestFilling(Uri address, string victim, AttackCount count, CancellationToken stop)
    {
        var (token, id) = SignIn(address, null);
        var kilobyte = JsonSerializer.Serialize(new string('g', 1000));
        var n = 1;
        AttackSocket.Keep(address, count, reads: true, stop, socket =>
        {
            for (; !stop.IsCancellationRequested; n += 2)
            {
                var own = Enumerable.Range(0, 200).ToDictionary(i => $"NewUsers/{victim}/Friends/MyFriends/{id}/k{i}", _ => (string?)kilobyte);
                var strangers = Enumerable.Range(0, 2000).ToDictionary(i => $"NewUsers/{victim}/Friends/MyFriends/s{n}x{i}/needsHelp", _ => (string?)"0");
                socket.Send(
                [
                    new() { Kind = RequestKind.Update, Id = n, Token = token, Sender = id, OldestUnanswered = n, Writes = own },
                    new() { Kind = RequestKind.Update, Id = n + 1, Token = token, Sender = id, OldestUnanswered = n + 1, Writes = strangers },
                ], stop);
            }
        });
    }

    /// <summary>One-number writes to its own full node, and queries and tokens as long as a message allows.</summary>
    private static void CostlyRequests(Uri address, AttackCount count, CancellationToken stop)
    {
        var (token, id) = SignIn(address, new string('x', LargeNode));
        var long_ = JsonSerializer.Serialize(new string('q', 10 << 20));
        var n = 1;
        AttackSocket.Keep(address, count, reads: true, stop, socket =>
        {
            for (; !stop.IsCancellationRequested; n += CloudLimits.RequestsPerMessage)
            {
                var requests = Enumerable.Range(n, CloudLimits.RequestsPerMessage - 1).Select(number => new CloudRequest
                {
                    Kind = RequestKind.Update, Id = number, Token = token, Sender = id, OldestUnanswered = number,
                    Writes = new() { [$"NewUsers/{id}/n"] = $"{number}" },
                }).Append(new CloudRequest
                {
                    Kind = RequestKind.Query, Id = n + CloudLimits.RequestsPerMessage - 1, Token = token, Path = "FriendsQuery",
                    Filter = new QueryFilter("DisplayName", EqualTo: long_),
                });
                socket.Send([.. requests], stop);
            }
        });
    }

    /// <summary>A hundred connections of one account, each asking five hundred times for its full node and never reading.</summary>
    private static void OneAccountConnections(Uri address, AttackCount count, CancellationToken stop)
    {
        const int Connections = 100;
        const int Asks = 500;
        var (token, id) = SignIn(address, new string('x', LargestNode));
        Many(Connections, () => AttackSocket.Keep(address, count, reads: false, stop, socket =>
        {
            for (var n = 1; !stop.IsCancellationRequested; n += Asks)
            {
                socket.Send(Reads(n, Asks / 2, token, $"NewUsers/{id}"), stop);
                socket.Send(Reads(n + (Asks / 2), Asks / 2, token, $"NewUsers/{id}"), stop);
                stop.WaitHandle.WaitOne(TimeSpan.FromSeconds(1));
            }
        }));
    }

    /// <summary>Forty sockets that never sign in, each sending 30 MB of one message that never ends, then a byte every ten seconds.</summary>
    private static void UnsignedSockets(Uri address, AttackCount count, CancellationToken stop)
    {
        const int Sockets = 40;
        const int MessageMegabytes = 30;
        var chunk = new string('a', 64 << 10);
        Many(Sockets, () => AttackSocket.Keep(address, count, reads: false, stop, socket =>
        {
            count.AddSent(1);
            socket.WriteText($$"""{"type":1,"target":"{{RemoteCloud.RequestsMethod}}","arguments":[[{"kind":10,"path":" """, stop);
            for (var sent = 0; sent < MessageMegabytes << 20 && !stop.IsCancellationRequested; sent += chunk.Length)
            {
                socket.WriteText(chunk, stop);
            }
            while (!stop.WaitHandle.WaitOne(TimeSpan.FromSeconds(10)))
            {
                socket.WriteText("a", stop);
            }
        }));
    }

    /// <summary>Thirty connections, each creating ten accounts at a time with fresh names and passwords.</summary>
    private static void SignUps(Uri address, AttackCount count, CancellationToken stop)
    {
        const int Connections = 30;
        const int AtATime = 10;
        Many(Connections, () => AttackSocket.Keep(address, count, reads: true, stop, socket =>
        {
            for (var n = 1; !stop.IsCancellationRequested; n += AtATime)
            {
                socket.Send([.. Enumerable.Range(n, AtATime).Select(number => new CloudRequest
                {
                    Kind = RequestKind.ProviderCreate, Id = number, Provider = SignInProvider.GameServices,
                    Name = $"s{Guid.NewGuid():N}"[..CloudLimits.LongestName], Secret = Guid.NewGuid().ToString("N"),
                })], stop);
                stop.WaitHandle.WaitOne(TimeSpan.FromSeconds(1));
            }
        }));
    }

    /// <summary>Thirty connections of one account, each writing a field into a hundred friends' large nodes in one request.</summary>
    private static void WideWrites(Uri address, string[] friends, AttackCount count, CancellationToken stop)
    {
        const int Connections = 30;
        var (token, id) = SignIn(address, null);
        Many(Connections, () => AttackSocket.Keep(address, count, reads: true, stop, socket =>
        {
            var sender = Guid.NewGuid().ToString("N");
            for (var n = 1; !stop.IsCancellationRequested; n++)
            {
                socket.Send(
                [
                    new CloudRequest
                    {
                        Kind = RequestKind.Update, Id = n, Token = token, Sender = sender, OldestUnanswered = n,
                        Writes = friends.ToDictionary(friend => $"NewUsers/{friend}/Friends/MyFriends/{id}/visited", _ => (string?)$"{n}"),
                    },
                ], stop);
                stop.WaitHandle.WaitOne(TimeSpan.FromSeconds(0.1));
            }
        }));
    }

    private static List<CloudRequest> Reads(int first, int count, string token, string path) =>
        [.. Enumerable.Range(first, count).Select(number => new CloudRequest { Kind = RequestKind.Get, Id = number, Token = token, Path = path })];

    /// <summary>Signs in through the game's own client, and leaves a value of its own in its node.</summary>
    private static (string Token, string Id) SignIn(Uri address, string? filling)
    {
        using var client = new CloudClient(new RemoteCloud(address));
        var account = client.Default.Auth.SignInAnonymouslyAsync();
        client.Finish(account);
        if (filling is not null)
        {
            client.Finish(client.Default.Database.Child($"NewUsers/{account.Result.Id}/big").SetAsync(filling));
        }
        return (account.Result.Token, account.Result.Id);
    }

    private static JsonSerializerOptions WireOptions()
    {
        var options = new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
        WireFormat.Configure(options);
        return options;
    }

    /// <summary>The server as its operators run it: a process of its own, with its default limits.</summary>
    private sealed class ServerProcess : IDisposable
    {
        private readonly string folder;
        private readonly int connectionsPerAddress;
        private Process process;

        public ServerProcess(string folder, int connectionsPerAddress)
        {
            (this.folder, this.connectionsPerAddress) = (folder, connectionsPerAddress);
            Address = new Uri($"http://127.0.0.1:{FreePort()}");
            process = Start();
        }

        public Uri Address { get; }

        /// <summary>The server's resident memory now.</summary>
        public long MemoryBytes
        {
            get
            {
                process.Refresh();
                return process.HasExited ? 0 : process.WorkingSet64;
            }
        }

        /// <summary>Ends it without warning, as a power cut would, and starts it again over the same files.</summary>
        public void KillAndRestart()
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
            process = Start();
        }

        public void Dispose()
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        private static int FreePort()
        {
            using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
            listener.Start();
            return ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        }

        private Process Start()
        {
            // The server's own launcher, built beside the tools, as the game's is: the same however the tools were started.
            var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Quillmoor.Server"))
            {
                ArgumentList =
                {
                    "--urls", Address.AbsoluteUri, "--data-dir", folder,
                    "--connections-per-address", $"{connectionsPerAddress}",
                    // Each player of the crowd is a device of its own, all from loopback.
                    "--devices-per-address", $"{connectionsPerAddress}",
                },
                RedirectStandardOutput = true,
            };
            var started = Process.Start(start)!;
            started.OutputDataReceived += (_, _) => { };
            started.BeginOutputReadLine();
            using var http = new HttpClient();
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < Patience; Thread.Sleep(50))
            {
                try
                {
                    if (http.GetStringAsync(new Uri(Address, "health")).Result == "ok")
                    {
                        return started;
                    }
                }
                catch (AggregateException)
                {
                    // Not listening yet.
                }
            }
            throw new InvalidOperationException("The server did not start.");
        }
    }
}
