namespace Quillmoor.Platform;

/// <summary>The dialog of the <see cref="LocalStore"/>. It gives one answer, however fast it is clicked.</summary>
internal static class StoreSheet
{
    public static Wording NewPurchase => new("store_Title", "store_Buy", "store_Cancel");
    public static Wording WaitingPurchase => new("store_WaitingTitle", "store_Approve", "store_Decline");

    public static void Show(StoreProduct product, Wording keys, Action pay, Action postpone, Action refuse) => SystemSheet.Show(close =>
    {
        var answered = false;
        return new Dialog(keys.Title, width: 1040)
        {
            new Panel(Theme.Tile)
            {
                new Row(gap: 32)
                {
                    new Picture(product.Picture, 170),
                    new Label(Theme.Heading, product.Title).Left().Growing(),
                    new Label(Theme.Heading.Colored(Theme.Good), Money.Format(product.Price, product.CurrencyCode, Runtime.Current.MoneyWay())).OneLine(),
                }.Stretched(Axes.X),
            }.Padded(32, 16).Stretched(Axes.X),
            new Row { new Picture(Icons.Get("info"), 56), Label.Translated(Theme.Hint, "store_StandIn") },
            new Row(gap: 20)
            {
                new Button(Theme.Cancel, keys.Refuse, Once(refuse)),
                new Button(Theme.Quiet, "store_Later", Once(postpone)),
                new Button(Theme.Confirm, keys.Pay, Once(pay)),
            },
        };

        Action Once(Action answer) => () =>
        {
            if (!answered)
            {
                answered = true;
                close();
                answer();
            }
        };
    });

    public sealed record Wording(string Title, string Pay, string Refuse);
}
