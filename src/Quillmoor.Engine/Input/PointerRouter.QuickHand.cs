namespace Quillmoor.Engine;

/// <summary>What a quick hand saw when it pressed: the tap just made, the picture on the screen, what came, went or slid under it.</summary>
internal sealed partial class PointerRouter
{
    /// <summary>
    /// A second press hard on a tap's heels, at its spot, finds something else there only because the first tap closed or opened
    /// a widget. Whatever lies there now never saw the player aim at it, so the whole second press is let go. A button that its
    /// own click built anew in its place, such as a stepper's, is the same button and hears the second click; the same button of
    /// another dialog that came in the first one's place is not.
    /// </summary>
    /// <remarks>
    /// A hand's second tap seldom lands exactly on its first. Near it, a press this soon after a tap finds a screen that the tap
    /// brought, such as a dialogue opened by the button that closed a window, only because of the tap: the player cannot have
    /// seen it yet, and it hears nothing of the press.
    /// </remarks>
    /// <remarks>
    /// A tap whose click made what it clicked something else, as a hurry that went on to the next hen or finished the loaf and
    /// closed its panel, has a double as long as a double click's at its spot: whatever the spot shows after it, it was not aimed
    /// at. A little way off it the moment stays a double tap's, and what stood there all along takes a quick next click.
    /// </remarks>
    /// <param name="at">When the player pressed, on the input's clock.</param>
    public bool IsDoubleOfLastTap(Vector2 position, double at)
    {
        if (lastTap is not { } tap || tap.Doubled || at - tap.At >= (tap.Changed ? ChangedDoubleSeconds : DoubleTapSeconds))
        {
            return false;
        }
        var (hit, apart) = (HitTest.Pressed(position), Vector2.Distance(position, tap.Position));
        return apart <= DragThreshold
            ? !tap.Aim.IsSameAs(Aim.At(hit), tap.Frame)
            : at - tap.At < DoubleTapSeconds && apart <= HeldAim.Reach && hit is Widget widget
                && (widget.FindAbove<Screen>() ?? widget).CameSince(tap.Frame);
    }

    /// <summary>
    /// The press was let go as the double of the last tap. A third quick press is a click of its own, as a tap on the farm that the
    /// tap's double click on a talk uncovered.
    /// </summary>
    public void LetGoAsDouble() => lastTap = lastTap is { } tap ? tap with { Doubled = true } : null;

    /// <summary>
    /// What the last picture showed at the point, where the press was made, has been switched off in this frame before the press
    /// was played, as a loading cover that an answer from afar takes away or a panel that its order's news swaps for another. The
    /// player aimed at what is gone, not at what now lies there, so the whole press is let go; and a quick second press at the
    /// spot is the double of this one, aimed at the same.
    /// </summary>
    /// <param name="at">When the player pressed, on the input's clock.</param>
    public bool IsOnWhatWentAway(Vector2 position, double at)
    {
        var torn = tornDown is { } gone && gone.Frame == Time.Frame && gone.Point == position ? gone.Drawn : null;
        if ((torn ?? Canvas.DrawnAt(position)) is not { } drawn || IsShown(drawn))
        {
            return false;
        }
        lastTap = new Tap(at, Time.Frame, position, Aim.At(drawn));
        return true;
    }

    /// <summary>What the last picture showed topmost where this frame's press waits, destroyed in this frame before it was played.</summary>
    public void DrawnUnder(Vector2 point, Widget drawn) => tornDown = (Time.Frame, point, drawn);

    /// <summary>A panel that kept the farm out of reach over the area has closed, by the last press or release played.</summary>
    public void Closed((Vector2 Min, Vector2 Max) area, double at)
    {
        if (closed is { } last && last.IsJustAfter(at))
        {
            area = (Vector2.Min(area.Min, last.Min), Vector2.Max(area.Max, last.Max));
        }
        closed = new ClosedPanel(area.Min, area.Max, at, Time.Frame);
    }

    /// <summary>
    /// The press lands on the farm, or on a bubble or badge over it, where a panel that was closed a moment ago lay: the player
    /// aimed at the panel, with a double tap or a quick next click, and the whole press is let go. Other widgets there, such as the
    /// next panel's buttons, take it as usual.
    /// </summary>
    /// <remarks>
    /// At the very spot of the tap that closed it, the press is the second of a double click on the panel's button that is slower
    /// than a double tap: whatever the close uncovered there, a button of the head-up display as well, never saw the player aim at it.
    /// </remarks>
    /// <param name="at">When the player pressed, on the input's clock.</param>
    public bool IsOnWhatClosed(Vector2 position, double at) => closed is { } area && area.IsJustAfter(at)
        && HitTest.Pressed(position) is { } hit
        && (IsAtClosingTap(position, area.At, hit) || (Vector2.Clamp(position, area.Min, area.Max) == position
            && (hit is not Widget widget || widget.FindAbove<WorldAnchor>() != null)));

