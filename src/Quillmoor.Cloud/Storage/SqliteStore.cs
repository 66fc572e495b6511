using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Quillmoor.Cloud;

/// <summary>The store of the embedded cloud and of a single server: one file in <paramref name="folder"/>.</summary>
public sealed class SqliteStore(string folder) : SqlStore
{
    protected override string Setup => """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        CREATE TABLE IF NOT EXISTS cloud (key TEXT PRIMARY KEY, value BLOB NOT NULL);
        """;

    public override void Begin() => Execute("BEGIN IMMEDIATE");

    protected override DbConnection NewConnection()
    {
        Directory.CreateDirectory(folder);
        var settings = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "cloud.db"), Pooling = false };
        return new SqliteConnection(settings.ToString());
    }
}
