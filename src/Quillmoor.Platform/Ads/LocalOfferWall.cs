/*
 * Offers a fixed list of tasks in a dialog and reports the credits they earn. An offer's
 * completion is kept in Preferences, and totals are worked out from that each time, so no separate
 * balance can drift from it. Show and QueryCredits both pass through Answer, which picks failure
 * or success and delivers it later. Credits earned in the dialog are reported once, together, when
 * it is left.
 */
using System.Globalization;

namespace Quillmoor.Platform;

/// <summary>Stands in for a network's offer wall: a few offers that ask for nothing, and credit once on each device.</summary>
public sealed class LocalOfferWall : IOfferWall
{
    private static readonly OfferWallError Unreachable = new(503, "The offer wall cannot be reached");

    private static readonly Offer[] Offers = [new("offerWall_Survey", "pencil", 3), new("offerWall_Almanac", "news", 5), new("offerWall_Seeds", "basket", 8)];

    public event Action<bool>? AvailabilityChanged;

    public event Action<OfferWallCredits>? Credited;

    public event Action<OfferWallError>? QueryFailed;

    public event Action<OfferWallError>? ShowFailed;

    public event Action? Closed;

    public bool IsAvailable
    {
        get;
        set
        {
            field = value;
            Soon.Do(() => AvailabilityChanged?.Invoke(value));
        }
    }

    /// <summary>On, every request ends in an error.</summary>
    public bool Fails { get; set; }

    /// <summary>
    /// Summed afresh from the stored completions, so it covers earlier sessions too: with the
    /// survey and the seeds done it is 3 + 8 = 11.
    /// </summary>
    private static int Total => Offers.Where(offer => offer.IsDone).Sum(offer => offer.Credits);

    /// <summary>
    /// Goes through the setter, so listeners are told a moment later even if the wall was available
    /// already.
    /// </summary>
    public void Initialize() => IsAvailable = true;

    public void Show(string placement) => Answer(ShowFailed, () => SystemSheet.Show(Sheet));

    /// <summary>
    /// Nothing is new in a plain query, so it reports 0 beside the full total.
    /// </summary>
    public void QueryCredits() => Answer(QueryFailed, () => Report(0));

    private static Widget Line(Offer offer)
    {
        var done = new Picture(Icons.Get("check"), 72) { Active = offer.IsDone };
        var take = new Button(Theme.Confirm.Compact, "offerWall_Do") { Name = offer.Key, Active = !offer.IsDone };
        take.OnClick = () =>
        {
            offer.Complete();
            (take.Active, done.Active) = (false, true);
            done.PopIn();
        };
        return new Panel(Theme.Tile)
        {
            new Row(gap: 24)
            {
                new Picture(Icons.Get(offer.Icon), 96),
                Label.Translated(Theme.Body, offer.Key).Left().Growing(),
                new Amount(Icons.Get("diamond"), offer.Credits),
                new Widget { take, done }.Wide(220),
            }.Stretched(Axes.X),
        }.Padded(24, 16).Stretched(Axes.X);
    }

    /// <summary>
    /// Fails and the failure's listeners are taken at the call, not when the answer comes: one who
    /// subscribes to a failure event in between is not told of it.
    /// </summary>
    private void Answer(Action<OfferWallError>? failure, Action success) => Soon.Do(Fails ? () => failure?.Invoke(Unreachable) : success);

    private void Report(int credits) =>
        Credited?.Invoke(new(credits.ToString(CultureInfo.InvariantCulture), Total.ToString(CultureInfo.InvariantCulture)));

    private Dialog Sheet(Action close)
    {
        // Taken as the sheet is built, before an offer can be completed in it. If the survey was
        // done earlier this is 3; completing the almanac makes the total 8, and leaving reports 5
        // new and 8 in all.
        int before = Total;
        return new Dialog("offerWall_title", Leave, width: 1320) { Offers.Select(Line), Label.Translated(Theme.Hint, "offerWall_StandIn") };

        void Leave()
        {
            close();
            if (Total > before)
            {
                Report(Total - before);
            }
            Closed?.Invoke();
        }
    }

    private sealed record Offer(string Key, string Icon, int Credits)
    {
        /// <summary>
        /// Only the key's presence counts, not the value stored under it, so renaming an offer's
        /// key would let it be earned again.
        /// </summary>
        public bool IsDone => Preferences.Has(Key);

        public void Complete() => Preferences.Set(Key, 1);
    }
}
