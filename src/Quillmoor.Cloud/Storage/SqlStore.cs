using System.Data.Common;

namespace Quillmoor.Cloud;

/// <summary>
/// A store in one table, <c>cloud (key, value)</c>, in the SQL that SQLite and PostgreSQL share. It connects on first use.
/// </summary>
public abstract class SqlStore : ICloudStore
{
    private readonly Dictionary<string, DbCommand> prepared = [];
    private DbConnection? connection;

    public abstract void Begin();

    public void Commit() => Execute("COMMIT");

    /// <summary>Closing rolls back, whatever state the connection was left in.</summary>
    public void Abandon()
    {
        foreach (var command in prepared.Values)
        {
            command.Dispose();
        }
        prepared.Clear();
        connection?.Dispose();
        connection = null;
    }

    public byte[]? Get(string key) => Command("SELECT value FROM cloud WHERE key = @p0", key).ExecuteScalar() as byte[];

    public bool Has(string key) => Command("SELECT 1 FROM cloud WHERE key = @p0", key).ExecuteScalar() is not null;

    public long SizeOf(string key) =>
        Command("SELECT length(value) FROM cloud WHERE key = @p0", key).ExecuteScalar() is { } length and not DBNull
            ? Convert.ToInt64(length, System.Globalization.CultureInfo.InvariantCulture)
            : 0;

    public void Put(string key, byte[]? value)
    {
        var command = value is null
            ? Command("DELETE FROM cloud WHERE key = @p0", key)
            : Command("INSERT INTO cloud VALUES (@p0, @p1) ON CONFLICT (key) DO UPDATE SET value = excluded.value", key, value);
        command.ExecuteNonQuery();
    }

    public List<(string Key, byte[] Value)> Last(string from, string before, int count)
    {
        const string Range = "SELECT key, value FROM cloud WHERE key >= @p0 AND key < @p1 ORDER BY key DESC LIMIT @p2";
        using var reader = Command(Range, from, before, count).ExecuteReader();
        var rows = new List<(string, byte[])>();
        while (reader.Read())
        {
            rows.Add((reader.GetString(0), reader.GetFieldValue<byte[]>(1)));
        }
        rows.Reverse();
        return rows;
    }

    /// <summary>Overwrites what deleted rows left in the database's files, outside any transaction; a slow step, done rarely.</summary>
    public virtual void EraseFreed() { }

    public virtual void Dispose()
    {
        Abandon();
        GC.SuppressFinalize(this);
    }

    /// <summary>A new connection, not yet open.</summary>
    protected abstract DbConnection NewConnection();

    /// <summary>Run on each new connection: makes the table where it is missing.</summary>
    protected abstract string Setup { get; }

    protected void Execute(string sql) => Command(sql).ExecuteNonQuery();

    private DbCommand Command(string sql, params ReadOnlySpan<object> values)
    {
        if (!prepared.TryGetValue(sql, out var command))
        {
            prepared[sql] = command = Connected().CreateCommand();
            command.CommandText = sql;
            for (var i = 0; i < values.Length; i++)
            {
                var parameter = command.CreateParameter();
                parameter.ParameterName = $"@p{i}";
                command.Parameters.Add(parameter);
            }
        }
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters[i].Value = values[i];
        }
        return command;
    }

    private DbConnection Connected()
    {
        if (connection is null)
        {
            // Kept only once open and set up, so that a database out of reach is asked again on the next use.
            var opening = NewConnection();
            try
            {
                opening.Open();
                using var setup = opening.CreateCommand();
                setup.CommandText = Setup;
                setup.ExecuteNonQuery();
            }
            catch
            {
                opening.Dispose();
                throw;
            }
            connection = opening;
        }
        return connection;
    }
}
