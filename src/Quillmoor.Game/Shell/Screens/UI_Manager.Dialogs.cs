namespace Quillmoor.Shell;

// The dialogs and effects that every feature shares.
public sealed partial class UI_Manager
{
    public UI_InsufficientCoins uI_InsufficientCoins { get; private set; } = null!;
    public UI_InsufficientResources uI_InsufficientResources { get; private set; } = null!;
    public UI_PopUpRepair uI_PopUpRepair { get; private set; } = null!;
    public UI_Settings uI_Settings { get; private set; } = null!;
    public UI_News uI_News { get; private set; } = null!;
    public UI_Rate uI_Rate { get; private set; } = null!;
    public UI_Achievements uI_Achievements { get; private set; } = null!;
    public UI_LevelProgression uI_LevelProgression { get; private set; } = null!;
    public UI_RewardLevel ui_RewardLvl { get; private set; } = null!;
    public UI_ResourceEffect uI_ResEffect { get; private set; } = null!;
    public UI_FloatingInfo floatingInfo { get; private set; } = null!;
    public UnlockPopUp unlockPopUpGo { get; private set; } = null!;

    private const float PromptGap = 12;

    /// <summary>Canvas units of type between the sizes that a prompt beside a dialog's button is tried in.</summary>
    private const float PromptTypeStep = 2;

    /// <summary>How far apart on the screen, in pixels, two presses of one hand's double click may land.</summary>
    private const float SameSpot = 24;

    /// <summary>Only the farm scene has one.</summary>
    public AchievementIcon? achievementIcon { get; set; }

    /// <summary>A text that rises from a point of the screen and fades.</summary>
    /// <param name="keepClearOf">Screen rectangles that the text stays out of as it rises.</param>
    /// <remarks>
    /// The same message from about the same point, as both presses of a double click on what refuses them bring, keeps the one
    /// that is up rather than stacking a copy over it.
    /// </remarks>
    public FloatingText ShowInstantMessage(string text, Vector2 screenPoint, Func<IEnumerable<(Vector2 Min, Vector2 Max)>>? keepClearOf = null)
    {
        if (EffectLayer.Children.OfType<FloatingText>().FirstOrDefault(shown => !shown.IsDoomed && shown.Text == text
            && shown.ScreenPoint is { } from && Vector2.Distance(from, screenPoint) <= SameSpot) is { } same)
        {
            same.Renew();
            return same;
        }
        return EffectLayer.Add(new FloatingText(text, screenPoint, keepClearOf));
    }

