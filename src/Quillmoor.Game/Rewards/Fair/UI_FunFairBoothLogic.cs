namespace Quillmoor.Rewards;

/// <summary>A booth's move controls and the count-down of its construction. Like the mine's panel, it can also fan out goods.</summary>
public sealed class UI_FunFairBoothLogic : UI_InstantProducerLogic;
