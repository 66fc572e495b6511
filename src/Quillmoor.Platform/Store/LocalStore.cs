using System.Text.Json;

namespace Quillmoor.Platform;

/// <summary>A store in which no money moves. Like a real one, it remembers a purchase until the game has consumed it.</summary>
/// <param name="describe">Gives the listing of a product id.</param>
public sealed class LocalStore(Func<string, StoreProduct> describe) : IStore
{
    private const string LedgerKey = "StoreLedger";

    private HashSet<string> catalogue = [];
    private IStoreListener listener = null!;
    private bool asksAboutDeferred;

    /// <summary>The purchases that are deferred, or paid and not consumed.</summary>
    public static List<StorePurchase> Ledger
    {
        get
        {
            try
            {
                return JsonSerializer.Deserialize<List<StorePurchase>>(Preferences.GetString(LedgerKey, "[]")) ?? [];
            }
            catch (JsonException)
            {
                Journal.Warn("The store's ledger cannot be read.");
                return [];
            }
        }
    }

    public void Initialize(IEnumerable<string> productIds, IStoreListener listener)
    {
        (catalogue, this.listener) = ([.. productIds], listener);
        Runtime.Current.MainThread.Post(() =>
        {
            listener.OnInitialized();
            Ledger.ForEach(listener.ProcessPurchase);
            if (!asksAboutDeferred)
            {
                AskAbout(new(Ledger.Where(purchase => purchase.IsDeferred)));
            }
        });
    }

    public StoreProduct? Find(string productId) => catalogue.Contains(productId) ? describe(productId) : null;

    public void Purchase(string productId)
    {
        if (Find(productId) is not { } product)
        {
            Runtime.Current.MainThread.Post(() => listener.OnPurchaseFailed(productId, "", PurchaseFailure.UnknownProduct));
            return;
        }
        var order = new StorePurchase(Guid.NewGuid().ToString("N"), productId, IsDeferred: true);
        StoreSheet.Show(product, StoreSheet.NewPurchase,
            pay: () => Report(order with { IsDeferred = false }),
            postpone: () => Report(order),
            refuse: () => listener.OnPurchaseFailed(productId, "", PurchaseFailure.Cancelled));
    }

    public void Consume(string transactionId) => Keep(Others(transactionId));

    private static IEnumerable<StorePurchase> Others(string transactionId) =>
        Ledger.Where(purchase => purchase.TransactionId != transactionId);

    private static void Keep(IEnumerable<StorePurchase> ledger) => Preferences.Set(LedgerKey, JsonSerializer.Serialize(ledger));

    private void Report(StorePurchase purchase)
    {
        Keep([.. Others(purchase.TransactionId), purchase]);
        listener.ProcessPurchase(purchase);
    }

    private void AskAbout(Queue<StorePurchase> deferred)
    {
        asksAboutDeferred = deferred.Count > 0;
        if (!deferred.TryDequeue(out var order))
        {
            return;
        }
        Action next = () => AskAbout(deferred);
        StoreSheet.Show(describe(order.ProductId), StoreSheet.WaitingPurchase,
            pay: (() => Report(order with { IsDeferred = false })) + next,
            postpone: next,
            refuse: (() => Decline(order)) + next);
    }

    private void Decline(StorePurchase order)
    {
        Keep(Others(order.TransactionId));
        listener.OnPurchaseFailed(order.ProductId, order.TransactionId, PurchaseFailure.Declined);
    }
}
