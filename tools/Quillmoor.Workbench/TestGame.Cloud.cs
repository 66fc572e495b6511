namespace Quillmoor.Workbench;

public sealed partial record TestSetup
{
    /// <summary>Give several games the same one to let them meet. Without one, the game gets a cloud of its own.</summary>
    public MemoryCloud? Cloud { get; init; }

    /// <summary>Plays with the cloud inside the game, over the data folder, as a player alone does, in place of <see cref="Cloud"/>.</summary>
    public bool EmbeddedCloud { get; init; }
}

public sealed partial class TestGame
{
    public const string Password = "rhubarb";

    /// <summary>The cloud that this game plays with, unless its options name a server. It outlasts a relaunch.</summary>
    public MemoryCloud Cloud => field ??= Setup.Cloud ?? new MemoryCloud(Clock);

    private readonly System.Diagnostics.Stopwatch sinceLastStep = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>
    /// The cloud inside the game, like a server that the options name, answers on a thread of its own. While it owes an answer,
    /// the game's time runs no faster than real time, so that a busy machine cannot make a request time out that a player's game
    /// would have had answered.
    /// </summary>
    private void KeepPaceWithTheCloud(float seconds)
    {
        if ((Setup.EmbeddedCloud || Setup.Options.CloudUrl is not null) && Runtime.TryGet<CloudClient>(out var client) && client.Awaited > 0
            && TimeSpan.FromSeconds(seconds) - sinceLastStep.Elapsed is { Ticks: > 0 } ahead)
        {
            Thread.Sleep(ahead);
        }
        sinceLastStep.Restart();
    }

    /// <summary>This device's network: hold it, drop it, release it.</summary>
    public MemoryLink Link => field ??= Cloud.NewLink();

    /// <summary>The signed-in player's id.</summary>
    public string UserId => Read(() => ConnectionManager.instance.UserID) ?? throw new PlayException("Nobody is signed in.");

    public bool IsOnline => Read(() => ConnectionManager.instance.IsConnected);

    /// <summary>A connected player with a farm of that name. Games on one cloud meet; each hears of the others only while it is played.</summary>
    public static TestGame Online(MemoryCloud cloud, string farmName, int level = 10, Action<PlayerData>? change = null) =>
        AtLevel(level, player =>
        {
            player.DisplayName = farmName;
            change?.Invoke(player);
        }, new TestSetup { Cloud = cloud }).GoOnline();

    /// <summary>Connects, and plays until the overlay has gone.</summary>
    public TestGame GoOnline()
    {
        Use();
        ConnectionManager.instance.Connect(silent: false);
        return AwaitOnline();
    }

    public TestGame AwaitOnline()
    {
        PlayUntil(() => ConnectionManager.instance is { IsConnected: true, IsConnecting: false } && !Screens.uI_BlockLoadLogic.IsBlocking);
        return this;
    }

    /// <summary>Makes the two connected players friends, by a request and its acceptance.</summary>
    public void Befriend(TestGame other)
    {
        var (myId, them) = (UserId, new StrFriend { UserId = other.UserId, DisplayName = other.Player.DisplayName, Level = other.Player.Level });
        var request = Read(() => GameControl.control.FriendRequest_FBAsync(them, (_, _) => { }));
        PlayUntil(() => request.IsCompleted);
        other.PlayUntil(() => Friendships.Find(myId) is not null);
        UI_FriendsLogic.AcceptFriendRequest(Friendships.Find(myId)!.Value);
        other.Play(0.1f);
        PlayUntil(() => Friendships.Find(them.UserId) is { Status: FriendStatus.Accepted });
    }

    /// <summary>Starts linking a provider and answers its dialog, with <see cref="Password"/>.</summary>
    public TestGame LinkProvider(CredentialType provider, string name, bool isNewAccount = false)
    {
        Use();
        ConnectionManager.instance.LoginWith(provider);
        SignIn(name, Password, isNewAccount);
        return this;
    }

    /// <summary>Fills in the open sign-in dialog and sends it.</summary>
    public void SignIn(string name, string password, bool isNewAccount = false)
    {
        PlayUntil(() => Shows<SignInDialog>() && CanTap("SignInName"));
        Type("SignInName", name);
        Type("SignInPassword", password);
        Tap(isNewAccount ? "signIn_Create" : "signIn_SignIn");
    }

    private void ConnectCloud(Runtime runtime)
    {
        if (Setup.Options.CloudUrl is null && !Setup.EmbeddedCloud && !runtime.TryGet<ICloudEndpoint>(out _))
        {
            runtime.Provide<ICloudEndpoint>(Link);
        }
        CloudHost.Start(runtime, Setup.Options.CloudUrl);
    }
}
