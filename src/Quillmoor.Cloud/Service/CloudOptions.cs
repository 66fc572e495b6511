using System.Text.Json;

namespace Quillmoor.Cloud;

/// <summary>The settings of a <see cref="CloudService"/>.</summary>
public sealed class CloudOptions
{
    public static string ShippedConfigFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content", "remote");

    /// <summary>The remote configuration as it is now. Asked on every fetch.</summary>
    public Func<Dictionary<string, string>> Config { get; init; } = () => ReadConfig(ShippedConfigFolder);

    /// <summary>Without one, nobody can sign in as the operator.</summary>
    public string? OperatorPassword { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Rounds of PBKDF2-SHA256 for new passwords.</summary>
    public int PasswordRounds { get; init; } = 600_000;

    /// <summary>What one connection may keep up, after a burst of ten seconds' worth. Null sets no limit.</summary>
    public int? RequestsPerSecond { get; init; }

    /// <summary>
    /// Signs the tokens in place of the key that the store keeps for itself, which stays unused. Servers given the same key accept
    /// each other's tokens, as servers on one store do; a key given here never lies in a database that others may read.
    /// </summary>
    public byte[]? SigningKey { get; init; }

    /// <summary>
    /// Asked for the key, where <see cref="SigningKey"/> is not given, each time the store is first served after it was out of
    /// reach: some keys are known only to a store that answers. Null keeps the store's own; throwing keeps the service waiting.
    /// </summary>
    public Func<ICloudStore, byte[]?>? FindSigningKey { get; init; }

    /// <summary>How many connections may use one account's sign-in at once: a player's devices, with room for a reconnection.</summary>
    public int ConnectionsPerAccount { get; init; } = 4;

    /// <summary>How many accounts with a name and password one network address may create in an hour.</summary>
    public int AccountsPerAddress { get; init; } = 20;

    /// <summary>
    /// How many device accounts, made at a device's first start without a name, one network address may create in an hour: more
    /// than a school's or an office's devices all starting anew.
    /// </summary>
    public int DeviceAccountsPerAddress { get; init; } = 2000;

    /// <summary>How many passwords are hashed at once, on threads of their own, so that hashing never starves the others' requests.</summary>
    public int HashingThreads { get; init; } = Math.Max(1, Environment.ProcessorCount / 8);

    /// <summary>Told, in one line that holds no secret, of what looks like an attack: lock-outs, cut connections, refused floods.</summary>
    public Action<string>? Warned { get; init; }

    /// <summary>Told of failures that no caller is to blame for.</summary>
    public Action<Exception>? Failed { get; init; }

    /// <summary>
    /// Each JSON file in the folder is an object whose members are keys. A text is served as it is, any other value as its JSON.
    /// </summary>
    public static Dictionary<string, string> ReadConfig(string folder)
    {
        var values = new Dictionary<string, string>();
        var lenient = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order().ToArray() : [])
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file), lenient);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                values[member.Name] = member.Value.ValueKind == JsonValueKind.String
                    ? member.Value.GetString()!
                    : JsonSerializer.Serialize(member.Value);
            }
        }
        return values;
    }
}
