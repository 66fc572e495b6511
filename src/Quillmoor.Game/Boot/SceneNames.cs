namespace Quillmoor.Boot;

public static class SceneNames
{
    public const string First = "FirstScene";

    /// <summary>Loading it again restarts the game.</summary>
    public const string Preload = "PreloadScene";

    public const string Farm = "ResourcesHubScene";
    public const string Fair = "MiniGameBaseScene";

    /// <summary>The empty scene behind a pop-up that ends play.</summary>
    public const string Reconnection = "ReconectionScene";
}
