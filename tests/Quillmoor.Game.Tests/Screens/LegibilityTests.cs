using System.Text.RegularExpressions;
using Quillmoor.Tools;

namespace Quillmoor.Game.Tests;

public sealed partial class LegibilityTests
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
            let fault = FaultOf(label, language)
            where fault != null
            select $"{stop}, {language}: \"{label.Text}\" ({label.Key}) {fault}");

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static string? FaultOf(Label label, Language language) =>
        label.Text == "" ? label.Key == null ? null : "is blank"
        : !Fonts.CanDraw(label.Text) ? "has characters that no font draws"
        : label.Text.Contains("{0}") ? "has an unfilled placeholder"
        : label.FittedSize < MathF.Min(SmallestSize, label.Style.Size) ? $"shrinks to {label.FittedSize}"
        : !IsGroupedAs(label.Text, LanguageManager.Grouped(1000, language)[1]) ? "groups the thousands of a number otherwise than its language"
        : null;

    /// <summary>
    /// Every number of four figures or more has its thousands grouped, by the separator that the language groups them with, as
    /// the shop writes its amounts. A code such as a friend's, figures run into letters, is no number.
    /// </summary>
    private static bool IsGroupedAs(string text, char separator) =>
        !Ungrouped().IsMatch(text) && Grouped().Matches(text).All(number => number.Groups[1].Captures.All(mark => mark.Value[0] == separator));

    [GeneratedRegex(@"(?<![\w.,\u00A0])\d{4,}(?!\w)")]
    private static partial Regex Ungrouped();

    [GeneratedRegex(@"(?<![\w.,\u00A0])\d{1,3}(?:([,.\u00A0])\d{3})+(?![\w.,\u00A0])")]
    private static partial Regex Grouped();
}
