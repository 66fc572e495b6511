namespace Quillmoor.Grid;

// What the mouse and the fingers do to the view.
public abstract partial class MainSceneCameraLogic
{
    /// <summary>A second finger that lands sooner than this is the other half of a pinch, and leaves the pan to the first.</summary>
    private const float PinchGraceSeconds = 0.2f;

    /// <summary>How quickly a flick's step shrinks, in world units a second.</summary>
    private const float GlideFriction = 60;
    private const float SmallestFlickSquared = 3;

    /// <summary>Canvas units that a press may wander and still be a tap.</summary>
    private const float TapSlop = 14;

    /// <summary>
    /// Seconds after which a press is held longer than a tap's is: a quick second tap at the spot of the first lasts a tenth of a
    /// second or so.
    /// </summary>
    private const float HoldSeconds = 0.25f;

    private TimedTask? panning;
    private TimedTask? pressWatch;
    private TimedTask? holdWatch;
    private double lastGroundPress = double.NegativeInfinity;
    private bool isTouch;
    private bool flagHideUI;
    private float smoothedFrameTime;

    /// <summary>From the ground under the pointer to the ground that it grabbed: where the carrier has to go.</summary>
    private Vector3 deltaMov;

    private bool IsPanning => deltaMov.LengthSquared() >= 1e-10f;

    /// <summary>The view glides on from a flick, the pointer that made it let go.</summary>
    private bool isFlicking;

    private float PanSmoothTime => clampCamera ? (isTouch ? 0.04f : 0.1f) : (isTouch ? 0 : 0.03f);

    /// <summary>Takes over a press that began on something else as a pan.</summary>
    public void ActivateDrag() => StartPanning(Input.Touches is [var first, ..] ? first.FingerId : PointerEvent.MouseId);

    protected override void OnUpdate()
    {
        if (MyCamera == null)
        {
            return;
        }
        if (GameControl.control.AllowInput)
        {
            ClosePanelsWhenMoving();
            WatchPresses();
        }
        CountFrames();
    }

    /// <summary>Where a pointer is, for as long as it is held down.</summary>
    private static Vector2? HeldAt(int pointerId)
    {
        if (pointerId == PointerEvent.MouseId)
        {
            return Input.MouseIsHeld ? Input.MousePosition : null;
        }
        return Input.Touches.Where(touch => touch.FingerId == pointerId && touch.Phase != TouchPhase.Ended)
            .Select(touch => (Vector2?)touch.Position).FirstOrDefault();
    }

    private void ClosePanelsWhenMoving()
    {
        if (IsPanning && !flagHideUI)
        {
            Singleton<UI_Manager>.Existing?.Hide();
        }
        flagHideUI = IsPanning;
    }

    private void WatchPresses()
    {
        if (Input.MouseWentDown)
        {
            Press(PointerEvent.MouseId, Input.MousePosition);
        }
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            if (Input.Touches[i] is { Phase: TouchPhase.Began } touch)
            {
                Press(touch.FingerId, touch.Position);
            }
        }
    }

    private void Press(int pointerId, Vector2 position)
    {
        isTouch = pointerId != PointerEvent.MouseId;
        if (!Input.HoldsAimAt(position))
        {
            StopGlideToTapped();
        }
        else
        {
            RestartTask(ref holdWatch, StillUnderHoldCoRo(pointerId));
        }
        StopGlideToPlaced(pointerId);
        // The player aims at what he sees: a press stops what is left of a flick, so that nothing slides from under his hand.
        if (isFlicking)
        {
            StopPanning();
            camVel = default;
        }
        // In the world, what the player saw there, as the press found it, even where the view has slid something else under the
        // pointer since; a widget that has come over the spot keeps the press from the ground all the same.
        var hit = HitTest.Topmost(position) as Widget ?? Input.PressedOn(pointerId);
        if (hit is BoxCollider pressedOn)
        {
            RestartTask(ref pressWatch, WatchPressCoRo(pointerId, position, pressedOn));
        }
        if (hit != null)
        {
            return;
        }
        Singleton<UI_Manager>.Existing?.Hide();
        if (!isTouch || Time.Elapsed - lastGroundPress > PinchGraceSeconds)
        {
            StartPanning(pointerId);
        }
        lastGroundPress = Time.Elapsed;
    }

    /// <summary>
    /// A press aimed again at what was tapped leaves the view gliding there, as the second of two quick taps does; held on longer
    /// than a tap, it is the hand holding what it sees, and the view stops under it, its zoom with it.
    /// </summary>
    private IEnumerator<Wait> StillUnderHoldCoRo(int pointerId)
    {
        var since = Time.Elapsed;
        while (HeldAt(pointerId) != null)
        {
            if (Time.Elapsed - since >= HoldSeconds)
            {
                StopGlideToTapped();
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    private void StartPanning(int pointerId) => RestartTask(ref panning, PanCoRo(pointerId));

    private void StopPanning()
    {
        panning?.Stop();
        (deltaMov, isFlicking) = (default, false);
    }

    private IEnumerator<Wait> PanCoRo(int pointerId)
    {
        (deltaMov, isFlicking) = (default, false);
        Vector3? initMov = null;
        while (HeldAt(pointerId) is { } position)
        {
            if (MyCamera.ScreenToGround(position) is { } ground)
            {
                initMov ??= ground;
                deltaMov = initMov.Value - ground;
            }
            yield return Wait.NextFrame;
        }
        if (deltaMov.LengthSquared() > SmallestFlickSquared)
        {
            isFlicking = true;
            while (IsPanning)
            {
                deltaMov = Smoothing.Towards(deltaMov, Vector3.Zero, GlideFriction * Time.Delta);
                yield return Wait.NextFrame;
            }
        }
        (deltaMov, isFlicking) = (default, false);
    }

    /// <summary>
    /// A press on something in the world. A tap goes on to the small prizes under it, even behind a tree or a roof;
    /// a drag pans, unless what was pressed deals with drags itself.
    /// </summary>
    /// <param name="pressedOn">What took the press: a walking figure that it only came near is not on the ray.</param>
    private IEnumerator<Wait> WatchPressCoRo(int pointerId, Vector2 pressed, BoxCollider pressedOn)
    {
        var hits = HitTest.All(pressed);
        while (HeldAt(pointerId) is { } position)
        {
            if (Vector2.Distance(position, pressed) > TapSlop)
            {
                if (pressedOn.FindAbove<IDraggable>() == null)
                {
                    StartPanning(pointerId);
                }
                yield break;
            }
            yield return Wait.NextFrame;
        }
        foreach (var hit in hits.Where(hit => hit is BoxCollider { IsRunning: true, Node.Layer: Layers.VisitorGridElement }))
        {
            hit.FindAbove<IPrizeTapTarget>()?.Clicked();
        }
    }

    private void CountFrames()
    {
        if (Singleton<UI_Manager>.Existing?.FPSCounter is { IsActive: true } counter)
        {
            smoothedFrameTime += (Time.Delta - smoothedFrameTime) * 0.1f;
            counter.Text = FormattableString.Invariant($"{smoothedFrameTime * 1000:0.0} ms ({1 / smoothedFrameTime:0.} fps)");
        }
    }
}
