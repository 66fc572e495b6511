namespace Quillmoor.Engine;

/// <summary>What lies under a screen point: widgets from the top down, then colliders from near to far.</summary>
public static class HitTest
{
    public static Behaviour? Topmost(Vector2 screenPoint) =>
        (Behaviour?)Canvas.WidgetAt(screenPoint, hits: null)
        ?? (Camera.Main is { Raycaster.Enabled: true } camera
            ? Physics.Cast(camera.ScreenToRay(screenPoint), camera.PointerMask)?.Collider : null);

    public static List<Behaviour> All(Vector2 screenPoint)
    {
        var hits = new List<Behaviour>();
        Canvas.WidgetAt(screenPoint, hits);
        if (Camera.Main is { Raycaster.Enabled: true } camera)
        {
            hits.AddRange(Physics.CastAll(camera.ScreenToRay(screenPoint), camera.PointerMask).Select(hit => hit.Collider));
        }
        return hits;
    }
}
