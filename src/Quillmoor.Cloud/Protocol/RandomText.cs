using System.Security.Cryptography;
using System.Text;

namespace Quillmoor.Cloud;

/// <summary>Ids and secrets that cannot be guessed, safe as keys and as file names on systems that ignore letter case.</summary>
internal static class RandomText
{
    public const int SecretLength = 48;

    public static string Letters(int count) => RandomNumberGenerator.GetString("abcdefghijklmnopqrstuvwxyz0123456789", count);

    public static string Id() => "u" + Letters(19);

    public static string Secret() => Letters(SecretLength);

    public static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
