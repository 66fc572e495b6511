namespace Quillmoor.Workbench;

/// <summary>The device that a <see cref="TestGame"/> runs on.</summary>
public sealed partial record TestSetup
{
    public int Seed { get; init; } = 1;
    public VirtualClock Clock { get; init; } = new();
    public Vector2 WindowPixels { get; init; } = new(1280, 720);

    /// <summary>Without one, the game gets an empty folder that is deleted with it.</summary>
    public string? DataFolder { get; init; }

    public LaunchOptions Options { get; init; } = new() { TimeServer = null };

    /// <summary>Runs on each new runtime before the game starts: the place to provide a service of the test's own.</summary>
    public Action<Runtime>? Prepare { get; init; }

    /// <summary>Off, the runtime stays empty, for a test that builds its own scene.</summary>
    public bool StartsGame { get; init; } = true;

    /// <summary>Errors that contain one of these texts are expected from the start.</summary>
    public IReadOnlyList<string> ExpectedErrors { get; init; } = [];
}
