namespace Quillmoor.Core;

/// <summary>
/// Tells the player what happened to the saves: that the backup was loaded, that a farm could not be read and where it is kept,
/// that progress is not being saved and why. Each cause is told once in a run; the notices wait their turn one after another.
/// </summary>
public sealed class SaveNotices
{
    /// <summary>
    /// Above every other canvas, the device's own sheets among them (the consent form, the rating request): a notice about the
    /// saves is the first thing that a player must read at a start.
    /// </summary>
    private const int CanvasOrder = 110;

    private readonly HashSet<string> told = [];
    private readonly List<string> texts = [];
    private readonly Queue<(string Title, string Text)> waiting = [];
    private Notice? notice;

    private static SaveNotices Current => Runtime.Current.State<SaveNotices>();

    /// <summary>Every text told in this run, in order.</summary>
    public static IReadOnlyList<string> Told => Current.texts;

    /// <summary>The notice on screen, if any.</summary>
    public static Notice? Shown => Current.notice is { IsActive: true } shown ? shown : null;

    /// <param name="keptAs">The damaged files, by the names they are kept under.</param>
    public static void FromBackup(IReadOnlyList<string> keptAs) => Current.Tell("backup", "saveNotice_BackupTitle",
        keptAs.Count == 0 ? LanguageManager.Text("saveNotice_Backup") : LanguageManager.Text("saveNotice_BackupKept", Names(keptAs)));

    /// <summary>
    /// No save could be loaded, and the ones that stood in the way are kept under these names. The next start says it once more,
    /// since a player who closes the game at once may not have read it.
    /// </summary>
    public static void Unreadable(IReadOnlyList<string> keptAs)
    {
        Current.Tell("unreadable " + Names(keptAs), "saveNotice_UnreadableTitle", LanguageManager.Text("saveNotice_Unreadable", Names(keptAs)));
        Preferences.Set(PreferenceKeys.KeptAsideUntold, Names(keptAs));
    }

    /// <summary>Tells again, once, what the last start told of a farm kept aside.</summary>
    public static void RetellKeptAside()
    {
        // Told in this run already, before a restart of the loading scene: the next run tells it again.
        if (Preferences.GetString(PreferenceKeys.KeptAsideUntold) is not { Length: > 0 } names || Current.told.Contains("unreadable " + names))
            return;
        Preferences.Delete(PreferenceKeys.KeptAsideUntold);
        Current.Tell("unreadable " + names, "saveNotice_UnreadableTitle", LanguageManager.Text("saveNotice_Unreadable", names));
    }

    /// <summary>The repair changed values of the save, whose files as they were are kept under these names.</summary>
    /// <param name="storedOffGrid">Among them, decorations that stood off the grid went into storage.</param>
    /// <param name="movedOffGrid">Among them, other elements that stood off the grid were given a free place of the farm.</param>
    public static void Mended(IReadOnlyList<string> keptAs, bool storedOffGrid = false, bool movedOffGrid = false) =>
        Current.Tell("mended " + Names(keptAs), "saveNotice_MendedTitle", string.Join(" ",
            [LanguageManager.Text("saveNotice_Mended", Names(keptAs)),
             .. storedOffGrid ? [LanguageManager.Text("saveNotice_StoredOffGrid")] : Array.Empty<string>(),
             .. movedOffGrid ? [LanguageManager.Text("saveNotice_MovedOffGrid")] : Array.Empty<string>()]));

    /// <summary>The start stopped on a fault of the game's own code; the details are in the log.</summary>
    public static void GameFault(string log) =>
        Current.Tell("fault", "saveNotice_FaultTitle", LanguageManager.Text("saveNotice_Fault", log));

    /// <summary>Some of the files of a save could not be written while the others were.</summary>
    public static void PartlySaved(IReadOnlyList<string> notSaved, IReadOnlyList<string> saved) =>
        Current.Tell("partly " + Names(notSaved), "saveNotice_PartlySavedTitle", LanguageManager.Text("saveNotice_PartlySaved", Names(notSaved), Names(saved)));

    public static void NotSaving(Exception failure)
    {
        string reason = WriteFailure.Of(failure) switch
        {
            WriteFailure.Kind.DiskFull => "saveNotice_DiskFull",
            WriteFailure.Kind.ReadOnly => "saveNotice_ReadOnly",
            _ => "saveNotice_CannotWrite",
        };
        Current.Tell(reason, "saveNotice_NotSavingTitle", LanguageManager.Text(reason));
    }

    private static string Names(IReadOnlyList<string> files) => string.Join(", ", files);

    private void Tell(string cause, string titleKey, string text)
    {
        if (!told.Add(cause))
            return;
        Journal.Warn($"Told the player: {text}");
        texts.Add(text);
        waiting.Enqueue((titleKey, text));
        if (Shown is null)
            ShowNext();
    }

    private void ShowNext()
    {
        if (!waiting.TryDequeue(out var next))
        {
            if (notice != null)
                notice.Active = false;
            return;
        }
        notice ??= Create();
        (notice.Title.Key, notice.Message.Text, notice.Active) = (next.Title, next.Text, true);
    }

    /// <summary>On a canvas of its own, above the others, so that it stays through a restart and over the farm.</summary>
    private Notice Create()
    {
        var canvas = new Canvas(nameof(SaveNotices), CanvasOrder);
        canvas.Node.KeepAcrossScenes();
        var created = canvas.Add(new Notice("warning", titleKey: null, textKey: null).WithButton("shell_Ok", ShowNext));
        created.Button.Name = "saveNotice_Ok";
        return created;
    }
}
