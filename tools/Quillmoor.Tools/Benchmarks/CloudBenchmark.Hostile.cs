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

    private static int Attack(ParseResult call, int count, TimeSpan length, bool kill)
    {
        var folder = Directory.CreateTempSubdirectory("quillmoor-bench");
        var server = new ServerProcess(folder.FullName);
        try
        {
            var crowd = Enumerable.Range(0, count).Select(_ => new Player(server.Address)).ToList();
            Pump(crowd, Patience, () => crowd.TrueForAll(player => player.IsSignedIn));
            var victim = crowd[0];
            var (lost, restarts) = (0, 0);
            BenchTool.Report(call, "idle_mb", server.MemoryBytes / (1024.0 * 1024));
            (string Name, Action<CancellationToken> Run)[] attacks =
            [
                ("no_attack", _ => { }),
                ("silent_reader", stop => SilentReader(server.Address, stop)),
                ("guest_filling", stop => GuestFilling(server.Address, victim.Client.Default.Auth.User!.Id, stop)),
                ("costly_requests", stop => CostlyRequests(server.Address, stop)),
            ];
            foreach (var (name, run) in attacks)
            {
                using var stop = new CancellationTokenSource();
                var attacker = Task.Run(() => run(stop.Token));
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
                attacker.ContinueWith(_ => { }, TaskScheduler.Default).Wait(Patience);
                Pump(crowd, Patience, () => crowd.TrueForAll(player => player.Answered == player.Written));
                var missing = Missing(crowd);
                lost += missing;
                BenchTool.Report(call, $"{name}_lost", missing);
                BenchTool.Report(call, $"{name}_peak_mb", peak / (1024.0 * 1024));
                BenchTool.Report(call, $"{name}_p99_ms", BenchTool.Percentile([.. crowd.SelectMany(player => player.RoundTrips)], 0.99));
            }
            BenchTool.Report(call, "players", crowd.Count(player => player.Client.IsReachable));
            BenchTool.Report(call, "restarts", restarts);
            BenchTool.Report(call, "lost", lost);
            crowd.ForEach(player => player.Client.Dispose());
            return lost == 0 ? 0 : 1;
        }
        finally
        {
            server.Dispose();
            folder.Delete(recursive: true);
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

    /// <summary>Fills its own node, then asks for it again and again and never reads a reply.</summary>
    private static void SilentReader(Uri address, CancellationToken stop)
    {
        var (token, id) = SignIn(address, new string('x', 900 << 10));
        while (!stop.IsCancellationRequested)
        {
            using var socket = Open(address);
            try
            {
                for (var n = 1; !stop.IsCancellationRequested; n += CloudLimits.RequestsPerMessage)
                {
                    var reads = Enumerable.Range(n, CloudLimits.RequestsPerMessage).Select(
                        number => new CloudRequest { Kind = RequestKind.Get, Id = number, Token = token, Path = $"NewUsers/{id}" });
                    Send(socket, reads, stop);
                }
            }
            catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or AggregateException)
            {
                // Cut off, as it should be; it comes straight back.
            }
        }
    }

    /// <summary>Writes into another player's node, as a guest may, as much as one request will carry.</summary>
    private static void GuestFilling(Uri address, string victim, CancellationToken stop)
    {
        var (token, id) = SignIn(address, null);
        using var socket = Open(address);
        var kilobyte = JsonSerializer.Serialize(new string('g', 1000));
        for (var n = 1; !stop.IsCancellationRequested; n += 2)
        {
            var own = Enumerable.Range(0, 200).ToDictionary(i => $"NewUsers/{victim}/Friends/MyFriends/{id}/k{i}", _ => (string?)kilobyte);
            var strangers = Enumerable.Range(0, 2000).ToDictionary(i => $"NewUsers/{victim}/Friends/MyFriends/s{n}x{i}/needsHelp", _ => (string?)"0");
            CloudRequest[] requests =
            [
                new() { Kind = RequestKind.Update, Id = n, Token = token, Sender = id, OldestUnanswered = n, Writes = own },
                new() { Kind = RequestKind.Update, Id = n + 1, Token = token, Sender = id, OldestUnanswered = n + 1, Writes = strangers },
            ];
            if (!TrySend(socket, requests, stop))
            {
                return;
            }
        }
    }

    /// <summary>One-number writes to its own full node, and queries and tokens as long as a message allows.</summary>
    private static void CostlyRequests(Uri address, CancellationToken stop)
    {
        var (token, id) = SignIn(address, new string('x', 900 << 10));
        using var socket = Open(address);
        var long_ = JsonSerializer.Serialize(new string('q', 10 << 20));
        for (var n = 1; !stop.IsCancellationRequested; n += CloudLimits.RequestsPerMessage)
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
            if (!TrySend(socket, requests, stop))
            {
                return;
            }
        }
    }

    private static bool TrySend(ClientWebSocket socket, IEnumerable<CloudRequest> requests, CancellationToken stop)
    {
        try
        {
            Send(socket, requests, stop);
            return true;
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or AggregateException)
        {
            return false;
        }
    }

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

    /// <summary>A web socket that speaks the hub's protocol and never reads what comes back.</summary>
    private static ClientWebSocket Open(Uri address)
    {
        var socket = new ClientWebSocket();
        socket.ConnectAsync(new Uri($"ws://{address.Authority}/{RemoteCloud.HubPath}"), default).Wait();
        Write(socket, """{"protocol":"json","version":1}""", default);
        return socket;
    }

    private static void Send(ClientWebSocket socket, IEnumerable<CloudRequest> requests, CancellationToken stop) =>
        Write(socket, JsonSerializer.Serialize(new { type = 1, target = RemoteCloud.RequestsMethod, arguments = new[] { requests } }, Wire), stop);

    private static void Write(ClientWebSocket socket, string message, CancellationToken stop) => socket
        .SendAsync(Encoding.UTF8.GetBytes(message + "\u001e"), WebSocketMessageType.Text, endOfMessage: true, stop)
        .Wait(stop);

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
        private Process process;

        public ServerProcess(string folder)
        {
            this.folder = folder;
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
            var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
            {
                ArgumentList = { typeof(CloudServer).Assembly.Location, "--urls", Address.AbsoluteUri, "--data-dir", folder },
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
