namespace Quillmoor.Trade;

/// <summary>The public index of advertised sales, which the newspaper prints.</summary>
public static class Adverts
{
    private static FirebaseRTDBHandler Database => ConnectionManager.instance.RTDB;

    public static string NewKey() => Database.GetReference(CloudPaths.Adverts)!.NewChild().Key;

    public static void Publish(StrMarketItem sale) =>
        _ = Database.GetReference(PathOf(sale.AdvertisedItemID))?.SetAsync(HelperGameControl.StrMarketItemToFBFriendlyMap(sale));

    public static void RemoveFor(StrMarketItem sale)
    {
        if (sale.Advertised)
        {
            Remove(sale.AdvertisedItemID);
        }
    }

    /// <summary>The key may be another player's text, and an empty one would name the whole index.</summary>
    public static void Remove(string? key)
    {
        if (CloudPath.IsSegment(key))
        {
            _ = Database.RemoveChildrenAsync(PathOf(key));
        }
    }

    /// <summary>Hands over the readable ones among the latest, oldest first; a failed read hands over nothing.</summary>
    public static IEnumerator<Wait> ReadLatest(int count, Action<List<StrMarketItem>> use)
    {
        if (Database.GetReference(CloudPaths.Adverts)?.OrderBy(nameof(StrMarketItem.PublicationTime)).Last(count).GetAsync() is not { } query)
        {
            yield break;
        }

        yield return Wait.For(query);
        if (query.IsCompletedSuccessfully)
        {
            use([.. query.Result.Children.SelectMany(Readable)]);
        }
    }

    // An advert speaks only for its own key, or one player could have another's removed.
    private static StrMarketItem[] Readable(CloudSnapshot entry) =>
        entry.TryRead(out StrMarketItem advert) && advert.AdvertisedItemID == entry.Key && CloudPath.IsSegment(advert.AdvertiserId) ? [advert] : [];

    private static string PathOf(string key) => $"{CloudPaths.Adverts}/{key}";
}
