namespace Quillmoor.Production;

/// <summary>What floats over something being built: its count-down, and then an arrow that asks for the tap which opens it.</summary>
public sealed class ConstructionSigns(GridElementLogic site)
{
    private const float TimerHeight = 16;

    private UI_WorldCanvasTimer? timer;
    private Node? arrow;

    public void ShowTimer(Construction work, bool visible)
    {
        timer ??= UI_Manager.instance.WorldLayer.Add(new UI_WorldCanvasTimer(site.Node, TimerHeight));
        if (visible)
        {
            timer.SetTimerTextRatio(
                HelperGameControl.GetCountDownFormat(HelperGameControl.TIME_FORMAT.SECONDS, work.SecondsLeft, true), work.ShareLeft);
        }
        else
        {
            timer.Hide();
        }
    }

    /// <summary>A visitor cannot open it, and sees no arrow.</summary>
    public void ShowArrow()
    {
        Clear();
        if (!GameControl.control.IsVisitor)
        {
            arrow = Models.Get("Arrow").Instantiate(site.Node);
            arrow.LocalPosition = Vector3.UnitY * site.Height;
        }
    }

    public void Clear()
    {
        timer?.Destroy();
        arrow?.Destroy();
        (timer, arrow) = (null, null);
    }
}
