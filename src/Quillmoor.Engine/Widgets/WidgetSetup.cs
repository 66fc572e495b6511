namespace Quillmoor.Engine;

/// <summary>
/// Chainable setters, so that a screen reads as one expression: <c>new Row { a, b }.At(Anchors.Top, 0, -24).Named("Bar")</c>.
/// </summary>
public static class WidgetSetup
{
    extension<T>(T widget) where T : Widget
    {
        public T Named(string name) => widget.Set(w => w.Name = name);

        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        public T Sized(float side) => widget.Sized(side, side);

        public T Wide(float width) => widget.Set(w => w.Width = width);

        public T Tall(float height) => widget.Set(w => w.Height = height);

        public T AtMostWide(float width) => widget.Set(w => w.MaxWidth = width);

        public T Padded(float all) => widget.Padded(all, all);

        public T Padded(float sides, float ends) => widget.Padded(sides, ends, sides, ends);

        public T Padded(float left, float top, float right, float bottom) =>
            widget.Set(w => w.Padding = new Insets(left, top, right, bottom));

        /// <summary>Keeps to that side or corner of its place in the layout.</summary>
        public T Aligned(Vector2 anchor) => widget.Set(w => w.Anchor = w.Pivot = anchor);

        /// <summary>Floats just inside that side or corner of its parent, moved by x and y (up).</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => widget.Over(anchor, x, y).Pivoted(anchor);

        /// <summary>Floats with its centre on that point of its parent, moved by x and y (up): a badge on a corner.</summary>
        public T Over(Vector2 anchor, float x = 0, float y = 0) =>
            widget.Set(w => (w.Floats, w.Anchor, w.Position) = (true, anchor, new Vector2(x, y)));

        public T Pivoted(Vector2 pivot) => widget.Set(w => w.Pivot = pivot);

        public T Stretched(Axes axes = Axes.Both) => widget.Set(w => w.Stretch = axes);

        /// <summary>Covers its whole parent without taking room in it: a background or an overlay.</summary>
        public T Covering() => widget.Stretched().Set(w => w.Floats = true);

        public T Growing(float share = 1) => widget.Set(w => w.Grow = share);

        public T Hidden() => widget.Set(w => w.Active = false);

        public T ClickThrough() => widget.Set(w => w.IgnoresPointer = true);

        public T Set(Action<T> change)
        {
            change(widget);
            return widget;
        }
    }
}
