using System.Collections.Concurrent;

namespace Quillmoor.Cloud.Tests;

/// <summary>What an operator meets in setting up PostgreSQL.</summary>
public sealed class PostgresSetupTests
{
    [Fact]
    public async Task A_missing_database_is_named_as_such()
    {
        using var database = new ThrowAwayPostgres();
        var explained = new ConcurrentQueue<string?>();
        using var service = new CloudService(
            new PostgresStore(database.Connection + ";Database=no_such_farm"), new CloudOptions { Failed = failure => explained.Enqueue(PostgresStore.Explain(failure)) });

        Assert.False(await service.IsHealthyAsync());
        Assert.Equal("""The PostgreSQL database does not exist: create it first (database "no_such_farm" does not exist).""", explained.First());
    }

    [Fact]
    public async Task The_password_can_stay_out_of_the_connection_in_a_password_file_or_the_environment()
    {
        using var database = new ThrowAwayPostgres(password: "beetroot");
        using var folder = new TempFolder();
        var passwords = Path.Combine(folder.Path, "pgpass");
        File.WriteAllText(passwords, "*:*:*:postgres:beetroot\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(passwords, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        Assert.False(await IsHealthy(database.Connection));
        Assert.True(await IsHealthy($"{database.Connection};Passfile={passwords}"));
        Environment.SetEnvironmentVariable("PGPASSWORD", "beetroot");
        try
        {
            Assert.True(await IsHealthy(database.Connection));
        }
        finally
        {
            Environment.SetEnvironmentVariable("PGPASSWORD", null);
        }
    }

    private static async Task<bool> IsHealthy(string connection)
    {
        using var service = new CloudService(new PostgresStore(connection), new CloudOptions { Failed = _ => { } });
        return await service.IsHealthyAsync();
    }
}
