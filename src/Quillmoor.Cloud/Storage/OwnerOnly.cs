namespace Quillmoor.Cloud;

/// <summary>
/// Folders and files that no other user of the machine may read or change: they hold the key that signs every token, and the
/// secrets that let a device sign in. On Windows a user's own folders are closed to others already, and they are left as they are.
/// </summary>
public static class OwnerOnly
{
    private const UnixFileMode ForFolders = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode ForFiles = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Makes the folder, or closes one made before, such as by an earlier version.</summary>
    public static void MakeFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        Directory.CreateDirectory(path, ForFolders);
        File.SetUnixFileMode(path, ForFolders);
    }

    /// <summary>Makes an empty file, or closes one that is there.</summary>
    public static void MakeFile(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write).Dispose();
            return;
        }
        new FileStream(path, new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, UnixCreateMode = ForFiles }).Dispose();
        File.SetUnixFileMode(path, ForFiles);
    }

    /// <summary>Closes a file, if it is there.</summary>
    public static void Close(string path)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(path))
        {
            File.SetUnixFileMode(path, ForFiles);
        }
    }
}
