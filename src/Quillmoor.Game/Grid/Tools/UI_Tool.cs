namespace Quillmoor.Grid;

/// <summary>A gathering tool, such as the sickle or the basket. Unlike a seed or a saw, using it spends nothing.</summary>
/// <param name="icon">The name of its picture.</param>
public abstract class UI_Tool(string icon, GridElementLogic element, bool usable = true, Func<bool>? bounceCheck = null)
    : DragIcon(Icons.Get(icon), element, usable, bounceCheck);
