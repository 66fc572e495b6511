namespace Quillmoor.Grid;

/// <summary>
/// An icon that is dragged out of an element's panel and over the farm. It leaves the panel for as long as it is held,
/// so the drag outlasts the panel's closing.
/// </summary>
public abstract class DragIcon : Widget, IDraggable, IPressable
{
    public const float Side = 124;

    /// <summary>World units by which the pointer may miss.</summary>
    private const float Reach = 3;

    /// <summary>Canvas units between the points at which a quick stroke is tested, so that it skips nothing.</summary>
    private const float SweepStep = 30;

    /// <summary>Enough for a stroke across the whole screen.</summary>
    private const int MostSweepSteps = 120;

    /// <summary>Seconds of play that an icon's card stays after a quick tap: enough to read a good's inputs and time.</summary>
    private const float TappedCardSeconds = 4;

    private readonly Widget goArrow = new Pulse(swell: 0, bob: -10) { new Picture(Icons.Get("hand"), 52) }
        .Over(Anchors.BottomRight, -6, 14);
    private readonly Func<bool>? bounceCheck;
    private Widget? tempParent;
    private (Vector2 Position, bool Floats) home;
    private bool isPulsing;
    private TimedTask? tappedCard;

    /// <summary>The pointer's drag, and its ray into the world when its last stroke was swept.</summary>
    private (PointerEvent Pointer, Ray Ray)? held;

    /// <summary>
    /// The element that the stroke began on, aimed at where the player saw it, though the view has moved it from under the pointer
    /// since: the first sweep passes over it.
    /// </summary>
    private GridElementLogic? strokeBeganOn;

    /// <param name="bounceCheck">While it says yes, the icon pulses to invite a drag.</param>
    protected DragIcon(Sprite picture, GridElementLogic element, bool usable, Func<bool>? bounceCheck)
    {
        (gridElementLogic, isUsable, this.bounceCheck) = (element, usable, bounceCheck);
        this.Sized(Side);
        Add(imgResource = new Picture(picture, Side * 0.9f));
        Add(goArrow);
    }

    public bool isUsable { get; private set; }

    /// <summary>Whether the hand invites the drag; of several seeds, only the one to sow first has it.</summary>
    public bool ShowsHand { get; init; } = true;
    public bool IsDragged => tempParent != null;

    /// <summary>The element whose panel made the icon.</summary>
    protected GridElementLogic gridElementLogic { get; }

    protected Picture imgResource { get; }

    /// <summary>Keeps it from pulsing again after this drag.</summary>
    protected bool abortBounce { get; set; }

    /// <summary>Whether the element's panel made it.</summary>
    public bool BelongsTo(GridElementLogic element) => gridElementLogic == element;

    public void SetUsable(bool usable)
    {
        isUsable = usable;
        Refresh();
    }

    public virtual void OnPointerDown(PointerEvent eventData)
    {
        // Pressed again, the icon's card is the press's to show or put away.
        tappedCard?.Stop();
        isPulsing = false;
        Parent?.BringToFront();
        imgResource.Bump();
        AudioManager.Play(Sounds.Pop);
    }

    public virtual void OnPointerUp(PointerEvent eventData) => Refresh();

    /// <summary>
    /// After a quick tap, the card that the icon shows while held stays a while, as long as it takes to read; the hand's next press
    /// puts it away.
    /// </summary>
    protected void ShowAfterTap(Widget card) => RestartTask(ref tappedCard, ShowTappedCardCoRo(card));

    private static IEnumerator<Wait> ShowTappedCardCoRo(Widget card)
    {
        var tappedIn = Time.Frame;
        for (float seconds = 0; seconds < TappedCardSeconds && !Input.PressedSince(tappedIn + 1); seconds += Time.Delta)
        {
            yield return Wait.NextFrame;
        }
        card.Active = false;
    }

    public void OnBeginDrag(PointerEvent eventData)
    {
        if (isUsable && IsActive && !IsDragged && FindAbove<Canvas>() is { } canvas)
        {
            (tempParent, home) = (Parent, (Position, Floats));
            SetParent(canvas);
            IgnoresPointer = true;
            Refresh();
            held = (eventData, RayAt(eventData.Position - eventData.Delta));
            OnBeginDragDerived(eventData);
        }
    }

