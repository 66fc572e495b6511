using Quillmoor.Tools;

namespace Quillmoor.Game.Tests;

public sealed class LegibilityTests
{
    /// <summary>Canvas units. The theme's smallest text is 24, and a long translation may shrink a little below that.</summary>
    private const float SmallestSize = 20;

    public static TheoryData<Type> Tours => [.. ScreenTours.All];

    [Theory]
    [MemberData(nameof(Tours))]
    public void Every_text_can_be_read_in_every_language(Type tour)
    {
        var faults = ScreenTours.FaultsInEveryLanguage(tour, (game, stop, language) =>
            from label in game.Widgets<Label>()
            let fault = FaultOf(label)
            where fault != null
            select $"{stop}, {language}: \"{label.Text}\" ({label.Key}) {fault}");

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static string? FaultOf(Label label) =>
        label.Text == "" ? label.Key == null ? null : "is blank"
        : !Fonts.CanDraw(label.Text) ? "has characters that no font draws"
        : label.Text.Contains("{0}") ? "has an unfilled placeholder"
        : label.FittedSize < MathF.Min(SmallestSize, label.Style.Size) ? $"shrinks to {label.FittedSize}"
        : null;
}
