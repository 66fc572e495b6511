namespace Quillmoor.Shell;

/// <summary>
/// What the player sees of the own farm, kept while it is built anew in another language: where the camera looks and how close,
/// and which kinds the build menu still shows as new.
/// </summary>
internal sealed record KeptView(Vector3 Place, float Zoom, SO_GridDragableData[] NewKinds)
{
    public static KeptView Of(MainSceneCameraLogic view) => new(view.trCameraCarrier.Position, view.Zoom,
        [.. UI_Manager.instance.uI_GridElementsMenu.Tabs.SelectMany(tab => tab.List_UI_GridElements)
            .Where(entry => entry.IsNew).Select(entry => entry.gridDragableData)]);

    /// <summary>Puts it back once the farm stands again, after whatever the deploy itself does to the camera.</summary>
    public void RestoreOnReady(MainSceneCameraLogic view)
    {
        void Restore()
        {
            MainSceneLogic.onMainSceneReady -= Restore;
            view.SetCameraTarget(Place, ignoreZoom: true);
            view.SetCameraPosition(Place);
            view.Zoom = view.ZoomTarget = Zoom;
            UI_Manager.instance.uI_GridElementsMenu.AnnounceUnlocked(NewKinds);
        }
        MainSceneLogic.onMainSceneReady += Restore;
    }
}
