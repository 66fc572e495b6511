namespace Quillmoor.Shell;

/// <summary>The count-down bar over a building site. Add it to <see cref="UI_Manager.WorldLayer"/>.</summary>
public sealed class UI_WorldCanvasTimer : WorldAnchor
{
    private readonly Label txtBuildTimer = new Label(Theme.OutlinedSmall).OneLine();
    private readonly ProgressBar imgBar;

    public UI_WorldCanvasTimer(Node building, float height)
    {
        (Target, Point) = (building, new Vector3(0, height, 0));
        imgBar = Add(new ProgressBar(Theme.GreenBar, 230, 44) { txtBuildTimer });
    }

    /// <param name="ratio">The share of the time that is left.</param>
    public void SetTimerTextRatio(string time, float ratio)
    {
        Active = true;
        txtBuildTimer.Text = time;
        imgBar.Value = 1 - ratio;
    }

    public void Hide() => Active = false;
}