    private bool IsAtClosingTap(Vector2 position, double closedAt, Behaviour hit) => lastTap is { } tap && tap.At == closedAt
        && Vector2.Distance(position, tap.Position) <= DragThreshold && !tap.Aim.IsSameAs(Aim.At(hit), tap.Frame);

    /// <summary>A screen has come over the pointer's way in this frame, as a dialogue that a story opens by itself.</summary>
    /// <param name="givesWay">Takes the screen away, for one that came by itself and may as well come later.</param>
    /// <param name="showsAfter">
    /// Seconds after its first picture that the screen shows what it is there for, as a talk its words: until then a press on it was
    /// not aimed at it.
    /// </param>
    public void CameOver(Widget screen, Action? givesWay = null, double showsAfter = 0) =>
        came = (screen, Time.Frame, null, givesWay, showsAfter);

    /// <summary>
    /// The press lands on a screen that came by itself before the player could have seen it, one that may come later: it goes away
    /// again, and the press goes on to what the player aimed at, which lay there, as the field whose sickle he wanted.
    /// </summary>
    /// <param name="at">When the player pressed, on the input's clock.</param>
    public bool GaveWayAt(Vector2 position, double at)
    {
        if (came is not { GivesWay: { } giveWay } || !IsOnWhatCameUnseen(position, at))
        {
            return false;
        }
        came = null;
        giveWay();
        return true;
    }

    /// <summary>The picture of the frame is on the screen, as the host put it there or the next frame began.</summary>
    /// <param name="at">When it came, on the input's clock.</param>
    /// <param name="byHost">
    /// The host told when it put the picture on the screen; a picture that none told of is taken to come as the next frame begins,
    /// after whatever input waits for that frame.
    /// </param>
    public void PictureShown(long frame, double at, bool byHost)
    {
        if (came is { SeenAt: null } screen && frame >= screen.Frame)
        {
            came = screen with { SeenAt = at };
        }
        if (closed is { SeenAt: null } gone && frame >= gone.Frame)
        {
            closed = gone with { SeenAt = at };
        }
        if (frame > lastPictured)
        {
            (lastPictureToldByHost, lastPictureAt) = (byHost, at);
            pictures.Enqueue((lastPictured = frame, at));
            held?.Pictured(frame, at);
        }
        while (pictures.Count > PicturesKept)
        {
            pictures.Dequeue();
        }
    }

    /// <summary>
    /// When the first picture came that showed what the frame brought, on the input's clock: none while none has, and long ago for
    /// one older than the pictures kept.
    /// </summary>
    private double? FirstShown(long frame)
    {
        if (pictures.TryPeek(out var oldest) && oldest.Frame > frame)
        {
            return double.NegativeInfinity;
        }
        foreach (var (pictured, at) in pictures)
        {
            if (pictured >= frame)
            {
                return at;
            }
        }
        return null;
    }

    /// <summary>
    /// The press lands on a screen that came over the pointer's way after the player made it, or a moment before: his hand was
    /// on its way to what lay there before, and the whole press is let go rather than taken as an answer to what he has not read.
    /// </summary>
    /// <param name="at">When the player pressed, on the input's clock.</param>
    public bool IsOnWhatCameUnseen(Vector2 position, double at) => came is { } screen
        && (screen.SeenAt is not { } seen || at - seen < Math.Max(screen.ShowsAfter, UnseenSeconds))
        && IsShown(screen.Screen)
        && Canvas.WidgetAt(position, hits: null) is { } top && (top == screen.Screen || top.IsInside(screen.Screen));

    /// <summary>
    /// The press lands near the spot of the last tap, on a panel that came over the farm since, such as the one the tap opened,
    /// before the player could have seen it: its first picture came less than a moment before the press, or none has yet. The
    /// hand was going on with the tap, as in a double tap a little slower than the double's own moment, and the whole press is let
    /// go. The icons around an element come with it as part of the farm, and a button that the tap built anew in its place is the
    /// same button: those are what the player sees there and presses.
    /// </summary>
    /// <param name="at">When the player pressed, on the input's clock.</param>
    public bool IsOnWhatTheTapBrought(Vector2 position, double at)
    {
        if (lastTap is not { } tap || Vector2.Distance(position, tap.Position) > HeldAim.Reach
            || HitTest.Pressed(position) is not Widget widget || widget.FindAbove<WorldAnchor>() != null
            || widget.CameIn < tap.Frame || tap.Aim.IsSameAs(Aim.At(widget), tap.Frame))
        {
            return false;
        }
        return FirstShown(widget.CameIn) is not { } seen || at - seen < UnseenSeconds;
    }

