/*
 * Builds the sign once from sheaves, a board and a row with one label per letter, then moves and
 * tilts the letters on each update.
 */
namespace Quillmoor.Art;

/// <summary>The game's name in swaying letters on a wooden sign, between two sheaves.</summary>
public sealed class Logo : Widget
{
    private const string Title = "Quillmoor";
    private const float ArchHeight = 26;

    private static readonly TextStyle Lettering = new(190, Color.Hex(0xffe169), Color.Hex(0x5a2c10));

    private readonly List<Label> letters = [.. Title.Select(letter => new Label(Lettering, $"{letter}").OneLine())];

    public Logo()
    {
        this.Sized(1180, 300);
        Add(new Picture(Icons.Get("Wheat"), 250) { Rotation = 38 }.Over(Anchors.Left, 20, 30));
        // The negative X scale mirrors the sheaf, to face the one on the left.
        Add(new Picture(Icons.Get("Wheat"), 250) { Rotation = -38, Scale = new Vector2(-1, 1) }.Over(Anchors.Right, -20, 30));
        Add(new Panel(Theme.Wood with { Radius = 70, BorderWidth = 8, Lip = 16, Shadow = 18 }).Sized(1100, 210).Over(Anchors.Center, 0, -16));
        Add(new Row(gap: 0) { letters }.Over(Anchors.Center, 0, 4));
    }

    protected override void OnUpdate()
    {
        foreach (var (i, letter) in letters.Index())
        {
            // Runs from 0 at the first letter to 1 at the last: the fifth of nine is at 4 / 8 =
            // 0.5, where the tilt is zero. A single letter would divide zero by zero.
            var across = i / (letters.Count - 1f);
            // Each letter lags the one before by 0.7 radians, so the sway of 5 units travels along
            // the word from left to right.
            letter.Position = new Vector2(0, ArchHeight * Ease.Hump(across) + 5 * MathF.Sin((float)Time.Elapsed * 2 - i * 0.7f));
            letter.Rotation = float.Lerp(5, -5, across);
        }
    }
}
