namespace Quillmoor.Workbench;

/// <summary>The ways in which a player's machine breaks a file of the data folder.</summary>
public enum Damage
{
    Deleted,
    Empty,
    Truncated,
    RandomBytes,
    WrongTypes,
    ReadOnly,
    DiskFull,
}

/// <summary>Breaks the files of a data folder, on the disk or, for what cannot be undone by a test, in its <see cref="Disk"/>.</summary>
public static class FolderDamage
{
    /// <summary>The damage lies in writing, and lasts while the disk refuses.</summary>
    public static bool RefusesWrites(this Damage damage) => damage is Damage.ReadOnly or Damage.DiskFull;

    /// <summary>Breaks a file while no game runs. Writing damage is left to a <see cref="RefusingDisk"/>.</summary>
    public static void Apply(string path, Damage damage, Random dice)
    {
        if (!File.Exists(path))
        {
            return;
        }
        byte[] bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.Deleted:
                File.Delete(path);
                break;
            case Damage.Empty:
                File.WriteAllBytes(path, []);
                break;
            case Damage.Truncated:
                File.WriteAllBytes(path, bytes[..dice.Next(1, Math.Max(2, bytes.Length))]);
                break;
            case Damage.RandomBytes:
                dice.NextBytes(bytes.AsSpan(dice.Next(bytes.Length), Math.Min(bytes.Length, 16) / 2));
                File.WriteAllBytes(path, bytes);
                break;
            case Damage.WrongTypes:
                File.WriteAllBytes(path, WrongTypes(path));
                break;
        }
    }

    /// <summary>Well formed, but not what the file should hold.</summary>
    private static byte[] WrongTypes(string path) => Path.GetExtension(path) == ".json"
        ? """{"DefaultBinary":5,"Quality":"high","Language":[1],"DeviceId":{}}"""u8.ToArray()
        : SaveFormat.Write(new PlayerSTATS());
}

/// <summary>A disk that refuses to write, as a full one or a read-only file does, until it is told to stop.</summary>
public sealed class RefusingDisk : Disk
{
    /// <summary>The damage that it stands for; none writes as usual.</summary>
    public Damage? Refusing { get; set; }

    /// <summary>The file that is read-only; a full disk refuses them all.</summary>
    public string? ReadOnlyFile { get; set; }

    protected override FileStream Create(string path)
    {
        string target = path[..^".tmp".Length];
        if (Refusing == Damage.DiskFull)
        {
            throw new IOException($"No space left on device : '{path}'", 28);
        }
        if (Refusing == Damage.ReadOnly && Path.GetFileName(target) == ReadOnlyFile)
        {
            throw new UnauthorizedAccessException($"Access to the path '{target}' is denied.");
        }
        return base.Create(path);
    }

    protected override void Flush(FileStream file) => file.Flush();
}
