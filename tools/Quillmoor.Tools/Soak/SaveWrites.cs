namespace Quillmoor.Tools;

/// <summary>Tells as each file of a save begins to be written in a data folder, so that a kill can land in the middle of it.</summary>
public sealed class SaveWrites : IDisposable
{
    private readonly FileSystemWatcher watcher;

    /// <summary>
    /// Temporary files that a kill left half written. The next save writes over such a file, which the system tells as a change:
    /// only a file that did not exist is told as created.
    /// </summary>
    private readonly HashSet<string> leftOver;

    /// <param name="begun">Called on a thread of the watcher's, once for each file.</param>
    public SaveWrites(DirectoryInfo folder, Action begun)
    {
        leftOver = [.. folder.GetFiles("*.tmp").Select(file => file.Name).Where(IsSave)];
        watcher = new FileSystemWatcher(folder.FullName, "*.tmp");
        watcher.Created += (_, file) =>
        {
            if (IsSave(file.Name))
            {
                Forget(file.Name!);
                begun();
            }
        };
        watcher.Changed += (_, file) =>
        {
            if (Forget(file.Name!))
            {
                begun();
            }
        };
        watcher.EnableRaisingEvents = true;
    }

    public static bool IsSave(string? file) => file?.StartsWith(GameControl.OfflineBinaryName) == true;

    public void Dispose() => watcher.Dispose();

    private bool Forget(string file)
    {
        lock (leftOver)
        {
            return leftOver.Remove(file);
        }
    }
}
