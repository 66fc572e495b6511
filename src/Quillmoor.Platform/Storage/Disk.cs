namespace Quillmoor.Platform;

/// <summary>Writes files so that a crash or a full disk leaves the old content or the new, never a part of either.</summary>
/// <remarks>The steps are virtual so that a test can make each of them fail.</remarks>
public class Disk
{
    private const string TemporarySuffix = ".tmp";

    public static Disk Current => Runtime.Current.State<Disk>();

    public static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    public void WriteAtomically(string path, byte[] bytes)
    {
        string temporary = path + TemporarySuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            using (var file = Create(temporary))
            {
                Write(file, bytes);
                Flush(file);
            }
            Replace(temporary, path);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Moves a file that cannot be read out of the way, so that nothing overwrites what may yet be rescued.</summary>
    /// <returns>Where it is kept.</returns>
    public static string SetAside(string path)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.unreadable{number}").First(name => !File.Exists(name));
        File.Move(path, aside);
        Journal.Warn($"{Path.GetFileName(path)} cannot be read and is kept as {Path.GetFileName(aside)}.");
        return aside;
    }

    protected virtual FileStream Create(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);

    protected virtual void Write(FileStream file, byte[] bytes) => file.Write(bytes);

    protected virtual void Flush(FileStream file) => file.Flush(flushToDisk: true);

    protected virtual void Replace(string temporary, string path) => File.Move(temporary, path, overwrite: true);
}
