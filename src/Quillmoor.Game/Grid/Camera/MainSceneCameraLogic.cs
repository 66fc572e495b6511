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

    /// <summary>World units a second: slow enough to steer what is being carried along the edge of the screen.</summary>
    private const float EdgeScrollSpeed = 70;

    // A notch or a pinch step is an amount, not a rate, so it counts the same however long its frame took.
    private const float ZoomPerWheelUnit = 100;
    private const float ZoomPerPinchUnit = 1 / 3f;

    private readonly DetectTouchMovement fingers = new();
    private Vector3? cameraTarget;
    private float followSpeed;
    private Vector3 camVel;
    private float camZoomVel;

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
    /// Where the carrier may go, as the point (x, z) nearest to where it is sent. Panning, following a target and following
    /// what is carried along the edge of the screen all keep to it.
    /// </summary>
    protected Func<Vector2, Vector2> CameraBounds { get; set; } = FarmMap.NearestInSight;

    public Camera GetCamera() => MyCamera;

    public Raycaster GetCameraRayCaster() => MyCamera.Raycaster;

    public void SetCameraPosition(Vector3 camTarget) => trCameraCarrier.Position = camTarget;

    public void SetCameraTarget(Vector3 camTarget, bool ignoreZoom)
    {
        Follow(camTarget, float.PositiveInfinity);
        if (!ignoreZoom)
        {
            ZoomTarget = FocusZoom;
        }
    }

    /// <summary>Follows what is being dragged only while the pointer is near an edge of the screen.</summary>
    public void SetCameraInMargins(Vector3 camTarget)
    {
        cameraTarget = null;
        if (Input.PointerPosition / Display.Size is { X: < 0.1f or > 0.9f } or { Y: < 0.2f or > 0.9f })
        {
            Follow(camTarget, EdgeScrollSpeed);
        }
    }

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
        (cameraTarget, followSpeed) = (target, maxSpeed);
    }

    private void MoveCarrier()
    {
        if (IsPanning && cameraTarget != null)
        {
            (cameraTarget, ZoomTarget) = (null, Zoom);
        }
        var position = trCameraCarrier.Position;
        trCameraCarrier.Position = cameraTarget is { } target
            ? Smoothing.Damp(position, Clamped(target), ref camVel, FollowSmoothTime, followSpeed)
            : Smoothing.Damp(position, Clamped(position + deltaMov), ref camVel, PanSmoothTime);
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