    /// <summary>
    /// A text about a button. On a dialog it is held inside the dialog's frame, clear of the dialog's texts and pictures: just below
    /// the button, else just above it, else beside it; where the frame has no such room, as when the good's tile and its count sit
    /// right above a button at the frame's foot, it is drawn on the button itself, in place of the button's caption; on a face too
    /// small for that, as the order bin's, it is held beside in smaller type, where even that finds no room, just outside the
    /// frame, and only where the screen leaves no room there either, over the dialog's texts and pictures. A card over
    /// the farm that has a heading holds it in place of the heading. Other panels are too small to hold it beside their title and
    /// buttons, so it is held just below the panel, or just above it where the screen ends. It keeps to the panel while the panel
    /// moves.
    /// </summary>
    public FloatingText ShowInstantMessage(string text, Widget button)
    {
        if (button.FindAbove<IHeadedCard>() is { } card)
        {
            return EffectLayer.Add(new FloatingText(text, (Widget)card, card.Heading, () => card.HeadingRow));
        }
        var panel = button;
        for (var above = button.Parent; above != null && above is not Screen; above = above.Parent)
        {
            panel = above is Panel ? above : panel;
        }
        bool onDialog = panel.FindAbove<Dialog>() is { } dialog && dialog.Frame == panel;
        var typeSize = onDialog ? TypeSizeBeside(panel, button, text, orSmaller: false) : null;
        // A button in a row that scrolls, as the fair's stalls, has its prompt within what shows of the row, on its face or beside it,
        // and none once it has been scrolled out of sight.
        var shown = ShownOf(button);
        Func<bool>? scrolledAway = shown == null ? null : () => !ScreenExtent.Overlap(ScreenExtent.Box(button), shown());
        if (onDialog && button is Button face && typeSize == null && HoldsReadably(face, text))
        {
            return EffectLayer.Add(new FloatingText(text, face, shown) { EndsWhen = scrolledAway });
        }
        typeSize ??= onDialog ? TypeSizeBeside(panel, button, text, orSmaller: true) : null;
        // Where neither the dialog nor the screen about it has room, as for the German on a fair's stall in the smallest window, the
        // face holds it in smaller type rather than the prompt lying over the next stalls.
        if (onDialog && typeSize == null && button is Button small && PlaceOffDialog(panel, button, HalfOf(text)) == null)
        {
            return EffectLayer.Add(new FloatingText(text, small, shown) { EndsWhen = scrolledAway });
        }
        // On a dialog, found once and then kept beside the button: what lies about it may swell and shrink, as the Send button
        // beside the order bin does while it beckons, and the prompt does not hop with it.
        Vector2? besideButton = null;
        return EffectLayer.Add(new FloatingText(text, size =>
        {
            var half = size / 2 + new Vector2(PromptGap);
            if (onDialog)
            {
                if (size != default)
                {
                    besideButton ??= (PlaceOnDialog(panel, button, half) ?? PlaceOffDialog(panel, button, half)
                        ?? PlaceOnDialog(panel, button, half, overContent: true)) - button.ScreenCenter;
                }
                return button.ScreenCenter + (besideButton ?? default);
            }
            var parts = panel.VisibleBranch().Where(part => part.Size != default).DefaultIfEmpty(panel).ToList();
            var (low, high) = (parts.Select(part => part.ToScreen(default)).Aggregate(Vector2.Min),
                parts.Select(part => part.ToScreen(part.Size)).Aggregate(Vector2.Max));
            var x = button.ScreenCenter.X;
            var unhindered = new Vector2(x, low.Y - 2 * half.Y > 0 ? low.Y - half.Y : high.Y + half.Y);
            Vector2[] beside =
            [
                new(x, low.Y - half.Y), new(x, high.Y + half.Y),
                new(low.X - half.X, button.ScreenCenter.Y), new(high.X + half.X, button.ScreenCenter.Y),
            ];
            var inTheWay = InTheWayOfPrompt(button);
            return beside.Where(at => IsOnScreen(at, half) && !inTheWay.Any(part => ScreenExtent.Overlap(ScreenExtent.Around(at, half), part)))
                .Select(at => (Vector2?)at).FirstOrDefault() ?? unhindered;
        }).Set(prompt => (prompt.Style, prompt.EndsWhen) = (prompt.Style with { Size = typeSize ?? prompt.Style.Size }, scrolledAway)));
    }

    /// <summary>What shows on the screen of the rows that clip the widget, as a row that scrolls; none where none clips it.</summary>
    private static Func<(Vector2 Min, Vector2 Max)>? ShownOf(Widget widget)
    {
        var clips = new List<Widget>();
        for (var above = widget.Parent; above != null; above = above.Parent)
        {
            if (above.ClipsChildren)
            {
                clips.Add(above);
            }
        }
        return clips.Count == 0 ? null : () => clips.Select(ScreenExtent.Box).Aggregate((one, other) => (Vector2.Max(one.Min, other.Min), Vector2.Min(one.Max, other.Max)));
    }

    /// <summary>
    /// What a prompt about a button of a panel over the farm must not lie over: the other cards of the open element panels, such as
    /// a workshop's queue right under its fan of recipes, the other tools of the fans, and the marks of what was just spent, such
    /// as the feed that sinks over the hens as the sack says that they have all eaten. What holds the button is its own.
    /// </summary>
    private List<(Vector2 Min, Vector2 Max)> InTheWayOfPrompt(Widget button)
    {
        var centre = button.ScreenCenter;
        var spent = uI_ResEffect.VisibleBranch().OfType<FlyingIcon>().Where(icon => icon.Sinks).Select(ScreenExtent.Of);
        return [.. OpenCards().Select(ScreenExtent.Box).Concat(FanTools).Concat(FanArrows).Where(part => Vector2.Clamp(centre, part.Min, part.Max) != centre).Concat(spent)];
    }

