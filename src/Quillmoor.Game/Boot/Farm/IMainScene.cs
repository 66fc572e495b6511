namespace Quillmoor.Boot;

/// <summary>How elements and screens reach the grid and the camera of whichever playable scene they stand in.</summary>
public interface IMainScene
{
    SceneType GetSceneType();

    void ReadyForSaveLoop();

    GridManager GetGridManager();

    /// <summary>Travels home, or rebuilds the player's own farm when already there.</summary>
    void LoadOwnedFarmData();

    Node? GetPetsContainer();

    AdsBuilding? GetAdsBuilding();

    Camera GetCamera();

    Raycaster GetCameraRayCaster();

    void SetCameraPosition(Vector3 camTarget);

    void SetCameraTarget(Vector3 camTarget, bool ignoreZoom);

    /// <inheritdoc cref="MainSceneCameraLogic.ShowPlaced"/>
    void ShowPlaced(Vector3 position);

    void ActivateDrag();

    /// <inheritdoc cref="MainSceneCameraLogic.HoldStillForStroke"/>
    void HoldStillForStroke();

    void SetCameraInMargins(Vector3 camTarget);

    TerrainLogic GetTerrainLogic();

    void InitializeMiniGame(MiniGameBaseSceneLogic.MiniGame miniGameToLoad);
}
