namespace Quillmoor.Grid;

/// <summary>A button in the corner of the screen that steps aside for the build menu, and counts what is new behind it.</summary>
public sealed class UI_ShopIconHandler : Widget
{
    private const float Side = 160;
    private const float GlideSeconds = 0.3f;

    private readonly Button button;
    private readonly Pulse attention = new(swell: 0.15f) { IsPlaying = false };
    private readonly Badge notificationBubble = new Badge().Hidden();
    private readonly Vector2 initialPosition;
    private bool isMoved;
    private int notifications;

    /// <param name="place">From the bottom left corner of the screen.</param>
    public UI_ShopIconHandler(Sprite picture, Vector2 place)
    {
        (SpriteInitial, initialPosition) = (picture, place);
        attention.Add(button = new Button(Theme.Neutral, picture, Side, () => OnClicked?.Invoke()));
        Add([attention, notificationBubble]);
        this.At(Anchors.BottomLeft, place.X, place.Y);
    }

    public event Action? OnClicked;

    public Sprite SpriteInitial
    {
        get;
        set
        {
            field = value;
            button?.Icon!.Sprite = value;
        }
    }

    /// <summary>Its picture while it stands aside, if that is another.</summary>
    public Sprite? SpriteMoved { get; init; }

    /// <summary>The tutorial's way of pointing at it.</summary>
    public bool AsksForAttention
    {
        get => attention.IsPlaying;
        set => attention.IsPlaying = value;
    }

    public void MoveButton(bool toInitialPosition)
    {
        if (isMoved != toInitialPosition)
        {
            return;
        }
        isMoved = !toInitialPosition;
        button.Icon!.Sprite = isMoved ? SpriteMoved ?? SpriteInitial : SpriteInitial;
        ShowNotifications();
        StopTasks();
        if (IsActive)
        {
            this.SlideTo(AsideOrHome, GlideSeconds);
        }
        else
        {
            Position = AsideOrHome;
        }
    }

    /// <summary>Ends its glide where it was going, as the menu that it stands aside for does when it comes back in place at once.</summary>
    public void Settle()
    {
        StopTasks();
        Position = AsideOrHome;
    }

    public void SwitchButtonPosition() => MoveButton(isMoved);

    private Vector2 AsideOrHome => initialPosition + new Vector2(isMoved ? UI_GridElementsMenu.PanelWidth : 0, 0);

    public void SetNotificationCount(int count)
    {
        notifications = count;
        ShowNotifications();
    }

    /// <summary>Aside, the button closes the open menu, whose entries wear their own badges: a count there would sit on the close button.</summary>
    private void ShowNotifications() =>
        (notificationBubble.Active, notificationBubble.Text) = (notifications > 0 && !isMoved, $"{notifications}");
}