    /// <summary>Takes over the pointer's drag, which began on the element that made the icon.</summary>
    public void TakeStrokeFrom(PointerEvent pointer)
    {
        pointer.HandDragTo(this);
        strokeBeganOn = IsDragged ? gridElementLogic : null;
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (IsDragged)
        {
            ScreenPosition = eventData.Position;
            SweepOnce(eventData);
        }
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        if (IsDragged)
        {
            OnDropDerived(eventData);
        }
        StopDragEvent();
    }

    /// <summary>Ends the drag now; the rest of the gesture is ignored.</summary>
    public void StopDragEvent()
    {
        if (tempParent is not { } parent)
        {
            return;
        }
        (tempParent, IgnoresPointer, held, strokeBeganOn) = (null, false, null, null);
        if (parent.IsAlive)
        {
            parent.Add(this);
            (Position, Floats) = home;
        }
        else
        {
            Destroy();
        }
        OnEndDragDerived();
        Refresh();
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnUpdate()
    {
        // The view may glide under a still pointer: what slides beneath it is passed over too.
        if (held is { } drag && drag.Pointer.Path.Count == 0 && IsDragged && RayAt(drag.Pointer.Position) != drag.Ray)
        {
            SweepOnce(drag.Pointer);
        }
        if (isPulsing)
        {
            imgResource.Scale = new Vector2(1.3f - MathF.Abs((float)(Time.Elapsed * 0.8 % 0.6) - 0.3f));
        }
    }

    protected virtual void OnBeginDragDerived(PointerEvent eventData) { }

    /// <summary>The icon has followed the pointer: act on what <see cref="Sweep{T}"/> finds.</summary>
    protected abstract void OnDragDerived(PointerEvent eventData);

    /// <summary>It is let go where the pointer is, still carried: what it was used on, it was used on on the way.</summary>
    protected virtual void OnDropDerived(PointerEvent eventData) { }

    protected virtual void OnEndDragDerived() { }

    /// <summary>
    /// Each matching thing on a layer that the pointer passed over since the last sweep, until the drag is stopped. The path
    /// runs through the world from where the pointer pointed then, so neither a quick stroke nor a moving view skips anything.
    /// </summary>
    protected IEnumerable<T> Sweep<T>(PointerEvent pointer, int layer, Func<T, bool>? matches = null) where T : class
    {
        var from = held?.Ray ?? RayAt(pointer.Position - pointer.Delta);
        List<Ray> rays = [];
        foreach (var point in pointer.Path.DefaultIfEmpty(pointer.Position))
        {
            var to = RayAt(point);
            var travelled = from.GroundPoint() is { } start ? Vector2.Distance(Camera.WorldToScreen(start), point) : pointer.Delta.Length();
            var steps = Math.Clamp((int)MathF.Ceiling(travelled / SweepStep), 1, MostSweepSteps);
            rays.AddRange(Enumerable.Range(1, steps).Select(step => Between(from, to, (float)step / steps)));
            from = to;
        }
        var passed = rays
            .TakeWhile(_ => IsDragged && !gridElementLogic.IsDoomed)
            .Select(ray => Nearest(ray, radius: 0) ?? Nearest(ray, Reach));
        var aimed = strokeBeganOn is T began && matches?.Invoke(began) != false ? began : null;
        strokeBeganOn = null;
        return (aimed == null ? passed : passed.Prepend(aimed)).OfType<T>().Distinct();

        T? Nearest(Ray ray, float radius) =>
            Physics.CastAll(ray, 1 << layer, radius).Select(hit => hit.Collider.FindAbove<T>()).OfType<T>()
                .FirstOrDefault(matches ?? (_ => true));
    }

    private static Ray Between(Ray from, Ray to, float share) =>
        new(Vector3.Lerp(from.Origin, to.Origin, share), Vector3.Normalize(Vector3.Lerp(from.Direction, to.Direction, share)));

    private Camera Camera => gridElementLogic.sceneLogic.GetCamera();

    private Ray RayAt(Vector2 screenPoint) => Camera.ScreenToRay(screenPoint);

    private void SweepOnce(PointerEvent pointer)
    {
        OnDragDerived(pointer);
        if (held is { } drag)
        {
            held = (drag.Pointer, RayAt(pointer.Position));
        }
    }

    private void Refresh()
    {
        imgResource.Grey = !isUsable;
        imgResource.Scale = Vector2.One;
        goArrow.Active = isUsable && ShowsHand && !IsDragged;
        isPulsing = goArrow.Active && !abortBounce && bounceCheck?.Invoke() == true;
    }
}
