namespace Quillmoor.Shell;

/// <summary>A square with a picture and a caption. Pressed, the picture ducks and a bubble says what it is.</summary>
public class ResourceTile : Panel, IPressable
{
    private const float SpringSeconds = 0.03f;

    /// <summary>How tall a tile is for its width: room for the picture and the caption under it.</summary>
    private const float Tallness = 1.12f;

    private TimedTask? bounce;

    public ResourceTile(float side = 150) : base(Theme.Tile)
    {
        imgResource = new Picture(size: side * 0.64f);
        txtBalance = new Label(Theme.Number.Sized(32)).OneLine();
        this.Sized(side, HeightFor(side)).Padded(8).Add(new Column(gap: 2) { imgResource, txtBalance });
    }

    public static float HeightFor(float side = 150) => side * Tallness;

    public ResourceTile(SO_ResourceData good, string caption, float side = 150) : this(side) => Show(good, caption);

    public SO_ResourceData? ResourceData { get; private set; }

    public Picture imgResource { get; }

    public Label txtBalance { get; }

    public bool IsBeignPushed { get; private set; }

    protected static UI_FloatingInfo Bubble => UI_Manager.instance.floatingInfo;

    public void Hide() => Active = false;

    public void OnPointerDown(PointerEvent eventData)
    {
        IsBeignPushed = true;
        AudioManager.Play(Sounds.Pop);
        RestartTask(ref bounce, SpringScale.Through(imgResource, SpringSeconds, 0.8f));
        ShowInfo();
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        IsBeignPushed = false;
        Bubble.HideInfo();
        if (IsActive)
        {
            RestartTask(ref bounce, SpringScale.Through(imgResource, SpringSeconds, 1.2f, 1));
        }
    }

    /// <summary>The list has taken the press as a drag; the bubble rides along until it is let go.</summary>
    public void OnPointerCancel(PointerEvent eventData) => StartTask(EndPressWithDrag(eventData));

    protected void Show(SO_ResourceData good, string caption)
    {
        (ResourceData, Name) = (good, good.Resource_Def.ToString());
        Show(good.sprActive, caption);
    }

    protected void Show(Sprite picture, string caption)
    {
        (imgResource.Sprite, txtBalance.Text, txtBalance.Active) = (picture, caption, caption != "");
        Active = true;
    }

    protected virtual void ShowInfo()
    {
        if (ResourceData != null)
        {
            Bubble.ShowFor(this, ResourceData);
        }
    }

    protected override void OnDisabled() => (IsBeignPushed, imgResource.Scale) = (false, Vector2.One);

    private IEnumerator<Wait> EndPressWithDrag(PointerEvent eventData)
    {
        yield return Wait.While(() => Input.MouseIsHeld || Input.Touches.Count > 0);
        OnPointerUp(eventData);
    }
}
