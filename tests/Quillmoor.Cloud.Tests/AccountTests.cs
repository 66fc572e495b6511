/*
 * Checks accounts, stored credentials and password limits against in-memory and embedded clouds,
 * and when a remote address draws a warning. Each test gets its own temporary folder, hand-moved
 * clock, in-memory cloud and crowd of devices. A device made without an explicit link talks to the
 * in-memory cloud, while tests about stored data open an EmbeddedCloud over the folder. Calls are
 * started on a device and then driven to their end by the crowd: Finish hands back the result of a
 * call that should succeed, and Outcome gives the error code.
 */
using System.Text;

namespace Quillmoor.Cloud.Tests;

public sealed class AccountTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HandClock clock = new();
    private readonly MemoryCloud cloud;
    private readonly Crowd crowd;

    public AccountTests()
    {
        cloud = new MemoryCloud(clock);
        crowd = new Crowd(() => cloud.NewLink());
    }

    public void Dispose()
    {
        // The crowd goes before the folder because its devices keep their secrets in there.
        crowd.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_device_resumes_its_anonymous_account_until_it_forgets_it()
    {
        var auth = crowd.Device(secrets: folder.Path).Default.Auth;
        var id = crowd.Finish(auth.SignInAnonymouslyAsync()).Id;
        auth.SignOut();
        // The same folder and cloud act as a restart of the first device. The device below shares
        // the folder but reaches the cloud under another address, so the ids show that a kept
        // account belongs to one app at one address.
        var restarted = crowd.Device(secrets: folder.Path);
        var elsewhere = crowd.Device(cloud.NewLink("another address"), folder.Path);

        Assert.Equal(id, crowd.Finish(restarted.Default.Auth.SignInAnonymouslyAsync()).Id);
        Assert.NotEqual(id, crowd.Finish(restarted.App("second").Auth.SignInAnonymouslyAsync()).Id);
        Assert.NotEqual(id, crowd.Finish(elsewhere.Default.Auth.SignInAnonymouslyAsync()).Id);
        // Signing out above did not lose the account; only this call does, so the next sign-in
        // gets a new id.
        auth.ForgetAnonymousAccount();
        Assert.NotEqual(id, crowd.Finish(auth.SignInAnonymouslyAsync()).Id);
    }

    [Fact]
    public void Neither_the_device_nor_the_store_holds_a_password_and_the_store_holds_no_device_secret()
    {
        var secrets = Path.Combine(folder.Path, "device");
        // The block closes the embedded cloud before its database file is read below. One hashing
        // round keeps the test quick.
        using (var embedded = new EmbeddedCloud(folder.Path, new CloudOptions { PasswordRounds = 1 }))
        {
            var device = crowd.Device(embedded, secrets);
            crowd.Finish(device.Default.Auth.SignInAnonymouslyAsync());
            crowd.Finish(device.SocialNetwork.CreateAsync("Rosa", "rhubarb-pie"));
            // A second device on the same secrets folder gets Rosa back without giving a password,
            // so the folder does hold something worth checking.
            Assert.Equal("Rosa", crowd.Finish(crowd.Device(embedded, secrets).SocialNetwork.RefreshAsync()).Name);
        }

        // Latin1 turns each byte into one character, so a binary file can be searched as text.
        // Finding "Rosa" proves that the search works before the absence of the password is taken
        // to mean anything.
        var store = Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(folder.Path, "cloud.db")));
        Assert.Contains("Rosa", store);
        Assert.DoesNotContain("rhubarb-pie", store);
        Assert.All(Directory.GetFiles(secrets), file =>
        {
            Assert.DoesNotContain("rhubarb-pie", File.ReadAllText(file));
            Assert.DoesNotContain(File.ReadAllText(file), store);
            // The Windows test must come first, since GetUnixFileMode throws there. Elsewhere the
            // file must be open to its owner alone, for reading and writing.
            Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        });
    }

    [Fact]
    public void Wrong_passwords_hold_up_their_connection_then_their_address_but_never_another()
    {
        crowd.Finish(crowd.Device().GameServices.CreateAsync("Rosa", "rhubarb"));
        var guesses = 0;
        for (var reconnect = 0; reconnect < 4; reconnect++)
        {
            var provider = crowd.Device(cloud.NewLink("guesser")).GameServices;
            // The loop ends at the first answer other than WrongCredentials. With five wrong
            // guesses allowed on each of four connections, the count reaches 4 x 5 = 20.
            while (crowd.Outcome(provider.SignInAsync("Rosa", $"guess {guesses}")) == CloudError.WrongCredentials)
            {
                guesses++;
            }
            // Even the right password is refused now, so the answer does not tell a guesser that
            // it has hit.
            Assert.Equal(CloudError.TooManyRequests, crowd.Outcome(provider.SignInAsync("Rosa", "rhubarb")));
        }
        // This fifth connection has made no guess of its own, so its refusal can only come from
        // what its address has used up.
        var later = crowd.Device(cloud.NewLink("guesser")).GameServices;

        Assert.Equal(20, guesses);
        Assert.Equal(CloudError.TooManyRequests, crowd.Outcome(later.SignInAsync("Rosa", "rhubarb")));
        crowd.Finish(crowd.Device(cloud.NewLink("owner")).GameServices.SignInAsync("rosa", "rhubarb"));
        // The cloud goes by this clock, so six minutes pass at once and the refused connection is
        // let in. The lower-case "rosa" also shows that names match whatever their case.
        clock.Now += TimeSpan.FromMinutes(6);
        crowd.Finish(later.SignInAsync("rosa", "rhubarb"));
    }

    [Fact]
    public void A_taken_name_is_refused_before_any_password_is_hashed()
    {
        using (var quick = new EmbeddedCloud(folder.Path, new CloudOptions { PasswordRounds = 1 }))
        {
            crowd.Finish(crowd.Device(quick).GameServices.CreateAsync("Rosa", "rhubarb"));
        }
        // Hashing with this many rounds would far outlast the five seconds allowed below, so a
        // quick NameInUse shows that the name is looked up first. The quick cloud had to be closed
        // before this one opened the same folder.
        using var slow = new EmbeddedCloud(folder.Path, new CloudOptions { PasswordRounds = 200_000_000 });
        var watch = System.Diagnostics.Stopwatch.StartNew();

        Assert.Equal(CloudError.NameInUse, crowd.Outcome(crowd.Device(slow).GameServices.CreateAsync("rosa", "parsnip")));
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 5);
    }

    [Fact]
    public void Public_ids_forged_tokens_and_a_missing_operator_password_open_nothing()
    {
        var device = crowd.Device();
        var rosa = crowd.Finish(device.SocialNetwork.CreateAsync("Rosa", "rhubarb"));
        var tom = crowd.Finish(device.SocialNetwork.CreateAsync("Tom", "rhubarb"));
        using var withoutOperator = new EmbeddedCloud(folder.Path);

        // Three wrong tokens are tried in Rosa's credential: her public id, Tom's token with his
        // name swapped for hers, and the token of an anonymous player.
        foreach (var token in new[] { rosa.Id, tom.Token.Replace("Tom", "Rosa"), crowd.Player().Auth.User!.Token })
        {
            Assert.Equal(CloudError.WrongCredentials, crowd.Outcome(device.Default.Auth.SignInAsync(rosa with { Token = token })));
        }
        Assert.Equal(CloudError.WrongCredentials, crowd.Outcome(device.Default.Auth.SignInAsOperatorAsync("guess")));
        // This cloud was given no operator password, and an empty guess must not count as matching
        // that.
        Assert.Equal(CloudError.WrongCredentials, crowd.Outcome(crowd.Device(withoutOperator).Default.Auth.SignInAsOperatorAsync("")));
    }

    /// <summary>
    /// Only the first address warns: the second is encrypted, and the third is plain but never
    /// leaves this machine.
    /// </summary>
    [Theory]
    [InlineData("http://farm.example", true)]
    [InlineData("https://farm.example", false)]
    [InlineData("http://127.0.0.1:5080", false)]
    public void Plain_http_to_another_machine_is_warned_of(string address, bool warns) =>
        Assert.Equal(warns, new RemoteCloud(new Uri(address)).Warning is not null);
}
