namespace Quillmoor.Art;

/// <summary>The triggers that the models of buildings and plants answer.</summary>
public static class Triggers
{
    /// <summary>Squashes any element and lets it spring back. Whatever it was doing goes on.</summary>
    public const string Selected = "Selected";
    public const string Unselected = "Unselected";
    public const string Running = "Running";
    public const string HarvReady = "HarvReady";
    public const string FinalState = "FinalState";
    public const string Waiting = "Waiting";
    public const string Ready = "Ready";
    public const string Collect = "Collect";
}