    /// <summary>
    /// The press lands near the spot of a tap whose thing the view was turning to, and that thing is gone, as a gift that the tap
    /// opened: the player aimed at it again, not at what the view slid under his hand, and the whole press is let go. A widget that
    /// stands there, but for a bubble or badge that the view slid there with the farm, is what he sees and presses.
    /// </summary>
    public bool IsOnWhatWasTappedAndWent(Vector2 position) => held is { } aim && aim.CoversWhatWent(position)
        && (HitTest.Pressed(position) is not Widget widget || (aim.SlidFar && widget.FindAbove<WorldAnchor>() != null));

    private static bool IsShown(Widget widget)
    {
        for (Widget? part = widget; part != null; part = part.Parent)
        {
            if (!part.Active || !part.IsAlive)
            {
                return false;
            }
        }
        return true;
    }

    public void LetGo(int pointerId, Vector2 position) => Landed?.Invoke(new PressLanding(pointerId, position, null, LetGo: true));

    /// <summary>What the last tap in the world was aimed at, if a press at that point is aimed at it still.</summary>
    public BoxCollider? HeldAimAt(Vector2 position) => HeldAt(position)?.Target;

    public HeldAim? HeldAt(Vector2 position) => held is { } aim && aim.Covers(position) ? aim : null;

    /// <summary>
    /// <inheritdoc cref="HeldAim.ViewPlannedFrom"/> With it, the frame of the tap: the panel and icons that the tap brought were
    /// not in that picture, and the press passes beneath them, but for an icon around the thing tapped that the hand has had a
    /// moment to see (<see cref="IconOfTappedAt"/>), and any other icon that the tap brought over the world once it can have seen it.
    /// </summary>
    public ((Vector3 Eye, Quaternion Turn) View, double Wind, long TappedIn)? ViewPlannedFrom(double at, Vector2 position) =>
        held is { } aim && aim.ViewPlannedFrom(at, position) is { } still && IconOfTappedAt(position, at) == null
            && !(aim.HasSeenWhatTheTapBrought(at) && Canvas.WidgetAt(position, hits: null) is { } widget
                && widget.FindAbove<WorldAnchor>() != null && widget.CameIn >= aim.TappedIn && !IsIconOf(aim.Target, widget))
            ? (still.View, still.Wind, aim.TappedIn) : null;

    /// <summary>
    /// The icon that hangs around the thing of the held tap, such as the bread around a bakery or the sickle by a field, that the
    /// press is aimed at: the one that the picture on the screen drew under it as the press was made, which the game may play only
    /// after a later picture has carried it on with the gliding view. The hand must have had a moment to see it: a picture drew it
    /// under the point at least that long before, or it has been on the screen that long and the eye followed it as it glided,
    /// where the still view that the hand may have been aiming by showed nothing else to press. An icon that the glide brought
    /// under the point more lately came under a hand that was on its way to what lay there before, and takes nothing.
    /// </summary>
    /// <param name="at">When the press was made, on the input's clock.</param>
    public Widget? IconOfTappedAt(Vector2 position, double at) => held is { } aim && IconSeenUnder(position, at) is { } icon
        && (WasDrawnUnder(aim, icon, position, at - IconSeenSeconds) || StillViewUnder(aim, position, at) is not { } seen
            || seen.FindAbove<IClickable>() == aim.Target!.FindAbove<IClickable>())
        ? icon : null;

    /// <summary>
    /// The icon around the thing of the held tap that a stroke begun beneath it, on the farm as the still view showed it, takes
    /// (<see cref="HandPressTo"/>): one the hand has had a moment to see, or one that a picture shown before the press drew under
    /// it where the still view showed nothing else to press than what the icon hangs around, as the coop or a hen in it. A hand
    /// that strokes from the thing it has just tapped, or from the grass beside it, to pan the view, has no cause to; one that
    /// strokes from where the icon came is taking it.
    /// </summary>
    /// <param name="at">When the press was made, on the input's clock.</param>
    private Widget? IconToStrokeAt(Vector2 position, double at)
    {
        if (IconSeenUnder(position, at) is { } seen)
        {
            return seen;
        }
        if (held is not { } aim || IconDrawnUnder(aim, position, at) is not { } icon || FirstShown(icon.CameIn) > at)
        {
            return null;
        }
        return StillViewUnder(aim, position, at) switch
        {
            null => icon,
            BoxCollider still when IsIconOf(still, icon) => icon,
            _ => null,
        };
    }

    /// <summary>What the still view that the hand may have been aiming the press by showed under it: none without such a view.</summary>
    private static Behaviour? StillViewUnder(HeldAim aim, Vector2 position, double at) => aim.ViewPlannedFrom(at, position) is { } still
        ? Camera.AsSeen(still.View, (position, aim.TappedIn), static seen => HitTest.Pressed(seen.position, seen.TappedIn), still.Wind)
        : null;

