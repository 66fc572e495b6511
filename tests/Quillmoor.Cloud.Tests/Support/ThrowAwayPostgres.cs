using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quillmoor.Cloud.Tests;

/// <summary>The database that QUILLMOOR_TEST_POSTGRES names, or else a cluster of its own made with the installed programs.</summary>
public sealed class ThrowAwayPostgres : IDisposable
{
    private const string Account = "postgres";

    private static readonly string? Named = Environment.GetEnvironmentVariable("QUILLMOOR_TEST_POSTGRES");

    /// <summary>The ports handed out in this run.</summary>
    private static readonly HashSet<int> GivenPorts = [];

    private readonly string cluster = Path.Combine(Path.GetTempPath(), "quillmoor-" + Crowd.Unique());

    private readonly bool isOwn;
    private readonly string startOptions;
    private bool isRunning;

    /// <param name="password">Makes a cluster of its own, which asks for this password; the connection does not hold it.</param>
    /// <param name="own">Makes a cluster of its own, which can be stopped and started again.</param>
    public ThrowAwayPostgres(string? password = null, bool own = false)
    {
        startOptions = "";
        if (Named is not null && password is null && !own)
        {
            Connection = Named;
            return;
        }
        isOwn = true;
        var port = FreePort();
        var passwordFile = cluster + ".password";
        File.WriteAllText(passwordFile, password ?? "");
        try
        {
            Run("initdb", ["-D", cluster, "-U", Account, "-E", "UTF8", "--no-sync",
                .. password is null ? ["-A", "trust"] : new[] { "-A", "scram-sha-256", $"--pwfile={passwordFile}" }]);
        }
        finally
        {
            File.Delete(passwordFile);
        }
        startOptions = $"-p {port} -h 127.0.0.1 -k \"{cluster}\"";
        Start();
        Connection = $"Host=127.0.0.1;Port={port};Username={Account}";
    }

    public string Connection { get; }

    /// <summary>
    /// A port that nothing listens on, for a server that a test starts later. It lies below the range the system hands to whoever
    /// asks for any port, as the other tests' servers do, so that none of them takes it in between; and no two calls of a run get
    /// the same one.
    /// </summary>
    public static int FreePort()
    {
        lock (GivenPorts)
        {
            while (true)
            {
                var port = Random.Shared.Next(20000, 32000);
                if (!GivenPorts.Add(port))
                {
                    continue;
                }
                try
                {
                    using var listener = new TcpListener(IPAddress.Loopback, port);
                    listener.Start();
                    return port;
                }
                catch (SocketException)
                {
                    // Something of the machine's own listens there.
                }
            }
        }
    }

    /// <summary>Listens again, on the same port, with what it held.</summary>
    public void Start()
    {
        Run("pg_ctl", "start", "-w", "-D", cluster, "-l", Path.Combine(cluster, "log"), "-o", startOptions);
        isRunning = true;
    }

    /// <summary>Stops listening at once, as a crash would.</summary>
    public void Stop()
    {
        Run("pg_ctl", "stop", "-w", "-m", "immediate", "-D", cluster);
        isRunning = false;
    }

    public void Dispose()
    {
        if (isOwn)
        {
            if (isRunning)
            {
                Stop();
            }
            Directory.Delete(cluster, recursive: true);
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        // Debian keeps these programs off the search path, and PostgreSQL refuses to run as root.
        const string Debian = "/usr/lib/postgresql";
        var file = Directory.Exists(Debian) ? Path.Combine(Directory.GetDirectories(Debian).Max()!, "bin", program) : program;
        var start = OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess
            ? new ProcessStartInfo("runuser", ["-u", Account, "--", file, .. arguments])
            : new ProcessStartInfo(file, arguments);
        (start.WorkingDirectory, start.RedirectStandardOutput) = (Path.GetTempPath(), true);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed. Install PostgreSQL, or name a database in QUILLMOOR_TEST_POSTGRES.");
    }
}
