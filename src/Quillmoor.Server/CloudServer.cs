using System.Data.Common;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Http.Features;

namespace Quillmoor.Server;

/// <summary>The cloud behind a web socket, with a health check.</summary>
public static class CloudServer
{
    public static WebApplication Build(ServerSettings settings)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        var pair = settings.Certificate is { } certificate
            ? LoadCertificate(certificate, settings.CertificateKey, settings.CertificatePassword)
            : null;
        builder.WebHost.UseKestrel(kestrel =>
        {
            if (pair is not null)
            {
                kestrel.ConfigureHttpsDefaults(https => https.ServerCertificate = pair);
            }
        }).UseUrls(settings.Urls);
        if (settings.LogsToConsole)
        {
            builder.Logging.AddSimpleConsole(console => console.SingleLine = true).AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        }
        if (settings.LogTo is { } provider)
        {
            builder.Logging.AddProvider(provider).AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        }
        builder.Services.AddRouting().AddSingleton(services => OpenService(settings, services.GetRequiredService<ILogger<CloudService>>()));
        builder.Services.AddSingleton(services => new Outboxes(settings, services.GetRequiredService<CloudService>().Incidents));
        builder.Services
            .AddSignalR(hub => hub.MaximumReceiveMessageSize = CloudLimits.MessageBytes)
            .AddJsonProtocol(json => WireFormat.Configure(json.PayloadSerializerOptions));

        var app = builder.Build();
        var service = app.Services.GetRequiredService<CloudService>();

        // The hub's own web sockets are made here, so that each is watched before the hub reads a message whole.
        app.UseWebSockets();
        app.Use((context, next) =>
        {
            if (context.Features.Get<IHttpWebSocketFeature>() is { IsWebSocketRequest: true } plain)
            {
                var address = context.Connection.RemoteIpAddress?.ToString() ?? "unknown";
                context.Features.Set<IHttpWebSocketFeature>(new GuardedWebSocket.Feature(plain, context,
                    socket => new GuardedWebSocket(socket, settings, service.Incidents, address, service.Vouches, TimeProvider.System)));
            }
            return next(context);
        });
        app.MapHub<CloudHub>(RemoteCloud.HubPath, hub => hub.Transports = HttpTransportType.WebSockets);
        app.MapGet("health", async () => await service.IsHealthyAsync() ? Results.Text("ok") : Results.StatusCode(StatusCodes.Status503ServiceUnavailable));
        return app;
    }

    /// <summary>Where a started server listens.</summary>
    public static Uri Address(this WebApplication server) => new(server.Urls.First());

    // A key read from PEM is ephemeral, which not every system's TLS accepts; a round through PKCS #12 makes it a stored one.
    private static X509Certificate2 LoadCertificate(string certificate, string? key, string? password)
    {
        try
        {
            using var read = password is null
                ? X509Certificate2.CreateFromPemFile(certificate, key)
                : X509Certificate2.CreateFromEncryptedPemFile(certificate, password, key);
            return X509CertificateLoader.LoadPkcs12(read.Export(X509ContentType.Pkcs12), password: null);
        }
        catch (Exception failure) when (failure is CryptographicException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            var keyFile = key ?? certificate;
            var isEncrypted = File.Exists(keyFile) && File.ReadAllText(keyFile).Contains("ENCRYPTED", StringComparison.Ordinal);
            throw new SetupException(isEncrypted && password is null
                ? $"The key in {keyFile} is encrypted: give its passphrase in {ServerSettings.CertificatePasswordVariable}."
                : $"The certificate in {certificate} and its key cannot be used: {failure.Message.TrimEnd('.')}.");
        }
    }

    private static CloudService OpenService(ServerSettings settings, ILogger log)
    {
        ICloudStore store = settings.Postgres is { } connection ? new PostgresStore(connection) : new SqliteStore(settings.DataFolder!);
        var findKey = (Func<ICloudStore, byte[]?>)(opened => SigningKeyFile.For(settings.SigningKeyFile, opened));
        byte[]? key = null;
        try
        {
            // Asked now, so that a key the server cannot use stops it at once with the reason.
            key = findKey(store);
        }
        catch (KeyFileException failure)
        {
            store.Dispose();
            throw new SetupException(failure.Message);
        }
        catch (DbException)
        {
            // The database is not there yet, or not answering: the service asks again once it is, and is unhealthy until then.
        }
        catch
        {
            store.Dispose();
            throw;
        }
        var warn = (Action<string>)(line => log.LogWarning("{Incident}", line));
        return new(store, new CloudOptions
        {
            Config = () => CloudOptions.ReadConfig(settings.ConfigFolder),
            OperatorPassword = settings.OperatorPassword,
            RequestsPerSecond = settings.RequestsPerSecond,
            SigningKey = key,
            FindSigningKey = key is null ? findKey : null,
            ConnectionsPerAccount = settings.ConnectionsPerAccount,
            AccountsPerAddress = settings.AccountsPerAddress,
            DeviceAccountsPerAddress = settings.DeviceAccountsPerAddress,
            HashingThreads = settings.HashingThreads,
            Warned = warn,
            Failed = failure =>
            {
                // A failure that an operator is told how to mend needs no stack trace.
                if (((failure as KeyFileException)?.Message ?? PostgresStore.Explain(failure)) is { } mend)
                {
                    log.LogError("{Mend}", mend);
                }
                else
                {
                    log.LogError(failure, "The cloud could not serve its players.");
                }
            },
        });
    }
}
