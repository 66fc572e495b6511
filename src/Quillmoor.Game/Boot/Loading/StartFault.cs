using System.Runtime.Serialization;

namespace Quillmoor.Boot;

/// <summary>
/// Tells a damaged save from a fault of the game's own code during a start. Only a file's own faults set it aside: it cannot be
/// decoded, or its content fails a check. Any other failure stops the start with a message that names the log, and from then on
/// no file is moved and nothing is written, so that a bug cannot cost a farm that is whole.
/// </summary>
public static class StartFault
{
    /// <summary>The log in the data folder, which the desktop program writes.</summary>
    public const string LogFileName = "game.log";

    /// <summary>The start stopped on a fault of the code; it holds until the program ends.</summary>
    public static bool HasStopped => Runtime.Current.State<Stop>().Happened;

    /// <summary>The file cannot be read, or cannot be decoded.</summary>
    public static bool IsUnreadable(Exception failure) => failure is SerializationException || Disk.IsFileFailure(failure);

    /// <summary>What the file holds fails a check of the repair or of the deploy.</summary>
    public static bool IsDamage(Exception failure) => failure is InvalidDataException;

    /// <summary>No file explains the failure: neither one that cannot be read nor one whose content fails a check.</summary>
    public static bool IsFaultOfCode(Exception failure) => !IsUnreadable(failure) && !IsDamage(failure);

    public static void Halt(string during, Exception? failure)
    {
        var stop = Runtime.Current.State<Stop>();
        if (stop.Happened)
            return;
        stop.Happened = true;
        string log = Path.Combine(Runtime.Current.DataFolder, LogFileName);
        Journal.Error($"The start stopped on a fault of the game {during}; no save is moved or written. {failure}");
        SaveNotices.GameFault(log);
    }

    private sealed class Stop
    {
        public bool Happened;
    }
}
