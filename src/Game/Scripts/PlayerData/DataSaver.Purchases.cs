namespace Hokm.Scripts;

// The market purchases whose goods have been given, while the market may still hold them unconsumed.
public sealed partial class DataSaver
{
    private const string GrantedKey = "GrantedPurchases";

    public IReadOnlyList<string> GrantedPurchases => Cached(GrantedKey,
        () => ExistCheck(GrantedKey) ? JDederializer<List<string>>(Store.GetString(GrantedKey, "")) ?? [] : new List<string>());

    public ProgressStatus SaveGrantedPurchases(List<string> purchaseIds) =>
        StringSeter(GrantedKey, JStringer(Remember(GrantedKey, purchaseIds)));
}
