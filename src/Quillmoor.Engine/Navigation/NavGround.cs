namespace Quillmoor.Engine;

/// <summary>What the bare land is like, from worst to best going. A traveller names the worst that it will put up with.</summary>
public enum NavGround : byte
{
    Impassable = 1,
    Open,
    Road,
}
