namespace Quillmoor.Engine;

// The world is left-handed with y up: north is +z, east is +x, and yaw turns clockwise seen from above.
public sealed partial class Node
{
    private Matrix4x4 world;
    private bool worldIsStale = true;

    public Vector3 LocalPosition { get; set => Change(ref field, value); }
    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;
    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>From local to world space, for row vectors.</summary>
    public ref readonly Matrix4x4 World
    {
        get
        {
            if (worldIsStale)
            {
                world = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                world.Translation = LocalPosition;
                if (Parent != null)
                {
                    world *= Parent.World;
                }
                worldIsStale = false;
            }
            return ref world;
        }
    }

    /// <summary>Changes when <see cref="World"/> has changed since it was last read.</summary>
    public int MoveCount { get; private set; }

    public Vector3 Position
    {
        get => World.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 WorldScale => Parent == null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>Degrees from north, 0 to 360. Setting it levels the node.</summary>
    public float Yaw
    {
        get => Angles.YawOf(Forward);
        set => Rotation = Angles.Euler(0, value, 0);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, World);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(World, out var inverse) ? Vector3.Transform(worldPoint, inverse) : default;

    /// <summary>Turns +z towards a point.</summary>
    public void LookAt(Vector3 worldPoint) => Rotation = Angles.Facing(worldPoint - Position);

    private void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (!part.Equals(value))
        {
            part = value;
            Moved();
        }
    }

    private void Moved()
    {
        if (worldIsStale)
        {
            return;
        }
        worldIsStale = true;
        MoveCount++;
        foreach (var child in children)
        {
            child.Moved();
        }
    }
}
