/*
 * Drives the connection to the cloud from the first sign-in to lost links, server notices and a
 * change of cloud. Most tests start a level 8 farm and steer its link: Hold leaves requests
 * waiting, Drop cuts it, and Refuses turns down chosen requests. What the cloud then holds, and
 * which panel the player sees, decides the result. One test talks to UntrustedServer over a real
 * socket instead, to see a refused certificate reported.
 */
namespace Quillmoor.Game.Tests.Online;

public class ConnectionTests
{
    [Fact]
    public void A_first_sign_in_uploads_everything_and_the_account_outlasts_restarts()
    {
        using var game = TestGame.AtLevel(8);
        var statuses = new List<bool>();
        ConnectionManager.instance.OnOnlineStatusChange += statuses.Add;
        game.Tap("Friends");
        game.Tap("friends_Title");
        // Keeps the sign-in from finishing, so that the connecting text can be seen before Release
        // lets it through.
        game.Link.Hold();
        game.Tap("overlay_Connect");
        Assert.True(game.ShowsText(LanguageManager.Text("preLoad_Connecting")));
        game.Link.Release();
        game.AwaitOnline();

        var (id, code) = (game.UserId, game.Player.UniqueId);
        var node = game.Cloud.Get(CloudPaths.Player(id));
        // 1001 followed by three small letters, of which none is an l.
        Assert.Matches("^1001[a-km-z]{3}$", code);
        Assert.Equal(code, game.Cloud.Get($"FriendsQuery/{id}/UniqueId").Text);
        Assert.Equal(code, SaveFormat.Read<PlayerData>(game.Cloud.Download(CloudPaths.SaveFile(id))!).UniqueId);
        Assert.Equal((8, "3", 5), (node["PlayerData/Level"].Integer, node["ge3/id"].Text, node["ge5/MarketItems"].ChildCount));
        ConnectionManager.instance.Disconnect(ConnectionManager.DisconnectionType.Regular);
        // One change for the sign-in and one for Disconnect; the list is checked before the
        // restart signs in again.
        Assert.Equal([true, false], statuses);

        game.Restart().AwaitOnline();
        Assert.Equal((id, code), (game.UserId, game.Player.UniqueId));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unreachable_or_silent_cloud_ends_in_a_closable_error_and_play_goes_on(bool isSilent)
    {
        using var game = TestGame.AtLevel(8).GoOnline();
        // A held link gives no answer at all, so there only a timeout can end the sign-in.
        game.ExpectError("SignInAnonymouslyAsync encountered an error");
        (isSilent ? (Action)game.Link.Hold : game.Link.Drop)();

        game.Restart();
        game.PlayUntil(() => game.Shows("popUpOffline_desc") && game.CanTap("Close"));
        game.Tap("Close");

        Assert.False(game.IsOnline);
        Assert.True(game.CanTap("Friends"));
    }

    [Fact]
    public void A_server_whose_certificate_the_system_does_not_trust_is_named_as_such()
    {
        // Declared before the game, so it is disposed after it and listens for as long as the game
        // runs.
        using var server = new UntrustedServer();
        using var game = TestGame.AtLevel(8, setup: new() { Options = new() { TimeServer = null, CloudUrl = server.Address } });
        game.ExpectError("SignInAnonymouslyAsync encountered an error");

        ConnectionManager.instance.Connect(silent: false);

        game.PlayUntil(() => game.Shows("cloud_Untrusted"));
    }

    [Fact]
    public void A_sign_in_that_succeeds_only_when_retried_still_unlocks_and_listens()
    {
        using var game = TestGame.AtLevel(8);
        game.ExpectError("SignInAnonymouslyAsync encountered an error");
        var attempts = 0;
        // && leaves the count alone for other kinds of request, so exactly the first device
        // sign-in is refused.
        game.Link.Refuses = request => request.Kind == RequestKind.SignInDevice && attempts++ == 0;
        game.GoOnline();

        // Set after the sign-in, so the panel shows that the retried attempt is listening to the
        // cloud's data too.
        game.Cloud.Set("MetaData/ServerVer/Type", 1);

        game.PlayUntil(() => game.Shows("overlay_Maintenance"));
        Assert.False(game.IsOnline);
    }

    [Fact]
    public void A_failed_first_upload_disconnects_and_is_made_good_by_the_next_sign_in()
    {
        using var game = TestGame.AtLevel(8);
        game.ExpectError("Cloud saving failed");
        game.Link.Refuses = request => request.Kind == RequestKind.Upload;
        ConnectionManager.instance.Connect(silent: false);
        game.PlayUntil(() => game.Shows("popUpOffline_desc"));

        game.Link.Refuses = null;
        game.GoOnline();

        // Uploads were refused during the first sign-in, so this save can only come from the
        // second.
        Assert.NotNull(game.Cloud.Download(CloudPaths.SaveFile(game.UserId)));
    }

    [Fact]
    public void A_required_version_shows_its_panel_while_playing()
    {
        using var game = TestGame.AtLevel(8).GoOnline();

        // Changed with the game running and no restart, so the panel has to come from a change the
        // game hears of while playing.
        game.Cloud.Set("MetaData/ServerVer/Version", "99.0.0");

        game.PlayUntil(() => game.Shows("overlay_Update"));
    }

    /// <summary>
    /// Without their last part 1.5.3 and 1.5.9 are both 1.5 and no update is due, while 1.5.3
    /// against 1.6.0 is 1.5 against 1.6 and needs one. A requirement that is no version, such as x,
    /// asks for none.
    /// </summary>
    [Theory]
    [InlineData("1.5.3", "1.6.0", true)]
    [InlineData("1.9.9", "2.0", true)]
    [InlineData("1.5.3.0", "1.4.9.0", true)]
    [InlineData("1.6.0", "1.5.9", false)]
    [InlineData("2.0.0", "1.9.9", false)]
    [InlineData("1.5.3", "1.5.9", false)]
    [InlineData("1.5.3", "x", false)]
    public void Versions_are_compared_without_their_last_part(string installed, string required, bool mustUpdate) =>
        Assert.Equal(mustUpdate, GameControl.IsOlderThanRequired(installed, required));

    [Fact]
    public void On_another_cloud_the_farm_stays_and_signs_in_anonymously_with_a_new_code()
    {
        var (home, server) = (new MemoryCloud(), new MemoryCloud());
        server.Set("MetaData/StaticValues/RedisId/Id", 7000);
        var link = home.NewLink();
        // The lambda captures the variable and not its value, so giving link a new value and
        // starting again puts the game on the other cloud.
        using var game = TestGame.AtLevel(8, setup: new() { Prepare = runtime => runtime.Provide<ICloudEndpoint>(link) }).GoOnline();
        game.LinkProvider(CredentialType.GOOGLE_PLAY, "Rosa", isNewAccount: true).AwaitOnline();
        var firstId = game.UserId;

        link = server.NewLink("server");
        game.Restart().AwaitOnline();
        Assert.Equal((8, CredentialType.ANONYMOUS), (game.Player.Level, FirebaseHandler.Instance.Auth.CredentialsLinked));
        // The code begins with the server's counter raised by one: 7000 gives 7001.
        Assert.StartsWith("7001", game.Player.UniqueId);
        Assert.NotNull(server.Download(CloudPaths.SaveFile(game.UserId)));

        link = home.NewLink();
        game.Relaunch();
        // Home still has the farm saved under the first account, so coming back from the other
        // cloud leads to the choice between two farms.
        game.PlayUntil(() => game.Shows("KeepDevice") && game.CanTap("KeepDevice"));
        game.Tap("KeepDevice");
        Assert.Equal(firstId, game.AwaitOnline().UserId);
    }
}

/// <summary>Speaks TLS with a certificate of its own making, which no system trusts, and then nothing else.</summary>
internal sealed class UntrustedServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Address can name only once the listener has
    /// started.
    /// </summary>
    private readonly System.Net.Sockets.TcpListener listener = new(System.Net.IPAddress.Loopback, 0);
    private readonly System.Security.Cryptography.X509Certificates.X509Certificate2 certificate;

