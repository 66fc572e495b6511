/*
 * Stores named secrets in memory and, when a folder is given, in one file each. The first read of
 * a name loads its file, and later reads come from memory. Setting a value updates memory first,
 * then replaces or deletes the file.
 */
using System.Text;

namespace Quillmoor.Cloud;

/// <summary>What a device remembers of its sign-ins with one cloud, each in a file that only its owner can read.</summary>
internal sealed class DeviceSecrets(string? folder, string cloudName)
{
    /// <summary>
    /// Null is kept as well, so an absent secret is looked up on disk only once.
    /// </summary>
    private readonly Dictionary<string, string?> known = [];

    public string? this[string name]
    {
        get => known.TryGetValue(name, out var secret) ? secret : known[name] = Read(name);
        set
        {
            known[name] = value;
            if (folder is not null)
            {
                Write(FileOf(name), value);
            }
        }
    }

    private static void Write(string file, string? secret)
    {
        OwnerOnly.MakeFolder(Path.GetDirectoryName(file)!);
        if (secret is null)
        {
            File.Delete(file);
            return;
        }
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            // Setting this property throws on Windows, hence the check.
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        using (var stream = new FileStream(file + ".new", options))
        {
            stream.Write(Encoding.UTF8.GetBytes(secret));
            // Flushed before the move, so the final name does not come to point at half-written
            // content.
            stream.Flush(flushToDisk: true);
        }
        File.Move(file + ".new", file, overwrite: true);
    }

    private string? Read(string name) => folder is not null && File.Exists(FileOf(name)) ? File.ReadAllText(FileOf(name)) : null;

    /// <summary>
    /// The digest gives a valid file name for any input, and the line break keeps "ab" with "c"
    /// apart from "a" with "bc".
    /// </summary>
    private string FileOf(string name) => Path.Combine(folder!, RandomText.Digest($"{cloudName}\n{name}")[..24] + ".secret");
}
