namespace Quillmoor.Core;

public sealed partial class GameControl
{
    /// <summary>Approves the thanks for a review; the caller pays them. The position is a point of the screen.</summary>
    public void RateAppReward_FB(int diams, Action<int, Vector2> callbackAction, Vector2 rewPosition) => callbackAction(diams, rewPosition);
}
