/*
 * Shows a good's picture and, from press to release, its info card with the picture shrunk.
 * Initialize fills both and may come after construction, when no good was given then.
 */
namespace Quillmoor.Grid;

/// <summary>The picture of a good that is asked for or being made. While it is pressed, it tells what it is.</summary>
public sealed class UI_ResInProd : Widget, IPressable
{
    private const float PressedScale = 0.8f;

    private readonly Picture imgResource;
    private readonly UI_ResInProdInfoPanel ResInProdInfoPanel = new();

    public UI_ResInProd(SO_ResourceData? good = null, float size = 120)
    {
        this.Sized(size);
        Add([imgResource = new Picture(size: size), ResInProdInfoPanel]);
        if (good != null)
        {
            Initialize(good);
        }
    }

    public void Initialize(SO_ResourceData good)
    {
        imgResource.Sprite = good.sprActive;
        ResInProdInfoPanel.SetInfo(good);
    }

    public void OnPointerDown(PointerEvent eventData)
    {
        AudioManager.Play(Sounds.Pop);
        ResInProdInfoPanel.Active = true;
        // Stops a bump still running from the last release, which would also be setting the scale.
        imgResource.StopTasks();
        imgResource.Animate(0.1f, share => imgResource.Scale = new Vector2(float.Lerp(1, PressedScale, share)), Ease.Out);
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        // The open card marks a press in progress, so a release after the widget was disabled does
        // not bump.
        if (ResInProdInfoPanel.Active)
        {
            OnDisabled();
            imgResource.StopTasks();
            imgResource.Bump();
        }
    }

    public void OnPointerCancel(PointerEvent eventData) => OnPointerUp(eventData);

    /// <summary>
    /// Also runs when the widget is hidden mid-press, so it does not come back shrunk with its card
    /// open.
    /// </summary>
    protected override void OnDisabled() => (ResInProdInfoPanel.Active, imgResource.Scale) = (false, Vector2.One);
}
