using System.Collections;

namespace Quillmoor.Engine;

/// <summary>
/// A rectangle on a <see cref="Canvas"/>. By itself it draws nothing and stacks its children on one another, later ones on top,
/// which also makes it a fade group. Write trees with collection initialisers and the chainable setters of <see cref="WidgetSetup"/>.
/// </summary>
public partial class Widget : Behaviour, IEnumerable<Widget>
{
    private readonly List<Widget> children = [];
    private bool destroyAsked;

    public Widget() => BlocksPointer = this is IPressable or IClickable or IDraggable;

    /// <summary>How tests and the tutorial find it; the name of its class unless set.</summary>
    public string Name { get => field ?? GetType().Name; set; }

    public Widget? Parent { get; private set; }

    /// <summary>What <see cref="Add{T}"/> has added, in drawing order.</summary>
    public IReadOnlyList<Widget> Children => Content.children;

    /// <summary>
    /// Switches the widget and all in it off: not drawn, not laid out, its tasks stopped. To keep tasks going, use <see cref="Alpha"/>.
    /// </summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                MarkShown();
                if (!value && Runtime.Existing is { } runtime)
                {
                    hiddenIn = runtime.Frame;
                }
                Parent?.Invalidate();
                RefreshBranch();
            }
        }
    } = true;

    public override bool IsActive => Active && Parent is { IsActive: true };
    public sealed override bool IsDoomed => destroyAsked || Parent is { IsDoomed: true };

    /// <summary>Active, and not faded out by itself or anything above it.</summary>
    public bool IsVisible => IsActive && Alpha > 0 && (Parent?.IsVisible ?? true);

    /// <summary>Where added children go. A composite points this at its inner holder once it has added its own parts.</summary>
    protected Widget Content { get => field ?? this; set; }

    internal List<Widget> Parts => children;

    /// <summary>Adds a child on top of the others. Under an active canvas it is created and enabled before this returns.</summary>
    public T Add<T>(T child) where T : Widget
    {
        if (Content != this)
        {
            return Content.Add(child);
        }
        child.Detach();
        child.OnAttaching();
        child.Parent = this;
        child.MarkShown();
        children.Add(child);
        Invalidate();
        child.RefreshBranch();
        return child;
    }

    public void Add(IEnumerable<Widget> widgets)
    {
        foreach (var widget in widgets.ToList())
        {
            Add(widget);
        }
    }

    /// <summary>Destroys the children at once.</summary>
    public void Clear() => Children.ToList().ForEach(child => child.DestroyNow());

    /// <summary>Moves under another parent, out of the layout, and stays where it is on the screen.</summary>
    public void SetParent(Widget parent)
    {
        var place = ScreenPosition;
        parent.Add(this);
        Floats = true;
        ScreenPosition = place;
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            Parent?.children.Remove(this);
            Parent?.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent?.Invalidate();
        }
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public bool IsInside(Widget ancestor) => Parent != null && (Parent == ancestor || Parent.IsInside(ancestor));

    public sealed override T? FindAbove<T>() where T : class => this as T ?? Parent?.FindAbove<T>();

    /// <summary>This widget and all below it, active or not, in drawing order.</summary>
    public IEnumerable<Widget> Branch() => children.SelectMany(child => child.Branch()).Prepend(this);

    /// <summary>Those of <see cref="Branch"/> that can be seen, found without walking through the hidden screens.</summary>
    public IEnumerable<Widget> VisibleBranch() => IsVisible ? children.SelectMany(child => child.VisibleBranch()).Prepend(this) : [];

    /// <summary>Destroys the widget and its children at the end of the frame.</summary>
    public void Destroy()
    {
        destroyAsked = true;
        Runtime.Current.AtEndOfFrame(DestroyNow);
    }

    public void Destroy(float afterSeconds) => CallLater(afterSeconds, Destroy);

    public void DestroyNow()
    {
        // Told before the branch is taken apart, while it can still be found where it was drawn.
        Runtime.Existing?.Input.Destroying(this);
        TearDown();
    }

    private void TearDown()
    {
        destroyAsked = true;
        EndLife();
        children.ToList().ForEach(child => child.TearDown());
        Detach();
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    IEnumerator<Widget> IEnumerable<Widget>.GetEnumerator() => Children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => Children.GetEnumerator();

    private protected virtual void OnAttaching() { }

    /// <summary>The frame in which the widget last came onto the screen, by being switched on or added; 0 for one that never left.</summary>
    private long shownIn;

    /// <summary>The frame in which the widget was last switched off.</summary>
    private long hiddenIn = -1;

    /// <summary>
    /// The widget, or something it lies in, came onto the screen during the frame and was not there at its start: one that was
    /// switched off and on again in it was.
    /// </summary>
    internal bool IsNewIn(long frame) => (shownIn >= frame && hiddenIn < frame) || Parent?.IsNewIn(frame) == true;

    /// <summary>The widget, or something it lies in, came onto the screen in that frame or later.</summary>
    internal bool CameSince(long frame) => shownIn >= frame || Parent?.CameSince(frame) == true;

    /// <summary>The last frame in which the widget, or something it lies in, came onto the screen.</summary>
    internal long CameIn => Math.Max(shownIn, Parent?.CameIn ?? 0);

    /// <summary>The widget itself was on the screen as the frame began, drawn in the last picture, whatever the frame has done to it since.</summary>
    internal bool WasShownBefore(long frame) => Active ? !(shownIn >= frame && hiddenIn < frame) : hiddenIn >= frame && shownIn < frame;

    /// <summary>The widget itself came onto the screen in that frame or later, whatever became of the ones it lies in.</summary>
    internal bool ShownSince(long frame) => shownIn >= frame;

    private void MarkShown()
    {
        if (Active && Runtime.Existing is { } runtime)
        {
            shownIn = runtime.Frame;
        }
    }

    private protected void RefreshBranch()
    {
        RefreshLife();
        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshBranch();
        }
    }

    private void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.Invalidate();
        Parent = null;
    }
}
