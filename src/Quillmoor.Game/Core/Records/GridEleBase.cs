namespace Quillmoor.Core;

/// <summary>The saved record of one placed element. Obstacles need no more than this.</summary>
[Serializable]
public class GridEleBase
{
    /// <summary>Unique within the farm.</summary>
    public string id = "";

    /// <summary><see cref="GridElement.None"/> marks a record whose element was removed.</summary>
    public GridElement GridEle_Def;

    public int X_Pos;
    public int Y_Pos;
    public Orientation Ori;
}

public enum Orientation
{
    N,
    S,
    E,
    W,
}
