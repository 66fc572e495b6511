/*
 * Checks that a server given a self-signed certificate serves HTTPS with it, whether the private
 * key is in the certificate's file or apart, plain or encrypted. One client accepts just this
 * certificate and must get through; the game's client follows the system's trust and must report
 * it as untrusted.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Quillmoor.Cloud.Tests;

public sealed class TlsTests
{
    private const string Passphrase = "radish";

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public async Task The_server_speaks_https_with_the_certificate_that_it_is_given(bool keyApart, bool encrypted)
    {
        using var folder = new TempFolder();
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // Valid from a day ago until tomorrow, so it is current throughout the test.
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        var (certificate, keyFile) = (Path.Combine(folder.Path, "cloud.pem"), Path.Combine(folder.Path, "cloud.key"));
        var keyText = encrypted
            ? key.ExportEncryptedPkcs8PrivateKeyPem(Passphrase, new PbeParameters(PbeEncryptionAlgorithm.Aes256Cbc, HashAlgorithmName.SHA256, 1000))
            : key.ExportPkcs8PrivateKeyPem();
        File.WriteAllText(certificate, made.ExportCertificatePem() + (keyApart ? "" : "\n" + keyText));
        // Written in all four cases but named in the settings only when the key is apart.
        // Otherwise the server has to find the key in the certificate's file.
        File.WriteAllText(keyFile, keyText);
        ServerSettings Settings(string? passphrase) => new()
        {
            Urls = "https://127.0.0.1:0",
            DataFolder = folder.Path,
            Certificate = certificate,
            CertificateKey = keyApart ? keyFile : null,
            CertificatePassword = passphrase,
        };
        if (encrypted)
        {
            // The refusal comes from Build, before anything listens, and must name the file that
            // really holds the key.
            var refusal = Assert.Throws<SetupException>(() => CloudServer.Build(Settings(null))).Message;
            Assert.Equal($"The key in {(keyApart ? keyFile : certificate)} is encrypted: give its passphrase in QUILLMOOR_CERTIFICATE_PASSWORD.", refusal);
        }

        // Port 0 in the settings lets the system choose a free port, so the address is read from
        // the running server.
        await using var server = CloudServer.Build(Settings(encrypted ? Passphrase : null));
        await server.StartAsync();
        string? presented = null;
        // The callback replaces the usual verdict, which a self-signed certificate would fail,
        // with a comparison of thumbprints, and records what was shown for the check below.
        using var handler = new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, shown, _, _) => (presented = shown?.Thumbprint) == made.Thumbprint,
        };
        using var client = new HttpClient(handler);

        Assert.Equal("ok", await client.GetStringAsync(new Uri(server.Address(), "health")));
        Assert.Equal(made.Thumbprint, presented);

        // The game's own client trusts what the system trusts, and says so when that is not this certificate.
        using var crowd = new Crowd(() => new RemoteCloud(server.Address()));
        var error = crowd.Outcome(crowd.Device().Default.Auth.SignInAnonymouslyAsync());
        Assert.Equal(CloudError.Untrusted, error);
    }
}
