using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Quillmoor.Cloud;

/// <summary>The store of the embedded cloud and of a single server: one file in <paramref name="folder"/>.</summary>
public sealed class SqliteStore(string folder) : SqlStore
{
    public const string FileName = "cloud.db";

    // SQLite's own codes for a file that is not a database, or whose pages contradict each other.
    private const int NotADatabase = 26;
    private const int Malformed = 11;

    /// <summary>What SQLite keeps beside the database while it works, named by these endings.</summary>
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    protected override string Setup => """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        CREATE TABLE IF NOT EXISTS cloud (key TEXT PRIMARY KEY, value BLOB NOT NULL);
        """;

    /// <summary>
    /// Moves a database that cannot be read out of the way, its journal with it, so that a fresh one can begin and nothing is
    /// lost that may yet be rescued. Gives the name it is kept under, or null when it was sound or there was none.
    /// </summary>
    public static string? SetAsideIfDamaged(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path) || IsSound(path))
        {
            return null;
        }
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.unreadable{number}").First(name => !File.Exists(name));
        foreach (var companion in Companions.Where(ending => File.Exists(path + ending)))
        {
            File.Move(path + companion, aside + companion);
        }
        File.Move(path, aside);
        return aside;
    }

    public override void Begin() => Execute("BEGIN IMMEDIATE");

    /// <summary>Rewrites the file without its free pages, then empties the journal into it.</summary>
    public override void EraseFreed()
    {
        Execute("VACUUM");
        Execute("PRAGMA wal_checkpoint(TRUNCATE)");
    }

    /// <summary>
    /// The database is made beforehand, empty, for its owner alone: SQLite gives its journals the database's own mode. Files
    /// left open to others by an earlier version are closed.
    /// </summary>
    protected override DbConnection NewConnection()
    {
        var path = Path.Combine(folder, FileName);
        OwnerOnly.MakeFolder(folder);
        OwnerOnly.MakeFile(path);
        foreach (var companion in Companions)
        {
            OwnerOnly.Close(path + companion);
        }
        return new SqliteConnection(ConnectionTo(path));
    }

    private static string ConnectionTo(string path) => new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();

    /// <summary>Only damage counts against the file: a database that is busy or cannot be opened now may be sound.</summary>
    private static bool IsSound(string path)
    {
        try
        {
            using var connection = new SqliteConnection(ConnectionTo(path));
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            return check.ExecuteScalar() is "ok";
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is NotADatabase or Malformed)
        {
            return false;
        }
        catch (SqliteException)
        {
            return true;
        }
    }
}
