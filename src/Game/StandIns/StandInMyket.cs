/*
 * Adapts StandInStore to the event style of the Myket client. A caller subscribes, calls Init to
 * set the verification key, and then hears the outcome of each purchase, consumption or query
 * through events. Raise turns a receipt, or the lack of one, into the matching success or failure
 * event.
 */
using System.Buffers.Text;
using Features.Market;

namespace Hokm.StandIns;

/// <summary>Stands in for Myket's billing on a desktop.</summary>
public sealed class StandInMyket : IMyketClient, IService
{
    private readonly StandInStore _store = new(new TextInfo("مایکت", "Myket"), "myket-purchases.json");

    public event Action? BillingSupported;
    public event Action<string>? BillingNotSupported;
    public event Action<MyketPurchase>? PurchaseSucceeded;
    public event Action<string>? PurchaseFailed;
    public event Action<MyketPurchase>? ConsumeSucceeded;
    public event Action<string>? ConsumeFailed;
    public event Action<IReadOnlyList<MyketPurchase>>? QueryInventorySucceeded;
    public event Action<string>? QueryInventoryFailed;

    public bool Logs { private get; set; } = true;

    public void Init(string publicKey)
    {
        _store.PublicKey = publicKey;
        // Checks the form of the text alone. Well-formed Base64 that is no RSA key still raises
        // BillingSupported, and the purchase fails later, when the store tries to import the key.
        if (Base64.IsValid(publicKey))
            Run.Current.Post(() => BillingSupported?.Invoke());
        else
            Run.Current.Post(() => BillingNotSupported?.Invoke("The public key is malformed"));
    }

    /// <summary>
    /// The events are read inside the callback, when the sale ends. Handlers added while the sheet
    /// is open are therefore called, and those dropped by Unbind are not.
    /// </summary>
    public void Purchase(string productId) =>
        _store.Sell(productId, (status, receipt) => Raise(receipt, PurchaseSucceeded, PurchaseFailed, status.ToString()));

    /// <summary>
    /// Matches by product, not by token. One match is enough, because the store refuses to sell a
    /// product that is still unconsumed.
    /// </summary>
    public void Consume(string productId) => Run.Current.Post(() =>
        Raise(_store.Consume(receipt => receipt.ProductId == productId), ConsumeSucceeded, ConsumeFailed, "Not owned"));

    public void QueryInventory() => Run.Current.Post(() =>
        QueryInventorySucceeded?.Invoke([.. _store.Unconsumed.Select(receipt => new MyketPurchase(receipt.ProductId, receipt.Token))]));

    public void Unbind() =>
        (PurchaseSucceeded, PurchaseFailed, ConsumeSucceeded, ConsumeFailed, QueryInventorySucceeded, QueryInventoryFailed) =
        (null, null, null, null, null, null);

    /// <summary>
    /// A null receipt means failure, and only then is the error text used, for both the log and the
    /// event.
    /// </summary>
    private void Raise(StandInStore.Receipt? receipt, Action<MyketPurchase>? succeeded, Action<string>? failed, string error)
    {
        if (Logs)
            Log.Info($"[StandInMyket] {receipt?.ProductId ?? error}");
        if (receipt is null)
            failed?.Invoke(error);
        else
            succeeded?.Invoke(new MyketPurchase(receipt.ProductId, receipt.Token));
    }
}
