using Quillmoor.Tools;

namespace Quillmoor.Game.Tests;

/// <summary>
/// Every stop of every tour, in every language and at the window's smallest size, a large one and a squarer one: nothing of the
/// head-up display lies over a panel's text or buttons, no two counters overlap, and no text runs out of its box.
/// </summary>
public sealed class LayoutTests
{
    /// <summary>Canvas units by which two edges may touch.</summary>
    private const float Touch = 2;

    private static readonly Vector2[] WindowSizes = [new(960, 540), new(1920, 1080), new(1024, 768)];

    public static TheoryData<Type> Tours => [.. ScreenTours.All];

    [Theory]
    [MemberData(nameof(Tours))]
    public void Nothing_covers_a_panel_and_no_text_leaves_its_box(Type tour)
    {
        var faults = ScreenTours.FaultsInEveryLanguage(tour, AtEverySize);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static List<string> AtEverySize(TestGame game, string stop, Language language)
    {
        var shown = Display.Pixels;
        var faults = new List<string>();
        foreach (var pixels in WindowSizes)
        {
            Display.Pixels = pixels;
            game.Step();
            faults.AddRange(FaultsOf(game).Select(fault => $"{stop}, {language}, {pixels.X}x{pixels.Y}: {fault}"));
        }
        Display.Pixels = shown;
        game.Step();
        return faults;
    }

    private static IEnumerable<string> FaultsOf(TestGame game)
    {
        if (UI_Manager.Existing is not { } screens)
        {
            yield break;
        }
        var drawn = game.VisibleWidgets.ToList();
        var order = drawn.Select((widget, i) => (widget, i)).ToDictionary(pair => pair.widget, pair => pair.i);

        bool IsHud(Widget widget) => widget.IsInside(screens.HudLayer) && widget.FindAbove<Screen>() == null;
        var counters = drawn.Where(widget => widget is UI_CurrencyDisplayer or LevelMeter or VisitorPlate or StorageReadOut).ToList();
        var hud = counters
            .Concat(drawn.Where(widget => widget is Button && IsHud(widget) && widget.Parent?.FindAbove<Button>() == null))
            .Concat(drawn.OfType<FloatingText>())
            .Distinct().ToList();
        var panelParts = drawn.Where(widget =>
            (widget is Button || (widget is Label label && label.Text != "")) && !IsHud(widget) && !hud.Exists(widget.IsInside)
            && (widget.FindAbove<Screen>() != null || widget.FindAbove<Tooltip>() != null) && widget.FindAbove<FlyingIcon>() == null);

        foreach (var part in panelParts)
        {
            // A second-tap prompt drawn on its own button stands in for the button's caption.
            foreach (var cover in hud.Where(cover => order[cover] > order[part] && Overlap(cover, part)
                && !(cover is FloatingText { DrawnOn: { } button } && button == part)))
            {
                yield return $"{cover.Name} covers {Describe(part)}";
            }
        }
        for (var i = 0; i < counters.Count; i++)
        {
            foreach (var other in counters.Skip(i + 1).Where(other => Overlap(counters[i], other)))
            {
                yield return $"{counters[i].Name} overlaps {other.Name}";
            }
        }
        foreach (var label in drawn.OfType<Label>().Where(label => label.Text != "" && !IsScrolledAway(label)))
        {
            if (label.Overflows)
            {
                yield return $"{Describe(label)} runs out of its box";
            }
            else if (HolderOf(label) is { } holder && !Within(label, holder))
            {
                yield return $"{Describe(label)} leaves its {holder.Name}";
            }
        }
    }

    /// <summary>The nearest panel or button that the label is drawn on.</summary>
    private static Widget? HolderOf(Label label)
    {
        for (var widget = label.Parent; widget != null; widget = widget.Parent)
        {
            if (widget is Panel || widget is Button { Style.Face: not null })
            {
                return widget;
            }
        }
        return null;
    }

    /// <summary>Part of a list that shows only some of it.</summary>
    private static bool IsScrolledAway(Widget widget)
    {
        for (var above = widget.Parent; above != null; above = above.Parent)
        {
            if (above.ClipsChildren && !Within(widget, above))
            {
                return true;
            }
        }
        return false;
    }

    private static string Describe(Widget widget) => widget is Label label ? $"\"{label.Text}\" ({label.Key ?? label.Name})" : widget.Name;

    /// <summary>The box on the screen that the widget's corners span.</summary>
    internal static (Vector2 Low, Vector2 High) BoundsOf(Widget widget)
    {
        Vector2[] corners = [widget.ToScreen(default), widget.ToScreen(widget.Size), widget.ToScreen(widget.Size with { Y = 0 }),
            widget.ToScreen(widget.Size with { X = 0 })];
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>Whether two widgets' boxes on the screen overlap by more than a touch.</summary>
    internal static bool Overlap(Widget one, Widget other)
    {
        var (a, b) = (BoundsOf(one), BoundsOf(other));
        return a.Low.X < b.High.X - Touch && b.Low.X < a.High.X - Touch && a.Low.Y < b.High.Y - Touch && b.Low.Y < a.High.Y - Touch;
    }

    private static bool Within(Widget inner, Widget outer)
    {
        var (a, b) = (BoundsOf(inner), BoundsOf(outer));
        return a.Low.X >= b.Low.X - Touch && a.Low.Y >= b.Low.Y - Touch && a.High.X <= b.High.X + Touch && a.High.Y <= b.High.Y + Touch;
    }
}
