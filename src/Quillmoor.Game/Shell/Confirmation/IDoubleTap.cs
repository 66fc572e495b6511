namespace Quillmoor.Shell;

/// <summary>A screen whose button acts only on its second tap.</summary>
public interface IDoubleTap
{
    void CheckDoubleTap(Widget aceptButton, Action doubleTap) => GameControl.control.CheckDoubleTap(aceptButton, doubleTap);
}
