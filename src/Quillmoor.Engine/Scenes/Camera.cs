namespace Quillmoor.Engine;

/// <summary>A perspective view along its node's +z. The one last enabled is the main camera.</summary>
public sealed class Camera : Component
{
    public static Camera? Main => Singleton<Camera>.Existing is { IsRunning: true } camera ? camera : null;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 36;

    public float Near { get; set; } = 10;
    public float Far { get; set; } = 1500;

    /// <summary>Lets the pointer reach colliders.</summary>
    public Raycaster Raycaster { get; } = new();

    /// <summary>The layers whose colliders the pointer can reach.</summary>
    public int PointerMask { get; set; } = Physics.AllLayers;

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Node.Position, Node.Forward, Node.Up);

    /// <summary>Where it stands and how it is turned, in the world.</summary>
    internal (Vector3 Eye, Quaternion Turn) Pose => (Node.Position, Node.Rotation);

    /// <summary>
    /// The pose of a picture that the player saw, older than this one, that picking takes for the while: a press made while it was
    /// on the screen is aimed at what it showed.
    /// </summary>
    internal (Vector3 Eye, Quaternion Turn)? SeenAs { get; set; }

    private (Vector3 Eye, Quaternion Turn) Picked => SeenAs ?? Pose;

    /// <summary>
    /// Picks as in the picture seen: with the main camera posed as it showed the world, if the pose is given, and what sways where
    /// the wind had carried it at the seconds that it was drawn at, if they are given.
    /// </summary>
    internal static TResult AsSeen<TState, TResult>((Vector3 Eye, Quaternion Turn)? seen, TState state, Func<TState, TResult> pick,
        double? wind = null)
    {
        if (wind != null)
        {
            return Wind.AsAt(wind, (seen, state, pick), static posed => AsSeen(posed.seen, posed.state, posed.pick));
        }
        if (seen == null || Main is not { } camera)
        {
            return pick(state);
        }
        camera.SeenAs = seen;
        try
        {
            return pick(state);
        }
        finally
        {
            camera.SeenAs = null;
        }
    }

    /// <summary>Left-handed, with depth from 0 to 1.</summary>
    public Matrix4x4 Projection =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Display.Width / Display.Height, Near, Far);

    /// <summary>Canvas units that one world unit covers at a depth of one.</summary>
    private float Focal => Display.Height / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    public Ray ScreenToRay(Vector2 screenPoint) =>
        new(Picked.Eye, Vector3.Normalize(Vector3.Transform(new Vector3(screenPoint - Display.Center, Focal), Picked.Turn)));

    public Vector2 WorldToScreen(Vector3 worldPoint)
    {
        var seen = Vector3.Transform(worldPoint - Picked.Eye, Quaternion.Inverse(Picked.Turn));
        // What lies behind the camera lands far off the screen, not mirrored onto it.
        return Display.Center + new Vector2(seen.X, seen.Y) * Focal / MathF.Max(seen.Z, 0.01f);
    }

    /// <summary>(0, 0) is the bottom left corner and (1, 1) the top right.</summary>
    public Vector2 WorldToViewport(Vector3 worldPoint) => WorldToScreen(worldPoint) / Display.Size;

    /// <summary>The point at height 0 that is seen there; none above the horizon.</summary>
    public Vector3? ScreenToGround(Vector2 screenPoint) => ScreenToRay(screenPoint).GroundPoint();

    protected override void OnEnabled() => Singleton<Camera>.Set(this);
}
