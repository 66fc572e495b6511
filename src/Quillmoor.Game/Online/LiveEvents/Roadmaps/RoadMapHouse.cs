namespace Corvane.LiveOps.Views.Roadmap;

/// <summary>The sign over the fair's tent: a present while the fair is open, a calendar until the next one.</summary>
public sealed class RoadMapHouse : ARoadmapButton<FairRoadmap>
{
    private const float SignHeight = 30;

    /// <summary>Canvas units between the sign and the counters above it, with room for its bob.</summary>
    private const float BelowCounters = 24;

    /// <summary>Canvas units that the sign bobs up and down by as it beckons.</summary>
    private const float Bob = 10;

    /// <summary>Seconds that the sign takes to fade away, or back, as it gives way to the tools around an open element.</summary>
    private const float GiveWaySeconds = 0.2f;

    private readonly WorldAnchor sign;
    private readonly Pulse beckoning;
    private readonly Picture symbol = new(size: 72);

    public RoadMapHouse()
    {
        // As wide as its count-down needs, which in days runs longer in some languages.
        var card = new Panel(Theme.Bubble) { new Column(gap: 0) { symbol, Timer } }.Set(card => card.MinSize = new Vector2(184, 0)).Padded(14, 12);
        // Days away, the sign reads as the fair's pop-up does ("05 d 05 h 24 m"), not as a clock past a hundred hours.
        (Timer.Style, Timer.ShortTime) = (Theme.Number.Sized(28), false);
        beckoning = new Pulse(swell: 0.04f, bob: Bob) { new Button(Theme.Bare, OnPointerClick) { card }.Named("FairRoadmap") };
        sign = this.Covering().Add(new WorldAnchor { beckoning }.Pivoted(Anchors.Bottom).Hidden());
        sign.Point = FarmMap.FairHousePlace + new Vector3(0, SignHeight, 0);
        sign.Ceiling = BelowTheCounters;
    }

    /// <summary>
    /// Where the sign hangs on the screen, with room for its bob, while it is shown: the bubbles of goods that wait at a building
    /// keep clear of it, as of the buttons, so that neither covers the other.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? SignBox
    {
        get
        {
            if (!sign.IsVisible || sign.Size == default)
            {
                return null;
            }
            var (low, high) = ScreenExtent.Box(sign);
            return (low - new Vector2(0, Bob), high + new Vector2(0, Bob));
        }
    }

    /// <summary>
    /// The tools fanned around an open element, such as a pen's feed right under the tent, are what the player is using: the sign
    /// fades out of their way while any of them lies over it, and comes back when they go.
    /// </summary>
    /// <remarks>
    /// While the tent itself stands under the counters, out of sight, the sign stays away too: hung below the counters it would
    /// stand alone over the pens below the tent, as if it had popped up there by itself as the view moved.
    /// </remarks>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var away = sign.IsActive && (IsUnderTools() || IsTentUnderTheCounters());
        sign.Alpha = Math.Clamp(sign.Alpha + (away ? -1 : 1) * Time.Delta / GiveWaySeconds, 0, 1);
    }

    /// <summary>Whether the foot of the tent lies under the counters along the top of the screen, or above them.</summary>
    private static bool IsTentUnderTheCounters() =>
        Camera.Main is { } camera && UI_Manager.Existing is { } screens
        && camera.WorldToScreen(FarmMap.FairHousePlace).Y is var foot && foot < Display.Height && foot > screens.TopBarFloor;

    /// <summary>Whether a tool lies over where the sign hangs, faded or not, with room for its bob.</summary>
    private bool IsUnderTools()
    {
        if (sign.Size == default || UI_Manager.Existing is not { } screens)
        {
            return false;
        }
        var (low, high) = ScreenExtent.Box(sign);
        var box = (low - new Vector2(0, Bob), high + new Vector2(0, Bob));
        // By index, as it is asked every frame.
        var tools = screens.FanTools;
        for (var i = 0; i < tools.Count; i++)
        {
            if (ScreenExtent.Overlap(box, tools[i]))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// While the tent is in view, its sign hangs below the counters, under which its count-down would lie, and below the buttons
    /// that hang from them, such as the news, the settings and the fair's trophy at the right.
    /// </summary>
    private float? BelowTheCounters()
    {
        if (Camera.Main is not { } camera || camera.WorldToScreen(FarmMap.FairHousePlace).Y >= Display.Height
            || UI_Manager.Existing is not { } screens)
        {
            return null;
        }
        var (middle, half) = (camera.WorldToScreen(sign.Point).X, sign.Size.X / 2);
        var floor = screens.TopBarFloor;
        // By index, as it is asked every frame and a list's enumerator through its interface would be boxed.
        var buttons = screens.HudButtons;
        for (var i = 0; i < buttons.Count; i++)
        {
            var (low, high) = buttons[i];
            if (low.Y > Display.Height / 2 && low.X < middle + half && high.X > middle - half)
            {
                floor = MathF.Min(floor, low.Y);
            }
        }
        return floor - BelowCounters;
    }

    /// <summary>
    /// Opens the fair in place of whatever panel is open, as a tap on a building does: a quick hand's tap on the tent just after one
    /// on the dock would otherwise leave the dock's panel open beneath the fair's.
    /// </summary>
    public void OnPointerClick()
    {
        if (Current is not null)
        {
            UI_Manager.instance.Hide();
            Open(PopUpType.LIVE_OPS_ROADMAP_FAIR);
        }
        else
        {
            UI_Manager.instance.ShowInstantMessage(LanguageManager.Text("roadmap_incoming"), FarmMap.FairHousePlace);
        }
    }

    protected override void OnUiRefresh()
    {
        sign.Active = Current is not null || (IsUnlocked && GetNextSchedule() is not null);
        beckoning.IsPlaying = Current is not null;
        symbol.Sprite = Icons.Get(Current is null ? "calendar" : "gift");
    }

    protected override void OnLevelUp()
    {
        base.OnLevelUp();
        if (MainSceneLogic.instance?.AnnouncedLevel == GetLiveOpUnlockLevel())
        {
            AnalyticsService.TrackEvent(new EV_UnlockZone(ZoneId.ROADMAP));
        }
    }
}
