namespace Quillmoor.Grid;

/// <summary>
/// The view of a playable scene: a camera that hangs behind a carrier gliding over the ground. The player pans and zooms it,
/// and the game turns it to whatever matters. Scene controllers derive from it.
/// </summary>
public abstract partial class MainSceneCameraLogic : Component
{
    public const float MinZoom = 50;
    public const float FocusZoom = 120;

    private const float DistancePerHeight = 1.1f;
    private const float FollowSmoothTime = 0.3f;
    private const float ZoomSmoothTime = 0.1f;
    private const float MaxZoomSpeed = 300;

    /// <summary>
    /// Canvas units a second by which the ground in the middle of the view moves: slow enough to steer what is being carried
    /// along the edge of the screen. Counted on the screen, so that it feels the same at every zoom.
    /// </summary>
    private const float EdgeScrollSpeed = 320;

    /// <summary>Canvas units from the middle of the view at which the ground's scale on the screen is measured.</summary>
    private const float ScaleProbe = 100;

    /// <summary>The share of the screen's width or height, along each edge, where what is carried pulls the view.</summary>
    private const float EdgeBand = 0.06f;

    // A notch or a pinch step is an amount, not a rate, so it counts the same however long its frame took.
    private const float ZoomPerWheelUnit = 100;
    private const float ZoomPerPinchUnit = 1 / 3f;

    private readonly DetectTouchMovement fingers = new();
    private Vector3? cameraTarget;

    /// <summary>The view glides to what the player tapped, and the zoom with it if so: the player's next press elsewhere stops it.</summary>
    private (bool Glides, bool Zooms) toTapped;

    /// <summary>The view glides to an element just placed, which the player's next press stops.</summary>
    private bool toPlaced;

    /// <summary>World units from its target within which a glide has as good as arrived.</summary>
    private const float ArrivedWithin = 0.5f;
    private float followSpeed;
    private Vector3 camVel;
    private float camZoomVel;

    /// <summary>
    /// This frame's pull of the view along the ground (x, z), in world units per canvas unit of the screen, while something is
    /// carried at an edge; zero otherwise.
    /// </summary>
    private Vector2 edgePull;
    private Vector2 pointedAt;

    /// <summary>
    /// The frame of the last step of a carry, and whether the carry has been inside the view, clear of the edges: a load taken
    /// from a panel at the edge of the screen starts in the band, and must not drag the farm away before it is even set down.
    /// </summary>
    private long carriedOnFrame = -2;
    private bool carriedInside;

    public Camera MyCamera { get; private set; } = null!;
    public Node TrCamera => MyCamera.Node;
    public Node trCameraCarrier { get; private set; } = null!;

    /// <summary>The camera's height; its distance from the carrier goes with it.</summary>
    public float Zoom
    {
        get;
        set
        {
            field = value;
            TrCamera.LocalPosition = new Vector3(0, value, -DistancePerHeight * value);
        }
    } = 200;

    public float ZoomTarget { get; set; } = 100;

    /// <summary>Set while a story scene moves the carrier itself.</summary>
    public bool cameraLocked { get; set; }

    public bool clampCamera { get; set; } = true;

    /// <summary>
    /// Where the carrier may go, as the point (x, z) nearest to where it is sent. Panning, following a target and the pull of
    /// what is carried along the edge of the screen all keep to it.
    /// </summary>
    protected Func<Vector2, Vector2> CameraBounds { get; set; } = FarmMap.NearestInSight;

    /// <summary>
    /// Where what is carried may be taken (x, z). The edge's pull stops there: the pointer lies far from the middle of the view,
    /// so a view kept to <see cref="CameraBounds"/> alone would take the load a screen out into the forest.
    /// </summary>
    protected Func<Vector2, bool> CarryBounds { get; set; } = FarmMap.IsNearLand;

    public Camera GetCamera() => MyCamera;

    public Raycaster GetCameraRayCaster() => MyCamera.Raycaster;

    public void SetCameraPosition(Vector3 camTarget)
    {
        Input.LetGoOfAim();
        trCameraCarrier.Position = camTarget;
    }

    public void SetCameraTarget(Vector3 camTarget, bool ignoreZoom)
    {
        Follow(camTarget, float.PositiveInfinity);
        toTapped = (Input.IsClicking, Input.IsClicking && !ignoreZoom);
        if (Input.IsClicking)
        {
            Input.HoldAimOfClick();
        }
        else
        {
            Input.LetGoOfAim();
        }
        if (!ignoreZoom)
        {
            ZoomTarget = FocusZoom;
        }
    }

