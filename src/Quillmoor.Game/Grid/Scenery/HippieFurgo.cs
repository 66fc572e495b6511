namespace Quillmoor.Grid;

/// <summary>The musicians' van, parked by the road as a promise of things to come.</summary>
public sealed class HippieFurgo : Component, IClickable
{
    public void OnPointerClick(PointerEvent eventData) =>
        UI_Manager.instance.ShowUnlockPopUp(LanguageManager.Text("hippieFurgo_Unlock"), Models.Picture("Van"));
}
