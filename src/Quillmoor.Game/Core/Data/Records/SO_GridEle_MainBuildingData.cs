namespace Quillmoor.Core;

/// <summary>The farmhouse.</summary>
public sealed class SO_GridEle_MainBuildingData : SO_GridElementData;
