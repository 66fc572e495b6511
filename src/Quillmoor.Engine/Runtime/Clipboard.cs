namespace Quillmoor.Engine;

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The clipboard of a game that has no window.</summary>
internal sealed class PrivateClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
