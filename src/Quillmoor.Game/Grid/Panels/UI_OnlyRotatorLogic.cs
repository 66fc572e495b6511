namespace Quillmoor.Grid;

/// <summary>The panel of an element that has nothing to show but the move controls: the barn and the silo.</summary>
public sealed class UI_OnlyRotatorLogic : ElementPanel;
