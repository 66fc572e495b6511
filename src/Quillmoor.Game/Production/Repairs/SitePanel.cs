namespace Quillmoor.Production;

/// <summary>A panel that can show the count-down of a repair.</summary>
public abstract class SitePanel : ProducerPanel
{
    public virtual void InitBuilMode(Node trGridElement, string nameKey, Action finishNow)
    {
        Countdown.Bind(nameKey, finishNow);
        ShowFaces(trGridElement, Countdown);
    }
}
