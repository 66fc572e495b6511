using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Quillmoor.Cloud.Tests;

public sealed class TlsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_server_speaks_https_with_the_certificate_that_it_is_given(bool keyApart)
    {
        using var folder = new TempFolder();
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        var (certificate, keyFile) = (Path.Combine(folder.Path, "cloud.pem"), Path.Combine(folder.Path, "cloud.key"));
        var keyText = key.ExportPkcs8PrivateKeyPem();
        File.WriteAllText(certificate, made.ExportCertificatePem() + (keyApart ? "" : "\n" + keyText));
        File.WriteAllText(keyFile, keyText);

        await using var server = CloudServer.Build(new ServerSettings
        {
            Urls = "https://127.0.0.1:0",
            DataFolder = folder.Path,
            Certificate = certificate,
            CertificateKey = keyApart ? keyFile : null,
        });
        await server.StartAsync();
        string? presented = null;
        using var handler = new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, shown, _, _) => (presented = shown?.Thumbprint) == made.Thumbprint,
        };
        using var client = new HttpClient(handler);

        Assert.Equal("ok", await client.GetStringAsync(new Uri(server.Address(), "health")));
        Assert.Equal(made.Thumbprint, presented);
    }
}