    private static bool IsOnScreen(Vector2 centre, Vector2 half) =>
        centre.X - half.X >= 0 && centre.Y - half.Y >= 0 && centre.X + half.X <= Display.Width && centre.Y + half.Y <= Display.Height;

    /// <summary>
    /// The game's type for messages, or <paramref name="orSmaller"/> the largest type down to its smallest, in which a prompt has a
    /// place beside a dialog's button that covers nothing of the dialog; none where it has none. A long one that the button's face
    /// cannot hold either, as the German beside the order bin, is read a little smaller rather than over the notes.
    /// </summary>
    private static Vector2 HalfOf(string text) => new FloatingText(text, default(Vector2)).Measure() / 2 + new Vector2(PromptGap);

    private static float? TypeSizeBeside(Widget frame, Widget button, string text, bool orSmaller)
    {
        var probe = new FloatingText(text, default(Vector2));
        var least = orSmaller ? FloatingText.LeastTypeSize : probe.Style.Size;
        for (var size = probe.Style.Size; size >= least; size -= PromptTypeStep)
        {
            probe.Style = probe.Style with { Size = size };
            if (PlaceOnDialog(frame, button, probe.Measure() / 2 + new Vector2(PromptGap)) != null)
            {
                return size;
            }
        }
        return null;
    }

    /// <summary>
    /// The button's face holds the text in the game's smallest type or larger: a small one, as the order board's bin, would shrink
    /// it past reading, and the prompt is better held beside the button over some of the dialog for its moment.
    /// </summary>
    private static bool HoldsReadably(Button face, string text)
    {
        var layout = new TextLayout(text, Theme.Outlined.Sized(face.Style.Text.Size));
        layout.Fit(face.Size - new Vector2(face.Style.Padding.Left + face.Style.Padding.Right, face.Style.Padding.Top + face.Style.Padding.Bottom), wraps: true);
        return layout.Fits && layout.FontSize >= FloatingText.LeastTypeSize;
    }

