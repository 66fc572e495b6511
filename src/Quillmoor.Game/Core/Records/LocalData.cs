namespace Quillmoor.Core;

/// <summary>The choices that belong to this device. They come from the preferences, not from the save.</summary>
[Serializable]
public struct LocalData
{
    /// <summary>One tap confirms, instead of two.</summary>
    public bool InstantTap { get; set; }

    public int Quality { get; set; }
}
