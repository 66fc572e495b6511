namespace Quillmoor.Engine;

/// <summary>The one light: 52 degrees high in the south-west, which is the viewer's left.</summary>
public static class Sun
{
    /// <summary>From the ground towards the sun.</summary>
    public static Vector3 Direction { get; } = Vector3.Normalize(new Vector3(-0.40f, 0.788f, -0.47f));

    /// <summary>Turns the world so that the sun looks along +z.</summary>
    internal static Matrix4x4 View { get; } = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -Direction, Vector3.UnitY);
}
