/*
 * Shows one advert and decides whether a press on it is a tap or the start of a page turn. Pointer
 * events go on to the sheet above, except that movement is held back while the press still counts
 * as a tap. Releasing a tap while connected starts the journey to the seller's farm and covers the
 * newspaper for a while. The shade over the advert doubles as the record that it is selected, and
 * the tap test relies on it.
 */
namespace Quillmoor.Trade;

/// <summary>One advert. A tap travels to the seller's stall; a drag turns the sheet instead.</summary>
public sealed class UI_Mailbox_Element : Panel, IPressable, IDraggable
{
    public const float AdvertHeight = 350;

    private const float TapReach = 50;
    private const float PressedScale = 0.8f;
    private const float SpringSeconds = 0.03f;

    /// <summary>How long a second tap is kept from starting another journey.</summary>
    private const float BlockSeconds = 10;

    /// <summary>
    /// Click-through, so that the shade does not take the pointer events meant for the advert under
    /// it.
    /// </summary>
    private readonly Widget overlay = new Panel(Theme.Shade).Covering().ClickThrough().Hidden();
    private TimedTask? bounce;

    public UI_Mailbox_Element(StrMarketItem advert) : base(MarketArt.Advert)
    {
        currMarketItem = advert;
        var seller = new Row(gap: 10)
        {
            new Picture(Icons.Get("player"), 60),
            new Label(Theme.Number, advert.AdvertiserName ?? "").OneLine().Left().Growing(),
            new Amount(Icons.Get("xp"), advert.AdvertiserLevel),
        };
        var terms = new Column(gap: 12)
        {
            Label.Translated(Theme.Heading.Sized(40), advert.Good.Name).Sized(330, 110),
            new Panel(Theme.Pill) { new Amount(Icons.Get("coin"), advert.Cost, Theme.Heading) }.Padded(24, 6).ClickThrough(),
        };
        var goods = new Picture(advert.Good.sprActive, 210) { new Label(Theme.Banner, $"{LanguageManager.Grouped(advert.Amount)}x").At(Anchors.BottomRight, 16, -10) };
        this.Padded(24, 16).Tall(AdvertHeight).Stretched(Axes.X).Add([new Column { seller.Stretched(Axes.X), new Row(gap: 28) { goods, terms } }.Stretched(), overlay]);
    }

    public StrMarketItem currMarketItem { get; }

    private bool uiSelected => overlay.Active;

    /// <summary>
    /// Looked up on use because the advert is built before the sheet that will hold it.
    /// </summary>
    private UI_MailBoxPage uI_MailBoxPage => FindAbove<UI_MailBoxPage>()!;

    public void OnPointerDown(PointerEvent eventData)
    {
        uI_MailBoxPage.OnPointerDown(eventData);
        UISelected(true);
    }

    public void OnBeginDrag(PointerEvent eventData) => uI_MailBoxPage.OnBeginDrag(eventData);

    public void OnDrag(PointerEvent eventData)
    {
        // Leaving the tap's reach clears the selection, so the press stays a drag even if the
        // pointer comes back to where it began.
        if (!IsTap(eventData))
        {
            UISelected(false);
            uI_MailBoxPage.OnDrag(eventData);
        }
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        // Goes to the sheet for taps too: a slight movement may have begun a drag there, which has
        // to be ended.
        uI_MailBoxPage.OnPointerUp(eventData);
        if (!IsTap(eventData))
        {
            UISelected(false);
        }
        else if (ConnectionManager.instance.IsConnected)
        {
            StartTask(SecurityWaitLoadFarm());
            MainSceneLogic.instance!.LoadVisitorFarmData(currMarketItem.AdvertiserId, VisitorDirectToMarket: true);
        }
        else
        {
            UI_Manager.instance.uI_BlockLoadLogic.ShowMultiplayerDisabled();
            UISelected(false);
        }
    }

    /// <summary>
    /// A turning sheet deactivates the face that is out of sight; an advert on it must not come
    /// back shaded or shrunk.
    /// </summary>
    protected override void OnDisabled() => UISelected(false);

    private bool IsTap(PointerEvent eventData) => uiSelected && Vector2.Distance(eventData.Position, eventData.PressPosition) < TapReach;

    private void UISelected(bool selected)
    {
        // The old spring is stopped and the scale reset first, or an interrupted one would leave
        // the advert at a size between 0.8 and 1.
        bounce?.Stop();
        (overlay.Active, Scale) = (selected, Vector2.One);
        bounce = selected ? StartTask(SpringScale.Through(this, SpringSeconds, PressedScale)) : null;
    }

    /// <summary>
    /// Lifts the cover after ten seconds whether or not the journey has succeeded, so a failed one
    /// does not lock the newspaper.
    /// </summary>
    private IEnumerator<Wait> SecurityWaitLoadFarm()
    {
        var newspaper = FindAbove<UI_Mailbox>()!;
        newspaper.BlockMailbox(true);
        yield return Wait.Seconds(BlockSeconds);
        newspaper.BlockMailbox(false);
        UISelected(false);
    }
}
