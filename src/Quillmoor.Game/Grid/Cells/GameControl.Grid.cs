namespace Quillmoor.Core;

public sealed partial class GameControl
{
    /// <summary>The grid of the scene that is being played, from its first deploy on.</summary>
    public GridLogic? MyGridLogic { get; set; }
}
