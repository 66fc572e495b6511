using System.Runtime;

namespace Quillmoor.Desktop;

/// <summary>The folder that is this game's device: locked against a second game, and home of the log.</summary>
internal sealed class DataFolder : IDisposable
{
    /// <summary>The record that speeds up the next start.</summary>
    public const string StartProfile = "start.profile";
    private const long LongestLog = 16 << 20;

    private readonly Lock writing = new();
    private readonly FileStream claim;
    private StreamWriter? log;

    private DataFolder(string path)
    {
        Path = Directory.CreateDirectory(path).FullName;
        claim = Claim();
        if (File.Exists(PathOf("game.log")))
        {
            File.Move(PathOf("game.log"), PathOf("game.previous.log"), overwrite: true);
        }
        log = new StreamWriter(new FileStream(PathOf("game.log"), FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public static string Default => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quillmoor");

    public string Path { get; }

    /// <summary>
    /// Records which of the game's code a start compiles, so that the next start compiles it beforehand on the other cores.
    /// A record from another version of the game, or a damaged one, is ignored and written anew.
    /// </summary>
    public void SpeedUpStarts()
    {
        ProfileOptimization.SetProfileRoot(Path);
        ProfileOptimization.StartProfile(StartProfile);
    }

    public static DataFolder Open(string path)
    {
        try
        {
            return new DataFolder(path);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Cannot write to the data folder \"{path}\": {problem.Message}");
        }
    }

    /// <summary>Safe on any thread. A full disk, or an error repeated every frame, ends the log and not the game.</summary>
    public void Log(LogEntry entry)
    {
        lock (writing)
        {
            try
            {
                if (log?.BaseStream.Position < LongestLog)
                {
                    log.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry.Severity} {entry.Message}");
                }
            }
            catch (IOException)
            {
                log = null;
            }
        }
    }

    public void Dispose()
    {
        lock (writing)
        {
            log?.Dispose();
            log = null;
        }
        claim.Dispose();
    }

    private string PathOf(string file) => System.IO.Path.Combine(Path, file);

    // The system drops the lock with the process, so a crash leaves nothing to clean up.
    private FileStream Claim()
    {
        var path = PathOf("game.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartupException($"Another game is already using the data folder \"{Path}\". Close it, or pass --data-dir.");
        }
    }
}
