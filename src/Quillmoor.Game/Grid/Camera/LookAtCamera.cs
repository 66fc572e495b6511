namespace Quillmoor.Grid;

/// <summary>Keeps its node facing the main camera.</summary>
public sealed class LookAtCamera : Component
{
    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            Node.LookAt(camera.Node.Position);
        }
    }
}
