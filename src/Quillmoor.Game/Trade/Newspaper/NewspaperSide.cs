/*
 * Lays out the printed faces that are hinged together in pairs as the newspaper's sheets. A side
 * comes from one of two factories: the front page with its fixed stories, or a numbered side with
 * up to two adverts. Both hand their rows to the private constructor, which stacks them in one
 * column on paper of a fixed size.
 */
namespace Quillmoor.Trade;

/// <summary>What is printed on one side of a sheet.</summary>
public sealed class NewspaperSide : Panel
{
    public const float PageWidth = 700;
    public const float PageHeight = 900;
    public const int AdvertsPerSide = 2;

    /// <summary>What stands where there is no advert; enough that an open spread never repeats one.</summary>
    private static readonly (string Icon, string TextKey)[] Fillers =
        [("megaphone", "mailbox_Vacancy"), ("cloud", "mailbox_Weather"), ("friends", "mailbox_Friends"), ("basket", "mailbox_Tip")];

    private NewspaperSide(params Widget[] print) : base(MarketArt.Paper)
    {
        // The sheet adds a fold shadow three pages tall to its back side; clipping keeps that
        // shadow on the paper.
        ClipsChildren = true;
        this.Sized(PageWidth, PageHeight).Padded(40, 26).Add(new Column(gap: 14) { print }.Stretched());
    }

    public static NewspaperSide FrontPage(bool hasAdverts) => new(
        Label.Translated(MarketArt.Masthead, "mailbox_Title").OneLine(),
        Rule(),
        Label.Translated(Theme.Small, hasAdverts ? "mailbox_Motto" : "mailbox_NoAdverts").Tall(80),
        Rule(),
        Story(Portraits.Of(nameof(Visitor.GRANDMA)), "mailbox_StoryPie"),
        Story(Models.Picture("Chicken"), "mailbox_StoryHen"));

    /// <summary>
    /// Takes at most AdvertsPerSide adverts, as a longer array would make the range's count
    /// negative and throw. Fillers go by place: empty side 1 takes fillers 2 and 3, and side 2,
    /// which faces it, takes 0 and 1.
    /// </summary>
    public static NewspaperSide Numbered(int number, StrMarketItem[] adverts) => new(
    [
        Label.Translated(MarketArt.Masthead.Sized(36), "mailbox_Title").OneLine(),
        Rule(),
        .. adverts.Select(advert => new UI_Mailbox_Element(advert)),
        .. Enumerable.Range(adverts.Length, AdvertsPerSide - adverts.Length).Select(place => Vacancy(Fillers[(AdvertsPerSide * number + place) % Fillers.Length])),
        new Label(Theme.Hint, $"{number}").Named("PageNumber"),
    ]);

    private static Widget Rule() => new Panel(MarketArt.Rule).Tall(4).Stretched(Axes.X);

    private static Widget Story(Sprite picture, string textKey) =>
        new Row(gap: 24) { new Panel(MarketArt.Notice) { new Picture(picture, 220) }.Sized(240, 270), Label.Translated(Theme.Body, textKey).Left().Sized(350, 280) }.Growing();

    /// <summary>
    /// As tall as an advert, so a side keeps its layout whichever of the two fills a place.
    /// </summary>
    private static Widget Vacancy((string Icon, string TextKey) filler) => new Panel(MarketArt.Notice)
    {
        new Column { new Picture(Icons.Get(filler.Icon), 130) { Alpha = 0.5f }, Label.Translated(Theme.Hint, filler.TextKey) },
    }.Padded(40, 16).Tall(UI_Mailbox_Element.AdvertHeight).Stretched(Axes.X);
}
