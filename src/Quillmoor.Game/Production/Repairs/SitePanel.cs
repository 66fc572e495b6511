namespace Quillmoor.Production;

/// <summary>A panel that can show the count-down of a repair.</summary>
public abstract class SitePanel : ProducerPanel
{
    /// <summary>No tool hangs under a site while its count-down shows.</summary>
    protected override float CardGap => 160;

    public virtual void InitBuilMode(Node trGridElement, string nameKey, Action finishNow)
    {
        Countdown.Bind(nameKey, finishNow);
        ShowFaces(trGridElement, Countdown);
    }
}
