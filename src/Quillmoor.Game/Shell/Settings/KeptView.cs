namespace Quillmoor.Shell;

/// <summary>
/// What the player sees of the own farm, kept while it is built anew in another language: where the camera looks and how close.
/// The build menu's new kinds outlast the rebuilding by themselves.
/// </summary>
internal sealed record KeptView(Vector3 Place, float Zoom)
{
    public static KeptView Of(MainSceneCameraLogic view) => new(view.trCameraCarrier.Position, view.Zoom);

    /// <summary>Puts it back once the farm stands again, after whatever the deploy itself does to the camera.</summary>
    public void RestoreOnReady(MainSceneCameraLogic view)
    {
        void Restore()
        {
            MainSceneLogic.onMainSceneReady -= Restore;
            view.SetCameraTarget(Place, ignoreZoom: true);
            view.SetCameraPosition(Place);
            view.Zoom = view.ZoomTarget = Zoom;
        }
        MainSceneLogic.onMainSceneReady += Restore;
    }
}