    /// <summary>
    /// The first place for a prompt of this half size about a dialog's button that covers nothing of the dialog, or may cover
    /// its content, and lies within its frame; none where the frame has no such room. Each side of the button is tried from the
    /// middle of the button outwards along that side, by up to half the prompt, so that the prompt still spans the button's middle,
    /// and then a little further from the button, by up to half the prompt's depth, nearest first: over the order board's bin,
    /// whose row of notes comes right up to it on the left, it shifts right over the free foot of the chosen order's well, and up
    /// off the swelling Send button.
    /// </summary>
    private static Vector2? PlaceOnDialog(Widget frame, Widget button, Vector2 half, bool overContent = false)
    {
        var (inner, key) = (HoldingArea(button), Box(button));
        // The button's own caption and icons, and what it lies on, such as a shop's card.
        var own = button.VisibleBranch().ToHashSet();
        for (var above = button.Parent; above != null; above = above.Parent)
        {
            own.Add(above);
        }
        // The other cards and bars too, such as the fair's next stall and its progress bar, whose edges would cut through the prompt;
        // not what lies under the button, as the shade behind the dialog.
        var content = frame.FindAbove<Dialog>()!.VisibleBranch()
            .Where(part => part.Size != default && !own.Contains(part)
                && (part is Label or Picture || (part is Panel or ProgressBar && !part.Contains(button.ScreenCenter))))
            .Select(ScreenExtent.Box).ToList();
        float x = inner.Max.X - inner.Min.X < 2 * half.X
            ? (inner.Min.X + inner.Max.X) / 2
            : Math.Clamp(key.Center.X, inner.Min.X + half.X, inner.Max.X - half.X);
        (Vector2 At, Vector2 Along, Vector2 Away)[] sides =
        [
            (new(x, key.Min.Y - half.Y), Vector2.UnitX, -Vector2.UnitY), (new(x, key.Max.Y + half.Y), Vector2.UnitX, Vector2.UnitY),
            (new(key.Min.X - half.X, key.Center.Y), Vector2.UnitY, -Vector2.UnitX), (new(key.Max.X + half.X, key.Center.Y), Vector2.UnitY, Vector2.UnitX),
        ];
        // Where the prompt stands just clear of an edge of the content or of the frame, along a line: nothing between them does better.
        var edges = content.SelectMany(part => new[] { part.Min, part.Max }).Append(inner.Min).Append(inner.Max).ToList();
        // A shift along the line is at most the prompt's half length along it.
        IEnumerable<float> Shifts(Vector2 at, Vector2 line, bool eitherWay)
        {
            var reach = MathF.Abs(Vector2.Dot(half, line));
            return edges.SelectMany(edge => new[] { Vector2.Dot(edge - at, line) + reach, Vector2.Dot(edge - at, line) - reach }).Prepend(0)
                .Where(shift => MathF.Abs(shift) <= reach && (eitherWay || shift >= 0)).Distinct().OrderBy(MathF.Abs);
        }
        bool IsClear(Vector2 at) => !content.Any(part => ScreenExtent.Overlap(ScreenExtent.Around(at, half), part));
        bool IsWithin(Vector2 at) => at.X - half.X >= inner.Min.X - 0.01f && at.X + half.X <= inner.Max.X + 0.01f
            && at.Y - half.Y >= inner.Min.Y - 0.01f && at.Y + half.Y <= inner.Max.Y + 0.01f;
        return sides.SelectMany(side => Shifts(side.At, side.Away, eitherWay: false).SelectMany(away =>
                Shifts(side.At + side.Away * away, side.Along, eitherWay: true).Select(along => side.At + side.Away * away + side.Along * along)))
            .Where(at => IsWithin(at) && (overContent || IsClear(at))).Select(at => (Vector2?)at).FirstOrDefault();
    }

    /// <summary>
    /// Just below the dialog's frame, else just above it, in line with the button, on the screen and clear of the head-up display:
    /// on the farm rather than over the dialog's cards and buttons, as over the order board's next card and the button that asks
    /// friends for help, which leave no room about the bin. None where neither side has room.
    /// </summary>
    private Vector2? PlaceOffDialog(Widget frame, Widget button, Vector2 half)
    {
        var (low, high) = ScreenExtent.Box(frame);
        var x = Math.Clamp(button.ScreenCenter.X, half.X, Display.Width - half.X);
        // The dialog's own title ribbon and close button stand out of its frame.
        var hud = HudParts().Concat(frame.FindAbove<Dialog>()!.VisibleBranch()
            .Where(part => part is Label or Picture or Panel or Button && part.Size != default && !part.Contains(button.ScreenCenter))
            .Select(ScreenExtent.Box)).ToList();
        return new[] { new Vector2(x, low.Y - half.Y), new Vector2(x, high.Y + half.Y) }
            .Where(at => IsOnScreen(at, half) && !hud.Any(part => ScreenExtent.Overlap(ScreenExtent.Around(at, half), part)))
            .Select(at => (Vector2?)at).FirstOrDefault();
    }

    /// <summary>
    /// Where a prompt about a dialog's button may lie: within the frame's border and those of the panels that hold the button, such as
    /// the well round the fair's row of stalls, and within what shows of the rows that it scrolls in.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) HoldingArea(Widget button)
    {
        var (min, max) = ShownOf(button)?.Invoke() ?? (default, Display.Size);
        for (var above = button.Parent; above != null; above = above.Parent)
        {
            if (above is Panel)
            {
                var (low, high) = Inside(above);
                (min, max) = (Vector2.Max(min, low), Vector2.Min(max, high));
            }
        }
        return (min, max);
    }

    /// <summary>A panel's rectangle on the screen within its padding, where its border is not.</summary>
    private static (Vector2 Min, Vector2 Max) Inside(Widget panel) => (
        panel.ToScreen(new Vector2(panel.Padding.Left, panel.Padding.Bottom)),
        panel.ToScreen(panel.Size - new Vector2(panel.Padding.Right, panel.Padding.Top)));

