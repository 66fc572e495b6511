using System.Security.Cryptography;
using System.Text;

namespace Quillmoor.Cloud;

/// <summary>
/// Signed proofs of a sign-in, "kind.subject.expiry.signature". Every server on one store accepts them, or with a key given in
/// the settings, every server given that key.
/// </summary>
internal sealed class Tokens(ICloudStore store, TimeProvider clock, byte[]? givenKey)
{
    public const string Player = "player";
    public const string Operator = "operator";

    private const string KeyRow = "service/signing-key";
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(365);

    private readonly byte[] key = givenKey ?? store.Get(KeyRow) ?? NewKey(store);

    public string Issue(string kind, string subject)
    {
        var claim = $"{kind}.{subject}.{(clock.GetUtcNow() + Lifetime).ToUnixTimeSeconds()}";
        return $"{claim}.{Sign(claim)}";
    }

    /// <summary>Null for a forged or expired token.</summary>
    public (string Kind, string Subject)? Read(string? token) =>
        token?.Split('.') is [var kind, var subject, var expiry, var signature]
        && SameSecret(signature, Sign($"{kind}.{subject}.{expiry}"))
        && long.Parse(expiry) > clock.GetUtcNow().ToUnixTimeSeconds()
            ? (kind, subject)
            : null;

    /// <summary>Compares in a time that does not tell where two texts differ.</summary>
    public static bool SameSecret(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));

    public string Sign(string claim) => Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(claim)));

    private static byte[] NewKey(ICloudStore store)
    {
        var key = RandomNumberGenerator.GetBytes(32);
        store.Put(KeyRow, key);
        return key;
    }
}
