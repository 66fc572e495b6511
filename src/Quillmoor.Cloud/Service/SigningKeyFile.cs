using System.Text;

namespace Quillmoor.Cloud;

/// <summary>
/// The token-signing key in a file of its own, out of a database that others may read. A server started with a file that is not
/// there yet moves the key from its store into it, so that every token signed so far stays good.
/// </summary>
public static class SigningKeyFile
{
    /// <summary>A key of fewer bytes is too easily guessed.</summary>
    public const int ShortestKey = 32;

    /// <summary>The key, in Base64 as <c>openssl rand -base64 48</c> writes it.</summary>
    /// <param name="store">Loses its own copy of the key, which the file now holds. Used before any service opens it.</param>
    public static byte[] Open(string file, ICloudStore store)
    {
        store.Begin();
        try
        {
            var kept = store.Get(Tokens.KeyRow);
            var key = File.Exists(file) ? Read(file) : Move(kept, file);
            if (kept is not null && kept.AsSpan().SequenceEqual(key))
            {
                store.Put(Tokens.KeyRow, null);
            }
            store.Commit();
            return key;
        }
        catch
        {
            store.Abandon();
            throw;
        }
    }

    private static byte[] Read(string file)
    {
        byte[] key;
        try
        {
            key = Convert.FromBase64String(File.ReadAllText(file).Trim());
        }
        catch (FormatException)
        {
            throw new InvalidOperationException($"The signing key in {file} is not Base64.");
        }
        return key.Length >= ShortestKey
            ? key
            : throw new InvalidOperationException($"The signing key in {file} has {key.Length} bytes; it needs at least {ShortestKey}.");
    }

    /// <summary>Written before the store lets go of its copy: a failure in between leaves the key in both, never in neither.</summary>
    private static byte[] Move(byte[]? kept, string file)
    {
        var key = kept ?? throw new InvalidOperationException(
            $"{file} is not there, and the store holds no key to move into it. Copy it from the server that made it.");
        var written = file + ".new";
        OwnerOnly.MakeFile(written);
        using (var stream = new FileStream(written, FileMode.Truncate, FileAccess.Write))
        {
            stream.Write(Encoding.ASCII.GetBytes(Convert.ToBase64String(key)));
            stream.Flush(flushToDisk: true);
        }
        File.Move(written, file);
        return key;
    }
}