    /// <summary>A widget's rectangle on the screen.</summary>
    private static (Vector2 Min, Vector2 Max, Vector2 Center) Box(Widget widget)
    {
        var (min, max) = (widget.ToScreen(default), widget.ToScreen(widget.Size));
        return (min, max, (min + max) / 2);
    }

    /// <summary>
    /// A text that rises from a point of the world and fades; it lies under the dialogs unless <paramref name="forceLastSibling"/>.
    /// </summary>
    /// <remarks>
    /// The same message from the same point, as a quick second tap on what refused the first brings, or from a point whose message
    /// would rise over it or right beside it, as visitors waiting side by side all greet the player when the farm is built anew,
    /// keeps the one that is up rather than stacking a copy over it.
    /// </remarks>
    public FloatingText ShowInstantMessage(string text, Vector3 worldPoint, bool forceLastSibling = false)
    {
        var layer = forceLastSibling ? EffectLayer : MessageLayer;
        var message = new FloatingText(text, worldPoint, keepClearOf: HudParts);
        if (layer.Children.OfType<FloatingText>().FirstOrDefault(shown => !shown.IsDoomed && shown.Text == text && shown.WorldPoint is { } from
            && (from == worldPoint || ScreenExtent.Overlap(Way(shown), Way(message)))) is { } same)
        {
            same.Renew();
            return same;
        }
        return layer.Add(message);
    }

    /// <summary>
    /// Where a message from the farm is and has yet to rise on the screen as it shows now, and a line above and below that: two of
    /// the same words whose ways meet or pass within two lines of each other would read as a stack of copies, also where the one
    /// is held below the head-up display while the other rises to it.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Way(FloatingText message)
    {
        // One not yet shown, or not yet laid out, starts at its point.
        bool placed = message.Parent != null && message.Size != default;
        var size = placed ? message.Size : message.Measure();
        var (low, high) = placed ? ScreenExtent.Box(message) : ScreenExtent.Around(EffectPlace.OnScreen(message.WorldPoint!.Value), size / 2);
        var rise = message.RiseLeft();
        var line = new Vector2(0, size.Y);
        return (Vector2.Min(low, low + rise) - line, Vector2.Max(high, high + rise) + line);
    }

    /// <summary>
    /// The counters and buttons of the head-up display, the build menu while it is out, the cards and buttons of the open element
    /// panels, such as a workshop's name and stars, the guide's bubble, which is drawn over every message, and the guide himself,
    /// as screen rectangles, which a message rising from the farm keeps clear of. Each holds what hangs out of it, such as an
    /// offer's discount tag or a button's badge.
    /// </summary>
    private IEnumerable<(Vector2 Min, Vector2 Max)> HudParts() =>
        HudLayer.VisibleBranch()
            .Where(part => part is Button or UI_CurrencyDisplayer or LevelMeter or StorageReadOut or VisitorPlate && part.Size != default
                || part == uI_GridElementsMenu.Sheet && uI_GridElementsMenu.SheetIsOut)
            .Select(part => part == uI_GridElementsMenu.Sheet ? ScreenExtent.Box(part) : ScreenExtent.Of(part))
            .Concat(OpenCardBoxes)
            .Concat(uI_PanelTutorialHenryLogic.Drawn())
            .Concat(GuidesOnScreen.Boxes());

    /// <summary>
    /// The screen rectangles of the cards and the buttons of the element panels open over the farm, such as a workshop's queue and
    /// the button of its name and stars above the fan, each with what it holds.
    /// </summary>
    public IEnumerable<(Vector2 Min, Vector2 Max)> OpenCardBoxes =>
        WorldLayer.Children.OfType<ElementPanel>().SelectMany(panel => panel.VisibleBranch())
            .Where(part => part is Panel or Button && part.Size != default && part.Parent?.FindAbove<Panel>() == null && part.Parent?.FindAbove<Button>() == null)
            .Select(ScreenExtent.Box);

