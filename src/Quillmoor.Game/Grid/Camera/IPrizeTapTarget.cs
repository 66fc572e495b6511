namespace Quillmoor.Grid;

/// <summary>
/// Something on <see cref="Layers.VisitorGridElement"/> that the camera hands taps to, whatever stands in front of it: the mystery box.
/// </summary>
public interface IPrizeTapTarget
{
    void Clicked();
}
