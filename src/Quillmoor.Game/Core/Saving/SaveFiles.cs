using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;

namespace Quillmoor.Core;

/// <summary>The saves in the data folder, by their base name.</summary>
public static class SaveFiles
{
    /// <summary>It outlives a restart, so two writers never meet at one file.</summary>
    public static FileWriteQueue Writer => Runtime.Current.State<Shared>().Writer;

    public static string FileName(string name, bool backup) => name + (backup ? ".bck" : ".dat");

    /// <summary>A save is named after an account, whose id the cloud chose: it must not lead out of the folder.</summary>
    public static bool Accepts(string? name)
    {
        bool plain = IsPlain(name);
        if (!plain && !string.IsNullOrEmpty(name))
            Journal.Error($"[SaveGame] \"{name}\" cannot be the name of a save.");
        return plain;
    }

    public static bool Exists(string name, bool backup)
    {
        Writer.Finish();
        return File.Exists(PathOf(name, backup));
    }

    /// <summary>Writes under each name, then the backup, then the copy that a start without an account would load.</summary>
    public static void Write(byte[] snapshot, IEnumerable<string> names, string? backupOf)
    {
        var paths = names.Select(name => PathOf(name, backup: false)).ToList();
        if (backupOf is not null)
        {
            Journal.Info($"Saving /{FileName(backupOf, backup: true)}");
            paths.Add(PathOf(backupOf, backup: true));
        }
        Writer.Write([.. paths.Union([PathOf(GameControl.OfflineBinaryName, backup: false)])], snapshot);
    }

    /// <summary>A file that cannot be read is set aside before the failure is passed on.</summary>
    public static PlayerData Read(string name, bool backup)
    {
        string path = PathOf(name, backup);
        try
        {
            return SaveFormat.Read<PlayerData>(File.ReadAllBytes(path));
        }
        catch (Exception failure) when (failure is SerializationException || Disk.IsFileFailure(failure))
        {
            SetAside(path);
            throw;
        }
    }

    /// <summary>
    /// The names to look for a save under, best first: the one the device remembers, the copy that every save refreshes, then
    /// the saves of accounts, newest first. The device's memory is a small file of its own that may be lost without the saves.
    /// </summary>
    public static IEnumerable<string> Candidates(string remembered)
    {
        Writer.Finish();
        var folder = new DirectoryInfo(Runtime.Current.DataFolder);
        var accounts = (folder.Exists ? folder.EnumerateFiles() : [])
            .Where(file => file.Extension is ".dat" or ".bck" && IsPlain(Path.GetFileNameWithoutExtension(file.Name)))
            .OrderByDescending(file => file.LastWriteTimeUtc)
            .Select(file => Path.GetFileNameWithoutExtension(file.Name));
        return new[] { remembered, GameControl.OfflineBinaryName }.Where(IsPlain).Concat(accounts).Distinct();
    }

    /// <summary>The damaged files set aside in this run, by the names they are kept under.</summary>
    public static IReadOnlyList<string> KeptAside => Runtime.Current.State<Shared>().KeptAside;

    /// <summary>Moves a save out of the way, so that nothing writes over what may yet be rescued. A failure is logged.</summary>
    public static void SetAside(string path)
    {
        if (StartFault.HasStopped)
            return;
        try
        {
            Runtime.Current.State<Shared>().KeptAside.Add(Path.GetFileName(Disk.SetAside(path)));
        }
        catch (Exception failure) when (Disk.IsFileFailure(failure))
        {
            Journal.Error($"{Path.GetFileName(path)} cannot be set aside: {failure.Message}");
        }
    }

    /// <summary>
    /// Copies a save and its other copy, as they are on disk, to names of their own, so that a farm mended in memory can be written
    /// over them without losing what they held.
    /// </summary>
    /// <returns>The names they are kept under; null when they could not be copied, and must then not be written over.</returns>
    public static IReadOnlyList<string>? KeepAsTheyWere(string file)
    {
        Writer.Finish();
        string name = Path.GetFileNameWithoutExtension(file);
        var kept = new List<string>();
        try
        {
            foreach (string path in new[] { PathOf(name, false), PathOf(name, true) }.Where(File.Exists))
            {
                string copy = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.unrepaired{number}").First(candidate => !File.Exists(candidate));
                File.Copy(path, copy);
                kept.Add(Path.GetFileName(copy));
                Journal.Warn($"{Path.GetFileName(path)} is mended and is kept as it was as {Path.GetFileName(copy)}.");
            }
            return kept;
        }
        catch (Exception failure) when (Disk.IsFileFailure(failure))
        {
            Journal.Error($"{Path.GetFileName(file)} cannot be kept as it was, so the mended farm is not saved: {failure.Message}");
            SaveNotices.NotSaving(failure);
            return null;
        }
    }

    public static void SetAsideAll(IEnumerable<string> names)
    {
        Writer.Finish();
        foreach (string path in names.Distinct().SelectMany(name => new[] { PathOf(name, false), PathOf(name, true) }).Where(File.Exists))
            SetAside(path);
    }

    public static bool IsPlain([NotNullWhen(true)] string? name) =>
        CloudPath.IsSegment(name) && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    /// <exception cref="ArgumentException">The name would lead out of the data folder.</exception>
    public static string PathOf(string name, bool backup) => IsPlain(name)
        ? Path.Combine(Runtime.Current.DataFolder, FileName(name, backup))
        : throw new ArgumentException("A save's name must be one plain segment.", nameof(name));

    private sealed class Shared
    {
        public Shared()
        {
            Writer.FailedIn += (failed, written) => (notSaved, saved) = (Saves(failed), Saves(written));
            Writer.Failed += failure =>
            {
                AutoSaveManager.ChangesMade = true;
                if (notSaved.Count > 0 && saved.Count > 0)
                {
                    SaveNotices.PartlySaved(notSaved, saved);
                    toldPartly.UnionWith(notSaved);
                }
                // A save without its backup fails on the file that the player already knows of; the backup still holds the farm.
                else if (notSaved.Count == 0 || !toldPartly.IsSupersetOf(notSaved))
                {
                    SaveNotices.NotSaving(failure);
                }
            };
        }

        // The save files of the writer's last run that failed, and those that it wrote.
        private IReadOnlyList<string> notSaved = [], saved = [];
        private readonly HashSet<string> toldPartly = [];

        private static List<string> Saves(IEnumerable<string> paths) =>
            [.. paths.Where(path => Path.GetExtension(path) is ".dat" or ".bck").Select(path => Path.GetFileName(path)).Order()];

        public FileWriteQueue Writer { get; } = new();

        public List<string> KeptAside { get; } = [];
    }
}
