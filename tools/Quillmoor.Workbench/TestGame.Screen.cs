namespace Quillmoor.Workbench;

// What the player can see.
public sealed partial class TestGame
{
    /// <summary>Every widget that is active and not faded out, bottom first.</summary>
    public IEnumerable<Widget> VisibleWidgets
    {
        get
        {
            Use();
            return Canvas.All.SelectMany(canvas => canvas.VisibleBranch());
        }
    }

    public IEnumerable<string> VisibleTexts => Widgets<Label>().Select(label => label.Text).Where(text => text != "");

    public IEnumerable<T> Widgets<T>() where T : Widget => VisibleWidgets.OfType<T>();

    /// <summary>The topmost visible widget of that name. A button with a caption is named after its text key, anything else after its class.</summary>
    public Widget Widget(string name) => VisibleWidgets.LastOrDefault(widget => widget.Name == name) ?? throw NotShown(name);

    /// <summary>The topmost visible widget of that type.</summary>
    public T Widget<T>(Func<T, bool>? where = null) where T : Widget => Widgets<T>().LastOrDefault(where ?? (_ => true)) ?? throw NotShown(typeof(T).Name);

    /// <summary>A widget of that name, or the text of that key, is visible.</summary>
    public bool Shows(string nameOrTextKey)
    {
        if (VisibleWidgets.Any(widget => widget.Name == nameOrTextKey || (widget as Label)?.Key == nameOrTextKey))
        {
            return true;
        }
        // A name that is no key is reported as a missing text, which here is no fault of the game's.
        var logged = log.Count;
        var text = Runtime.Translate(nameOrTextKey);
        log.RemoveRange(logged, log.Count - logged);
        return VisibleTexts.Contains(text);
    }

    public bool Shows<T>() where T : Widget => Widgets<T>().Any();

    public bool ShowsText(string part) => VisibleTexts.Any(text => text.Contains(part));

    /// <summary>The first such component on an active node.</summary>
    public T Find<T>(Func<T, bool>? where = null) where T : class
    {
        Use();
        return Node.FindAll<T>().FirstOrDefault(where ?? (_ => true)) ?? throw new PlayException($"There is no {typeof(T).Name} in the scene.");
    }

    private string Describe() => string.Join(" | ", VisibleTexts.TakeLast(40));

    private PlayException NotShown(string what) => new($"No {what} is visible. On screen: {Describe()}");
}
