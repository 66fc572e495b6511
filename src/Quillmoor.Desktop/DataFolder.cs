using System.Runtime;
using System.Text;

namespace Quillmoor.Desktop;

/// <summary>The folder that is this game's device: locked against a second game, and home of the log.</summary>
internal sealed class DataFolder : IDisposable
{
    /// <summary>The record that speeds up the next start.</summary>
    public const string StartProfile = "start.profile";
    private const long LongestLog = 16 << 20;

    private readonly Lock writing = new();
    private readonly FileStream claim;
    private readonly FileStream log;

    /// <summary>Lines that could not be written since the last that could.</summary>
    private int lost;

    private DataFolder(string path)
    {
        Path = Directory.CreateDirectory(path).FullName;
        claim = Claim();
        if (File.Exists(PathOf(Boot.StartFault.LogFileName)))
        {
            File.Move(PathOf(Boot.StartFault.LogFileName), PathOf("game.previous.log"), overwrite: true);
        }
        // Unbuffered, so that a line the disk refuses is dropped whole rather than waiting to block every line after it.
        log = new FileStream(PathOf(Boot.StartFault.LogFileName), FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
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

    /// <summary>
    /// Safe on any thread. A line that the disk refuses, when it is full, is dropped and the next is tried again; the first that is
    /// written again says how many were lost. An error repeated every frame stops the log at its longest, and not the game.
    /// </summary>
    public void Log(LogEntry entry)
    {
        lock (writing)
        {
            if (!log.CanWrite || log.Position >= LongestLog)
            {
                return;
            }
            var now = DateTime.Now;
            var text = lost > 0 ? Line(now, Severity.Warning, $"{lost} lines of this log were lost: the disk refused them.") : "";
            text += Line(now, entry.Severity, entry.Message);
            var start = log.Position;
            try
            {
                log.Write(Encoding.UTF8.GetBytes(text));
                lost = 0;
            }
            catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
            {
                lost++;
                CutBackTo(start);
            }
        }
    }

    public void Dispose()
    {
        lock (writing)
        {
            log.Dispose();
        }
        claim.Dispose();
    }

    private static string Line(DateTime time, Severity severity, string message) => $"{time:yyyy-MM-dd HH:mm:ss.fff} {severity} {message}{Environment.NewLine}";

    private string PathOf(string file) => System.IO.Path.Combine(Path, file);

    /// <summary>Takes away what a refused line left half written, so that the next line starts where it would have.</summary>
    private void CutBackTo(long position)
    {
        try
        {
            log.SetLength(position);
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            // Shortening a file needs no room; should the disk refuse even that, the next line overwrites the half line.
        }
        log.Position = position;
    }

    // The system drops the lock with the process, so a crash leaves nothing to clean up.
    private FileStream Claim()
    {
        var path = PathOf("game.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path) && TakesNewFiles())
        {
            throw new StartupException($"Another game is already using the data folder \"{Path}\". Close it, or pass --data-dir.");
        }
    }

    /// <summary>
    /// Tells a lock that another game holds from a folder that cannot be written at all, such as one on a read-only disk: both
    /// refuse the lock, but only the first lets a new file be made beside it.
    /// </summary>
    private bool TakesNewFiles()
    {
        try
        {
            using var probe = new FileStream(PathOf("game.lock.probe"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
