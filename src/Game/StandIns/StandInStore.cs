using System.Security.Cryptography;
using System.Text;
using Features.Market;

namespace Hokm.StandIns;

/// <summary>What both stand-in markets share: a till that takes no money, signs each purchase and checks the signature.</summary>
/// <remarks>Like a real market, it keeps each paid purchase until the game consumes it, across restarts too.</remarks>
internal sealed class StandInStore(TextInfo marketName, string fileName)
{
    private const string PrivateKeyName = "StandInStore_PrivateKey";

    // Purchase tokens and the products they bought.
    private readonly TextStore _unconsumed = new(fileName);

    /// <summary>The key that purchases must verify with. Left empty, it is the store's own.</summary>
    public string PublicKey { get; set; } = "";

    /// <summary>The purchases paid for and not yet consumed.</summary>
    public IReadOnlyList<Receipt> Unconsumed => [.. _unconsumed.Values.Select(pair => new Receipt(pair.Value, pair.Key))];

    /// <summary>Shows the payment sheet. Only a successful sale has a receipt, and it is on disk before the answer.</summary>
    public void Sell(string productId, Action<BillingStatus, Receipt?> done)
    {
        // A product can be bought again only once it has been consumed, as in the real markets.
        if (_unconsumed.Values.ContainsValue(productId))
        {
            Log.Info($"[StandInStore] {productId} is already owned");
            done(BillingStatus.Failure, null);
            return;
        }
        PaymentSheet.Show(marketName, productId, onCancel: () => done(BillingStatus.Canceled, null), onPay: () =>
        {
            var receipt = new Receipt(productId, Guid.NewGuid().ToString("N"));
            if (Application.Device.IsNetworkReachable && SignAndVerify(receipt))
            {
                _unconsumed.Set(receipt.Token, receipt.ProductId);
                done(BillingStatus.Success, receipt);
            }
            else
            {
                done(BillingStatus.Failure, null);
            }
        });
    }

    /// <summary>Uses a purchase up, and answers with it if there was one.</summary>
    public Receipt? Consume(Predicate<Receipt> match)
    {
        if (Unconsumed.FirstOrDefault(receipt => match(receipt)) is not { } receipt)
            return null;
        _unconsumed.Remove(receipt.Token);
        return receipt;
    }

    private static RSA LoadOrMakeKeyPair()
    {
        var keyPair = RSA.Create(2048);
        if (ProtectedStorage.GetString(PrivateKeyName) is { Length: > 0 } stored)
            keyPair.ImportPkcs8PrivateKey(Convert.FromBase64String(stored), out _);
        else
            ProtectedStorage.SetString(PrivateKeyName, Convert.ToBase64String(keyPair.ExportPkcs8PrivateKey()));
        return keyPair;
    }

    private bool SignAndVerify(Receipt receipt)
    {
        var text = Encoding.UTF8.GetBytes(Json.Write(receipt));
        try
        {
            using RSA market = LoadOrMakeKeyPair(), checker = RSA.Create();
            var signature = market.SignData(text, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
            checker.ImportSubjectPublicKeyInfo(
                PublicKey == "" ? market.ExportSubjectPublicKeyInfo() : Convert.FromBase64String(PublicKey), out _);
            return checker.VerifyData(text, signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        }
        catch (Exception error) when (error is FormatException or CryptographicException or IOException)
        {
            Log.Error($"[StandInStore] The purchase could not be verified: {error.Message}");
            return false;
        }
    }

    /// <summary>One purchase.</summary>
    public sealed record Receipt(string ProductId, string Token);
}
