namespace Quillmoor.Engine;

/// <summary>A rectangle of land; <paramref name="Size"/> runs along the world's x and z.</summary>
public readonly record struct NavArea(Vector3 Centre, Vector2 Size);
