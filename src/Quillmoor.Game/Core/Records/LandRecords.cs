namespace Quillmoor.Core;

[Serializable]
public sealed class GridEleOrnament : GridEleBase
{
    /// <summary>Kept in storage instead of on the grid.</summary>
    public bool Stored;
}

/// <summary>A plot of land for sale.</summary>
[Serializable]
public sealed class GridEleExpansion : GridEleBase
{
    public int BuyResReqCount;
    public Resource[] BuyResReq = [];
    public Orientation[] NoChk = [];
    public ElemInExpansion[] ElemToCreate = [];
}

/// <summary>An obstacle or ornament that comes with a plot.</summary>
[Serializable]
public struct ElemInExpansion(GridElement element, int x, int y)
{
    public GridElement GridEle_Def = element;
    public int X_Pos = x;
    public int Y_Pos = y;
}

/// <summary>A plot of the fun fair. Built in memory by that scene; no farm holds one.</summary>
[Serializable]
public sealed class GridEleExpansionFair : GridEleBase
{
    public bool Purchased;
    public int BuyResReqCount;
    public Resource[] BuyResReq = [];
    public Orientation DeployOrientation;
    public ElemInExpansion[] ElemToCreate = [];
}

[Serializable]
public sealed class GridEleFunFairBooth : GridEleBase
{
    public long BuyTime;
}
