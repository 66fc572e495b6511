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

    /// <summary>Left-handed, with depth from 0 to 1.</summary>
    public Matrix4x4 Projection =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Display.Width / Display.Height, Near, Far);

    /// <summary>Canvas units that one world unit covers at a depth of one.</summary>
    private float Focal => Display.Height / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    public Ray ScreenToRay(Vector2 screenPoint) =>
        new(Node.Position, Vector3.Normalize(Vector3.Transform(new Vector3(screenPoint - Display.Center, Focal), Node.Rotation)));

    public Vector2 WorldToScreen(Vector3 worldPoint)
    {
        var seen = Vector3.Transform(worldPoint - Node.Position, Quaternion.Inverse(Node.Rotation));
        // What lies behind the camera lands far off the screen, not mirrored onto it.
        return Display.Center + new Vector2(seen.X, seen.Y) * Focal / MathF.Max(seen.Z, 0.01f);
    }

    /// <summary>(0, 0) is the bottom left corner and (1, 1) the top right.</summary>
    public Vector2 WorldToViewport(Vector3 worldPoint) => WorldToScreen(worldPoint) / Display.Size;

    /// <summary>The point at height 0 that is seen there; none above the horizon.</summary>
    public Vector3? ScreenToGround(Vector2 screenPoint) => ScreenToRay(screenPoint).GroundPoint();

    protected override void OnEnabled() => Singleton<Camera>.Set(this);
}
