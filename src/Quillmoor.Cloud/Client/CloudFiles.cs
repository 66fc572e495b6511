namespace Quillmoor.Cloud;

/// <summary>One blob for each path, replaced whole.</summary>
public sealed class CloudFiles
{
    private readonly CloudConnection connection;

    internal CloudFiles(CloudConnection connection) => this.connection = connection;

    /// <summary>The caller must not change <paramref name="bytes"/> afterwards.</summary>
    public Task UploadAsync(string path, byte[] bytes) => connection.Ask(
        () => new CloudRequest { Kind = RequestKind.Upload, Token = connection.Token, Path = path, Bytes = bytes },
        reply => reply);

    /// <summary>Fails with <see cref="CloudError.NotFound"/> only when the server says that there is no such file.</summary>
    public Task<byte[]> DownloadAsync(string path, long maxBytes = CloudLimits.FileBytes) => connection.Ask(
        () => new CloudRequest { Kind = RequestKind.Download, Token = connection.Token, Path = path },
        reply => reply.Bytes is { } bytes && bytes.Length <= maxBytes ? bytes : throw new CloudException(CloudError.TooLarge));
}