    /// <summary>
    /// The icon around the thing of the held tap that the picture on the screen drew under the point as the press was made, once
    /// the hand has had a moment to see it: a picture drew it there that long before, or it has been on the screen that long and
    /// the eye can have followed it as it glided.
    /// </summary>
    /// <param name="at">When the press was made, on the input's clock.</param>
    private Widget? IconSeenUnder(Vector2 position, double at) => held is { } aim && IconDrawnUnder(aim, position, at) is { } icon
        && (WasDrawnUnder(aim, icon, position, at - IconSeenSeconds) || FirstShown(icon.CameIn) <= at - IconSeenSeconds)
        ? icon : null;

    /// <summary>The icon around the thing of the held tap that the picture on the screen drew under the point as the press was made.</summary>
    /// <param name="at">When the press was made, on the input's clock.</param>
    private Widget? IconDrawnUnder(HeldAim aim, Vector2 position, double at)
    {
        if (aim.Target is not { } tapped)
        {
            return null;
        }
        var icon = Canvas.WidgetAt(position, hits: null);
        if (lastPictureToldByHost && lastPictureAt > at)
        {
            icon = DrawnWhenPressed(aim, position, at);
        }
        return icon != null && IsIconOf(tapped, icon) && icon.IsActive && icon.IsAlive ? icon : null;
    }

    /// <summary>What of the tapped thing's the picture on the screen when the press was made drew topmost under it.</summary>
    private Widget? DrawnWhenPressed(HeldAim aim, Vector2 position, double at)
    {
        var shown = double.NegativeInfinity;
        foreach (var (_, pictured) in pictures)
        {
            if (pictured <= at)
            {
                shown = pictured;
            }
        }
        for (var back = 0; aim.TryGetDrawing(back, out var drawnAt, out var part, out var box) && drawnAt >= shown; back++)
        {
            if (drawnAt == shown && Vector2.Clamp(position, box.Min, box.Max) == position)
            {
                return part;
            }
        }
        return null;
    }

    /// <summary>A picture that came by then drew the icon under the point.</summary>
    private static bool WasDrawnUnder(HeldAim aim, Widget icon, Vector2 position, double by)
    {
        for (var back = 0; aim.TryGetDrawing(back, out var drawnAt, out var part, out var box); back++)
        {
            if (part == icon && drawnAt <= by && Vector2.Clamp(position, box.Min, box.Max) == position)
            {
                return true;
            }
        }
        return false;
    }

    /// <inheritdoc cref="IconOfTappedAt"/>
    public bool IsOnIconOfTapped(Vector2 position, double at) => IconOfTappedAt(position, at) != null;

    private static bool IsIconOf(BoxCollider? tapped, Widget widget)
    {
        if (widget.FindAbove<WorldAnchor>()?.Target is not { } over)
        {
            return false;
        }
        for (var node = tapped?.Node; node != null; node = node.Parent)
        {
            if (node == over)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A press at the point now would be aimed by the still view of the tap that the view glides from, while the tap has brought
    /// something over the point: a tool that plays at a person's pace waits for the moment to pass.
    /// </summary>
    public bool IsAimedPastWhatTheTapBrought(Vector2 position, double at) => ViewPlannedFrom(at, position) is { } planned
        && Canvas.WidgetAt(position, hits: null) != null && !HitTest.IsCoveredBefore(position, planned.TappedIn);

    /// <summary>A press at the point in the one view and in the other would go to the same thing.</summary>
    public static bool AimsAlike(Vector2 position, (Vector3 Eye, Quaternion Turn)? one, (Vector3 Eye, Quaternion Turn)? other) =>
        Aim.At(Camera.AsSeen(one, position, static point => HitTest.Pressed(point))).IsSameAs(
            Aim.At(Camera.AsSeen(other, position, static point => HitTest.Pressed(point))), Time.Frame);

    /// <summary>The click being handed out turns the view to what it was aimed at: a press at its spot goes there meanwhile.</summary>
    public void HoldAimOfClick() => held = clicked ?? held;

    public void ClickChangesWhatWasClicked() => clickChanged |= IsClicking;

    /// <summary>The view is moved to something else: a press goes to what is drawn where it lands.</summary>
    public void LetGoOfAim()
    {
        if (!IsClicking)
        {
            held = null;
        }
    }

    /// <summary>
    /// The player turns the wheel over the farm: he moves the view himself and sees what it brings under the pointer, and the
    /// click of a tap that he makes meanwhile, pressed before the turn, holds no aim either.
    /// </summary>
    public void ViewMovedByHand() => (held, viewMovedSincePress) = (IsClicking ? held : null, true);
}