    /// <summary>
    /// Aims the view, and the zoom, at an element just placed. A quick hand goes on building from the picture that it let go on,
    /// and the glide yields to its next press (<see cref="StopGlideToPlaced"/>).
    /// </summary>
    public void ShowPlaced(Vector3 position)
    {
        SetCameraTarget(position, ignoreZoom: false);
        Input.KeepPlannedView();
        toPlaced = true;
    }

    /// <summary>Where the carrier would stand if sent to the point: what the game's own glides go to, so that none slides on after.</summary>
    public Vector3 InSight(Vector3 point) => Clamped(point);

    /// <summary>
    /// The view stays where it stands, and at its zoom: nothing that it was sent to before draws it on from under the player's hand.
    /// </summary>
    /// <remarks>A pan that the press began goes on.</remarks>
    public void StayWhereItIs() => (cameraTarget, camVel, ZoomTarget, camZoomVel) = (null, default, Zoom, 0);

    /// <summary>The view is still on its way to what the player tapped, which the game's own moves wait for.</summary>
    public bool GlidesToTapped => toTapped.Glides && cameraTarget is { } target
        && Vector3.Distance(trCameraCarrier.Position, Clamped(target)) > ArrivedWithin;

    /// <summary>
    /// A press aimed again at what was tapped, where the view has slid it from, may begin a stroke that its tool takes, as the sickle
    /// of a ripe field: the view stops where it is drawn, so that the stroke goes over the fields that the player sees, not over
    /// those that the glide would slide under it meanwhile. The press's click turns the view to what was tapped again.
    /// </summary>
    public void HoldStillForStroke() => StopGlideToTapped();

    /// <summary>
    /// A press that is not aimed again at what was tapped is aimed at the farm as it was drawn: the view stops where it is, so
    /// that nothing more slides from under the hand.
    /// </summary>
    private void StopGlideToTapped()
    {
        if (toTapped.Glides && cameraTarget != null)
        {
            (cameraTarget, camVel) = (null, default);
            if (toTapped.Zooms)
            {
                (ZoomTarget, camZoomVel) = (Zoom, 0);
            }
        }
        toTapped = default;
    }

    /// <summary>
    /// A press while the view glides to what was just placed is the hand at work again, as when a quick hand takes the next piece
    /// from the build menu: the glide and its zoom stop, and the view goes back to where the picture that the hand aimed by showed
    /// it: the one it let the last piece go on, for a press made before it can have seen the glide, or else the one on the screen
    /// as the press was made, which a slow frame may have glided on from. What the hand carries then goes over the farm as it saw
    /// it, and is set down where it was let go.
    /// </summary>
    private void StopGlideToPlaced(int pointerId)
    {
        if (!toPlaced || cameraTarget == null)
        {
            toPlaced = false;
            return;
        }
        (cameraTarget, camVel, ZoomTarget, camZoomVel, toPlaced) = (null, default, Zoom, 0, false);
        if (Input.ViewOnScreenAtPress(pointerId) is { } seen && !cameraLocked
            && MathF.Abs(Quaternion.Dot(seen.Turn, TrCamera.Rotation)) > 1 - 1e-6f)
        {
            // The camera hangs above and behind the carrier, along this line, as far up as the zoom.
            var back = Vector3.Transform(new Vector3(0, 1, -DistancePerHeight), trCameraCarrier.Rotation);
            var zoom = (seen.Eye.Y - trCameraCarrier.Position.Y) / back.Y;
            trCameraCarrier.Position = seen.Eye - back * zoom;
            ZoomTarget = Zoom = zoom;
        }
    }

