/*
 * Turns the command line and two environment variables into a ServerSettings, then builds the
 * server and runs it until it ends. Run does the work and gives the exit code; Main wraps it only
 * to turn a SetupException into one line for the operator. The exit code is 0 after a normal end,
 * 1 when the setup fails and 2 when neither store was named.
 */
namespace Quillmoor.Server;

internal static class Program
{
    /// <summary>
    /// The defaults in this text are typed by hand, while the values in use come from
    /// ServerSettings: change both together.
    /// </summary>
    private const string Usage = $"""
        The cloud of Quillmoor.

          --urls URL             where to listen (http://127.0.0.1:5080); https needs
          --certificate FILE     a PEM certificate, with its key there or in
          --certificate-key FILE
          --data-dir DIR         keep everything in a SQLite file there, or
          --postgres CONNECTION  in a PostgreSQL database, which several servers can share
          --remote-config DIR    serve these JSON files in place of the shipped configuration
          --signing-key FILE     sign tokens with the key in this file, not in the store;
                                 a file not there yet takes the store's key, or a new
                                 one; a file that other users may open is refused

        Bounds, each with its default:
          --connections-per-address N  connections open at once from one address (256)
          --connections-per-account N  connections that use one account at once (4)
          --accounts-per-address N     accounts with a password that one address creates an hour (20)
          --devices-per-address N      accounts without a name, one for each new device, that one
                                       address creates an hour (2000)
          --unsent-mb N                replies waiting for all clients together, in MB (256); a
                                       client with more than 64 MB waiting is cut off alone

        The operator can sign in only while {ServerSettings.PasswordVariable} is set. An encrypted key
        takes its passphrase from {ServerSettings.CertificatePasswordVariable}. Leave the database's
        password out of CONNECTION, which every local user can see: set PGPASSWORD, or name a
        password file in it with Passfile=FILE.
        """;

    private static async Task<int> Main(string[] args)
    {
        try
        {
            // Awaited inside the try, since a task returned as it is would fail only after the
            // catch was left behind. Exceptions of other types pass through Main unhandled.
            return await Run(args);
        }
        catch (SetupException failure)
        {
            await Console.Error.WriteLineAsync(failure.Message);
            return 1;
        }
    }

    private static async Task<int> Run(string[] args)
    {
        var given = new ConfigurationBuilder().AddCommandLine(args).Build();
        if (given["data-dir"] is null && given["postgres"] is null)
        {
            await Console.Error.WriteLineAsync(Usage);
            return 2;
        }
        // Read only for fallbacks, so that an option left out keeps the value that ServerSettings
        // gives it.
        var defaults = new ServerSettings();
        // The settings are complete before Build is called, so a bad number ends the start before
        // there is a server. The megabytes are multiplied as a long: 2048 gives 2,147,483,648
        // bytes, one more than an int holds.
        await using var server = CloudServer.Build(new ServerSettings
        {
            Urls = given["urls"] ?? "http://127.0.0.1:5080",
            DataFolder = given["data-dir"],
            Postgres = given["postgres"],
            Certificate = given["certificate"],
            CertificateKey = given["certificate-key"],
            CertificatePassword = Environment.GetEnvironmentVariable(ServerSettings.CertificatePasswordVariable),
            ConfigFolder = given["remote-config"] ?? CloudOptions.ShippedConfigFolder,
            SigningKeyFile = given["signing-key"],
            OperatorPassword = Environment.GetEnvironmentVariable(ServerSettings.PasswordVariable),
            LogsToConsole = true,
            ConnectionsPerAddress = Number(given, "connections-per-address") ?? defaults.ConnectionsPerAddress,
            ConnectionsPerAccount = Number(given, "connections-per-account") ?? defaults.ConnectionsPerAccount,
            AccountsPerAddress = Number(given, "accounts-per-address") ?? defaults.AccountsPerAddress,
            DeviceAccountsPerAddress = Number(given, "devices-per-address") ?? defaults.DeviceAccountsPerAddress,
            UnsentBytesInAll = (Number(given, "unsent-mb") ?? (defaults.UnsentBytesInAll >> 20)) * (1L << 20),
        });
        await server.RunAsync();
        return 0;
    }

    /// <summary>
    /// Gives null for an option left out, so that the caller's ?? takes the default. Text such as
    /// 0, -3, 2.5 or 3000000000, which is beyond an int, throws instead of falling back.
    /// </summary>
    private static int? Number(IConfiguration given, string option) => given[option] switch
    {
        null => null,
        var text when int.TryParse(text, out var number) && number > 0 => number,
        var text => throw new SetupException($"--{option} takes a whole number above 0, not {text}."),
    };
}
