namespace Quillmoor.Production;

/// <summary>A panel that can show the count-down of a repair.</summary>
public abstract class SitePanel : ProducerPanel
{
    /// <summary>With no tools to make room for, the count-down moves up to the site.</summary>
    private const float RiseWithoutFan = 110;

    public virtual void InitBuilMode(Node trGridElement, string nameKey, Action finishNow)
    {
        Countdown.Bind(nameKey, finishNow);
        CardRow.Position = new Vector2(0, RiseWithoutFan);
        ShowFaces(trGridElement, Countdown);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        CardRow.Position = default;
    }
}