    /// <summary>
    /// Called at every step of a drag with where the load stands: the view moves towards the edge of the screen that the
    /// pointer is held at, in this frame only, so it stops as soon as the pointer leaves the edge. The load goes where the
    /// pointer is, so the pull is bounded by the ground under the pointer. A carry pulls only once it has been brought to the
    /// edge from inside the view.
    /// </summary>
    public void SetCameraInMargins(Vector3 camTarget)
    {
        cameraTarget = null;
        if (Time.Frame > carriedOnFrame + 1)
        {
            carriedInside = false;
        }
        carriedOnFrame = Time.Frame;
        var at = Input.PointerPosition / Display.Size;
        var towards = new Vector2(EdgeSide(at.X), EdgeSide(at.Y));
        carriedInside |= towards == default;
        if (towards == default || !carriedInside)
        {
            edgePull = default;
            return;
        }
        StopPanning();
        var ahead = Display.Center + Vector2.Normalize(towards) * ScaleProbe;
        if (MyCamera.ScreenToGround(ahead) is { } probe && MyCamera.ScreenToGround(Display.Center) is { } middle
            && MyCamera.ScreenToGround(Input.PointerPosition) is { } under)
        {
            // The load goes to the cell under the pointer, which may already lie a step further out than where it stands.
            (edgePull, pointedAt) = (new Vector2(probe.X - middle.X, probe.Z - middle.Z) / ScaleProbe, new Vector2(under.X, under.Z));
        }
    }

    private static float EdgeSide(float share) => share < EdgeBand ? -1 : share > 1 - EdgeBand ? 1 : 0;

    /// <summary>Makes the carrier and the camera; the scene's controller calls it first of all.</summary>
    protected void CreateCamera(Vector3 lookingAt = default)
    {
        trCameraCarrier = new Node("CameraCarrier") { Position = lookingAt, Yaw = FarmMap.CameraYaw };
        var node = new Node("MainCamera", trCameraCarrier) { LocalRotation = Angles.Facing(new Vector3(0, -1, DistancePerHeight)) };
        MyCamera = node.Add(new Camera { FieldOfView = FarmMap.FieldOfView, PointerMask = Layers.TappableAtHome });
        Zoom = Zoom;
    }

    protected override void OnLateUpdate()
    {
        if (MyCamera != null && !cameraLocked)
        {
            MoveCarrier();
            UpdateZoom();
        }
    }

    private void Follow(Vector3 target, float maxSpeed)
    {
        StopPanning();
        (cameraTarget, followSpeed, toTapped, toPlaced) = (target, maxSpeed, default, false);
    }

    private void MoveCarrier()
    {
        if (edgePull != default)
        {
            PullAlongEdge();
            return;
        }
        if (IsPanning && cameraTarget != null)
        {
            (cameraTarget, ZoomTarget) = (null, Zoom);
        }
        var position = trCameraCarrier.Position;
        trCameraCarrier.Position = cameraTarget is { } target
            ? Smoothing.Damp(position, Clamped(target), ref camVel, FollowSmoothTime, followSpeed)
            : Smoothing.Damp(position, Clamped(position + deltaMov), ref camVel, PanSmoothTime);
    }

    /// <summary>
    /// Steps the view at a steady speed, without easing on afterwards, as far as the load stays near the farm's land and the
    /// view within its bounds; along a border it slides.
    /// </summary>
    private void PullAlongEdge()
    {
        var step = edgePull * EdgeScrollSpeed * Time.Delta;
        (edgePull, camVel) = (default, default);
        foreach (var tried in (ReadOnlySpan<Vector2>)[step, step with { Y = 0 }, step with { X = 0 }])
        {
            var to = trCameraCarrier.Position + new Vector3(tried.X, 0, tried.Y);
            if (tried.LengthSquared() > 1e-8f && CarryBounds(pointedAt + tried) && Clamped(to) == to)
            {
                trCameraCarrier.Position = to;
                return;
            }
        }
    }

    private Vector3 Clamped(Vector3 point)
    {
        if (!clampCamera)
        {
            return point;
        }
        var kept = CameraBounds(new Vector2(point.X, point.Z));
        return point with { X = kept.X, Z = kept.Y };
    }

    private void UpdateZoom()
    {
        fingers.Calculate(Input.Touches);
        var wheel = GameControl.control.AllowInput ? Input.Wheel : 0;
        ZoomTarget -= wheel * ZoomPerWheelUnit + fingers.pinchDistanceDelta * ZoomPerPinchUnit;
        ZoomTarget = Math.Clamp(ZoomTarget, MinZoom, GameControl.control.MaxZoom);
        if (MathF.Abs(ZoomTarget - Zoom) > 0.1f)
        {
            var maxSpeed = isTouch && cameraTarget == null ? float.PositiveInfinity : MaxZoomSpeed;
            Zoom = Smoothing.Damp(Zoom, ZoomTarget, ref camZoomVel, ZoomSmoothTime, maxSpeed);
        }
    }
}
