using System.Security.Cryptography;
using System.Text;

namespace Quillmoor.Cloud;

/// <summary>
/// The token-signing key in a file of its own, out of a database that others may read. A server started with a file that is not
/// there yet moves the key from its store into it, so that every token signed so far stays good, or makes one there for a store
/// that has none yet.
/// </summary>
public static class SigningKeyFile
{
    /// <summary>A key of fewer bytes is too easily guessed.</summary>
    public const int ShortestKey = 32;

    /// <summary>
    /// Left in the store once its key is moved, so that every server of one database signs with the same key: a digest of it, which
    /// tells a wrong key from the right one and gives away nothing.
    /// </summary>
    private const string MovedRow = "service/signing-key-moved";

    // As many bytes as `openssl rand -base64 48` writes, which the README suggests for a key made by hand.
    private const int NewKeyLength = 48;

    private const UnixFileMode OpenToOthers = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>
    /// The key that the servers of this store sign with: the one in <paramref name="file"/>, or null where the store keeps its own.
    /// </summary>
    /// <exception cref="KeyFileException">The store cannot be served with this file, or without one.</exception>
    public static byte[]? For(string? file, ICloudStore store) =>
        file is not null ? Open(file, store)
        : IsMoved(store) ? throw new KeyFileException(
            "Another server has moved this database's signing key into a file: start this one with --signing-key and a copy of it.")
        : null;

    /// <summary>The key, in Base64 as <c>openssl rand -base64 48</c> writes it.</summary>
    /// <param name="store">Loses its own copy of the key, which the file now holds. Used before any service opens it.</param>
    public static byte[] Open(string file, ICloudStore store)
    {
        store.Begin();
        try
        {
            var kept = store.Get(Tokens.KeyRow);
            var moved = store.Get(MovedRow);
            var key = File.Exists(file) || Directory.Exists(file) ? Read(file)
                : kept is null && moved is not null ? throw new KeyFileException(
                    $"{file} is not there, and the other servers of this database sign with a key in a file: copy theirs.")
                : Write(kept ?? RandomNumberGenerator.GetBytes(NewKeyLength), file);
            if (moved is not null && !moved.AsSpan().SequenceEqual(DigestOf(key)))
            {
                throw new KeyFileException(
                    $"The signing key in {file} is not the one that the other servers of this database sign with: copy theirs.");
            }
            var isMoving = kept is not null && kept.AsSpan().SequenceEqual(key);
            if (isMoving)
            {
                store.Put(Tokens.KeyRow, null);
            }
            store.Put(MovedRow, DigestOf(key));
            store.Commit();

            // The deleted row's bytes would stay behind in the free pages and the journal of a file database.
            if (isMoving && store is SqlStore sql)
            {
                sql.EraseFreed();
            }
            return key;
        }
        catch
        {
            store.Abandon();
            throw;
        }
    }

    /// <summary>Whether a server has moved the store's key into a file: a server without that file would sign with another.</summary>
    private static bool IsMoved(ICloudStore store)
    {
        store.Begin();
        try
        {
            return store.Has(MovedRow);
        }
        finally
        {
            store.Abandon();
        }
    }

    private static byte[] DigestOf(byte[] key) => SHA256.HashData([.. "Quillmoor signing key "u8, .. key]);

    private static byte[] Read(string file)
    {
        // Whoever can read the key can sign a token for any player, and whoever can write it can lock them all out.
        if (!OperatingSystem.IsWindows() && File.Exists(file) && (File.GetUnixFileMode(file) & OpenToOthers) != 0)
        {
            throw new KeyFileException($"The signing key in {file} is open to other users of this machine: make it its owner's alone (chmod 600).");
        }
        byte[] key;
        try
        {
            key = Convert.FromBase64String(File.ReadAllText(file).Trim());
        }
        catch (FormatException)
        {
            throw new KeyFileException($"The signing key in {file} is not Base64.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new KeyFileException($"The signing key in {file} cannot be read: {failure.Message.TrimEnd('.')}.");
        }
        return key.Length >= ShortestKey
            ? key
            : throw new KeyFileException($"The signing key in {file} has {key.Length} bytes; it needs at least {ShortestKey}.");
    }

    /// <summary>Written before the store lets go of its copy: a failure in between leaves the key in both, never in neither.</summary>
    private static byte[] Write(byte[] key, string file)
    {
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

/// <summary>The signing key cannot be used as the server was given it; the message says why in one line, for the operator.</summary>
public sealed class KeyFileException(string message) : Exception(message);