    public UntrustedServer()
    {
        using var key = System.Security.Cryptography.RSA.Create(2048);
        var request = new System.Security.Cryptography.X509Certificates.CertificateRequest(
            "CN=127.0.0.1", key, System.Security.Cryptography.HashAlgorithmName.SHA256, System.Security.Cryptography.RSASignaturePadding.Pkcs1);
        // Valid from a day before now to a day after, so the dates give no reason to refuse it.
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Exported and loaded again to get a certificate with its private key that outlives key
        // and made, which are disposed as the constructor ends.
        certificate = System.Security.Cryptography.X509Certificates.X509CertificateLoader.LoadPkcs12(
            made.Export(System.Security.Cryptography.X509Certificates.X509ContentType.Pkcs12), password: null);
        listener.Start();
        // Comes last, because Serve needs the certificate and a started listener. The task runs on
        // until Dispose.
        _ = Task.Run(Serve);
    }

    public Uri Address => new($"https://127.0.0.1:{((System.Net.IPEndPoint)listener.LocalEndpoint).Port}");

    public void Dispose()
    {
        // Makes the pending accept in Serve throw, which ends its loop.
        listener.Stop();
        certificate.Dispose();
    }

    /// <summary>
    /// Meets one client at a time. A failed handshake is caught inside the loop, so a client that
    /// tries again is met again, while the outer catch ends the task once the listener has stopped.
    /// </summary>
    private async Task Serve()
    {
        try
        {
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync();
                await using var tls = new System.Net.Security.SslStream(client.GetStream());
                try
                {
                    await tls.AuthenticateAsServerAsync(certificate);
                }
                catch (Exception failure) when (failure is IOException or System.Security.Authentication.AuthenticationException)
                {
                    // The client refused the certificate, as it should.
                }
            }
        }
        catch (Exception failure) when (failure is System.Net.Sockets.SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }
}
