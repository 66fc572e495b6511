/*
 * Shows the newspaper and fills it with adverts read from the cloud. Opening puts the screen up at
 * once with whatever sheets it already has, and the answer to the read then replaces them all. The
 * adverts are cut into sides, the sides are paired into sheets, and the first sheet turns by
 * itself if there is something to read. A cover over the whole screen can be raised while a
 * journey to a stall is starting.
 */
namespace Quillmoor.Trade;

/// <summary>The newspaper: a stack of sheets with two of the latest adverts on each side.</summary>
public sealed class UI_Mailbox : Screen
{
    private const int AdvertsRead = 32;
    private const int AdvertsPrinted = 24;
    private const float OpeningSeconds = 0.5f;

    private readonly Widget mailBoxContent = new Widget().Sized(2 * NewspaperSide.PageWidth, NewspaperSide.PageHeight);
    private readonly Widget _topBackground = new Panel(Theme.Backdrop).Covering().Hidden();

    public void OpenMailBox(GridEleMailBox gridEleMailBox)
    {
        // Lifts a cover that a tapped advert may have left up, since its timer might not have run
        // out.
        BlockMailbox(false);
        // The first opening gets a blank newspaper to show during the read; later ones keep the
        // previous sheets until the answer comes.
        if (mailBoxContent.Children.Count == 0)
        {
            Initialize([]);
        }

        Show();
        mailBoxContent.PopIn();
        AudioManager.Play(Sounds.Paper);
        StartTask(Adverts.ReadLatest(AdvertsRead, adverts =>
        {
            var reader = ConnectionManager.instance.UserID;
            // More adverts are read than printed because this filter drops some, the reader's own
            // among them.
            gridEleMailBox.MarketItems = [.. adverts.Where(advert => advert.Advertised && advert.IsSelling && advert.AdvertiserId != reader).Take(AdvertsPrinted)];
            gridEleMailBox.LastLoadedTime = GameControl.ServerTime;
            Initialize(gridEleMailBox.MarketItems);
        }));
    }

    public void CloseMailBox()
    {
        BlockMailbox(false);
        Hide();
    }

    public void BlockMailbox(bool block) => _topBackground.Active = block;

    protected override Widget Build() => new Panel(Theme.Backdrop)
    {
        new Panel(Theme.Wood)
        {
            OnTheTable(Resource.CaffeLatte, 340, x: -400, y: 150),
            OnTheTable(Resource.Cookie, 200, x: -260, y: -200),
            OnTheTable(Resource.ApplePie, 400, x: 360, y: 0),
            mailBoxContent,
            new CloseButton(CloseMailBox).Over(Anchors.TopRight, -8, -16),
        }.Padded(36, 22, 36, 28).Over(Anchors.Center, 0, 14),
        Label.Translated(Theme.OutlinedSmall, "mailbox_Hint").Over(Anchors.Center, 0, -NewspaperSide.PageHeight / 2 - 44),
        _topBackground,
    }.Covering();

    /// <summary>The reader's breakfast, which shows beside the first and the last page.</summary>
    private static Widget OnTheTable(Resource food, float size, float x, float y) => new Picture(Icons.Get($"{food}"), size).Over(Anchors.Center, x, y);

    private void Initialize(List<StrMarketItem> adverts)
    {
        // Twelve pages make 12 / 2 + 1 = 7 sheets, and the back of the last, side 13, gets
        // fillers.
        var pages = adverts.Where(advert => advert.IsFairSale).Chunk(NewspaperSide.AdvertsPerSide).ToList();

        // The front page and side 1 share the first sheet, and there is always a second.
        var sheets = Enumerable.Range(0, Math.Max(2, pages.Count / 2 + 1))
            .Select(sheet => new UI_MailBoxPage(sheet == 0 ? NewspaperSide.FrontPage(hasAdverts: pages.Count > 0) : Side(2 * sheet), Side(2 * sheet + 1)))
            .ToList();
        mailBoxContent.Clear();
        // Added in reverse so that the first sheet comes last and lies on top of the pile.
        mailBoxContent.Add(Enumerable.Reverse(sheets));
        if (pages.Count > 0)
        {
            sheets[0].Turn(toLeft: true, OpeningSeconds);
        }

        // Side 1 takes page 0; a side past the last page gets an empty array and so only fillers.
        NewspaperSide Side(int number) => NewspaperSide.Numbered(number, pages.ElementAtOrDefault(number - 1) ?? []);
    }
}
