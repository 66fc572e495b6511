namespace Quillmoor.Core;

/// <summary>A scene with a grid to build on: the farm or the funfair.</summary>
public enum SceneType
{
    ResorucesHub = 0,
    MiniGames = 1,
}
