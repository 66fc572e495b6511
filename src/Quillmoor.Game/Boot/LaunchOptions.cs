namespace Quillmoor.Boot;

/// <summary>What the game was started with.</summary>
public sealed record LaunchOptions
{
    public const string PublicTimeServer = "pool.ntp.org";

    public static LaunchOptions Current => Runtime.Current.Get<LaunchOptions>();

    /// <summary>The server to play with; without one the game hosts its own cloud.</summary>
    public Uri? CloudUrl { get; init; }

    /// <summary>The development environment.</summary>
    public bool Dev { get; init; }

    /// <summary>The invite link that the game was opened with.</summary>
    public string? InviteLink { get; init; }

    /// <summary>The scene that the loading screen leads to.</summary>
    public string Scene { get; init; } = SceneNames.Farm;

    /// <summary>Without one, the device's clock is trusted.</summary>
    public string? TimeServer { get; init; } = PublicTimeServer;

    public int TimeServerPort { get; init; } = NtpConnection.DefaultPort;
}
