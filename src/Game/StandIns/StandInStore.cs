using System.Security.Cryptography;
using System.Text;
using Features.Market;

namespace Hokm.StandIns;

/// <summary>What both stand-in markets share: a till that takes no money, signs each purchase and checks the signature.</summary>
internal sealed class StandInStore(TextInfo marketName)
{
    private const string PrivateKeyName = "StandInStore_PrivateKey";

    private readonly List<Receipt> _unconsumed = [];

    /// <summary>The key that purchases must verify with. Left empty, it is the store's own.</summary>
    public string PublicKey { get; set; } = "";

    /// <summary>Shows the payment sheet. Only a successful sale has a receipt.</summary>
    public void Sell(string productId, Action<BillingStatus, Receipt?> done) =>
        PaymentSheet.Show(marketName, productId, onCancel: () => done(BillingStatus.Canceled, null), onPay: () =>
        {
            var receipt = new Receipt(productId, Guid.NewGuid().ToString("N"));
            if (Application.Device.IsNetworkReachable && SignAndVerify(receipt))
            {
                _unconsumed.Add(receipt);
                done(BillingStatus.Success, receipt);
            }
            else
            {
                done(BillingStatus.Failure, null);
            }
        });

    /// <summary>Uses a purchase up, and answers with it if there was one.</summary>
    public Receipt? Consume(Predicate<Receipt> match) =>
        _unconsumed.Find(match) is { } receipt && _unconsumed.Remove(receipt) ? receipt : null;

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
