namespace Quillmoor.Online;

/// <summary>Another farm's level, on the blue star.</summary>
public sealed class LevelStar : Picture
{
    public LevelStar(int level, float size = 76) : base(Icons.Get("xp"), size) =>
        Add(new Label(Theme.Outlined.Sized(size * 0.38f), $"{level}").OneLine().Wide(size * 0.7f).Over(Anchors.Center, 0, -size * 0.03f));
}