    /// <summary>The outermost framed parts of the element panels that are open over the farm, such as an obstacle's card.</summary>
    private IEnumerable<Widget> OpenCards() =>
        WorldLayer.Children.OfType<ElementPanel>().SelectMany(panel => panel.VisibleBranch())
            .Where(part => part is Panel && part.Size != default && part.Parent?.FindAbove<Panel>() == null);

    public void ShowOfflineMessage() => ShowInstantMessage(LanguageManager.Text("popUpOffline_desc"), Display.Center);

    /// <summary>Tells the player that what the picture shows is still locked.</summary>
    public void ShowUnlockPopUp(string text, Sprite picture)
    {
        AudioManager.Play(Sounds.Locked);
        unlockPopUpGo.Show(text, picture);
    }

    /// <param name="coinsAmount">The whole price, not what is missing of it.</param>
    /// <param name="aceptOperationCallback">Told whether the player now has the coins.</param>
    public void ShowCoinsRequiredPopUp(int coinsAmount, Action<bool> aceptOperationCallback)
    {
        Hide();
        uI_InsufficientCoins.ShowInterface(coinsAmount, aceptOperationCallback);
    }

    /// <summary>
    /// Offers the missing goods for diamonds. <paramref name="accept"/> runs once they are bought, and should try the operation
    /// again.
    /// </summary>
    /// <param name="Requirements">All that the operation needs; what is missing is worked out again when the player buys.</param>
    public void ShowResourcesRequiredPopUp(
        InsufficientResRequestType requestType, IEnumerable<StrProductionRequirements> InsuficientResources,
        Action accept, Action? cancel, IEnumerable<StrProductionRequirements> Requirements)
    {
        StrProductionRequirements[] needs = [.. Requirements];
        ShowResourcesRequiredPopUp(
            requestType, InsuficientResources, () => GameControl.control.AcceptInsufficientResourcestOperation(needs, accept), cancel);
    }

    /// <summary>The form for the <c>LastResources</c> requests: asks before the last units of these goods are used.</summary>
    public void ShowResourcesRequiredPopUp(
        InsufficientResRequestType requestType, IEnumerable<StrProductionRequirements> InsuficientResources,
        Action accept, Action? cancel = null)
    {
        Hide();
        uI_InsufficientResources.ShowInterface(requestType, [.. InsuficientResources], accept, cancel);
    }

    public void ShowAchievements()
    {
        ShowAchievementIcon(false);
        uI_Achievements.OpenAchievementsPanel();
    }

    public void ShowAchievementIcon(bool show) => achievementIcon?.Show(show);

    private void AddShellDialogs()
    {
        uI_PopUpRepair = ClosedByHide(DialogLayer.Add(new UI_PopUpRepair()), popUp => popUp.HideInterface);
        uI_InsufficientResources = ClosedByHide(DialogLayer.Add(new UI_InsufficientResources()), dialog => dialog.HideInterface);
        uI_InsufficientCoins = DialogLayer.Add(new UI_InsufficientCoins());
        // What opens in its place, as a building that a quick next tap was aimed at, closes the word that something is not open yet.
        unlockPopUpGo = ClosedByHide(DialogLayer.Add(new UnlockPopUp()), popUp => popUp.Hide);
        uI_Settings = DialogLayer.Add(new UI_Settings());
        uI_News = DialogLayer.Add(new UI_News(newsRedNotif));
        uI_Rate = DialogLayer.Add(new UI_Rate(new ReviewController(this)));
        uI_Achievements = DialogLayer.Add(new UI_Achievements());
        ui_RewardLvl = DialogLayer.Add(new UI_RewardLevel());
        uI_LevelProgression = DialogLayer.Add(new UI_LevelProgression());

        // Flying rewards pass under the dialogs, which they would otherwise cross, and over the counters that they fly to.
        uI_ResEffect = MessageLayer.Add(new UI_ResourceEffect(this));
        floatingInfo = EffectLayer.Add(new UI_FloatingInfo());
    }
}
