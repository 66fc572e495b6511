namespace Quillmoor.Shell;

/// <summary>Scales a widget of a fixed design size to all the height that there is, and takes the width that goes with it.</summary>
public sealed class ScalerToVertical : Widget
{
    private readonly Widget _toScale;
    private readonly Vector2 _initialSize;

    public ScalerToVertical(Widget toScale, Vector2 initialSize)
    {
        _initialSize = initialSize;
        _toScale = this.Stretched(Axes.Y).Add(toScale.Sized(initialSize.X, initialSize.Y).Over(Anchors.Center));
    }

    protected override void OnLateUpdate()
    {
        float factor = Size.Y / _initialSize.Y;
        (Width, _toScale.Scale) = (_initialSize.X * factor, new Vector2(factor));
    }
}
