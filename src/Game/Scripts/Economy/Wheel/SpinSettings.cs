namespace Hokm.Scripts;

/// <summary>The wheel's gifts and fees, from <c>data/wheel.json</c>.</summary>
public sealed record SpinSettings(List<SpinGiftInfo> giftInfo, int SpinGoldCost, int SpinTikketCost)
{
    /// <summary>Refuses a list with which building the wheel or drawing from it could go on for ever.</summary>
    public static SpinSettings Load()
    {
        var settings = Resources.Load<SpinSettings>("wheel");
        return settings.FindFault() is { } fault ? throw new ResourceException($"wheel.json: {fault}") : settings;
    }

    private string? FindFault()
    {
        // A once-a-day gift fills slots at any time too, since the gift that follows it is asked for below.
        if (!Has(GiftType.Gold, GiftType.ticket, GiftType.Spin, GiftType.ReplaceGold, GiftType.ReplaceTiket))
            return "the gifts cannot fill eight slots. Add one of Gold, ticket or Spin.";
        if (giftInfo.Exists(gift => gift.giftType == GiftType.None || gift.chance is < 0 or > 100 || gift.giftAmount < 0))
            return "every gift needs a type, a chance from 0 to 100 and an amount that is not negative.";
        if (giftInfo.Find(gift => gift.IsCosmetic && gift.CosmeticReference?.CosmeticType != KindOf(gift)) is { } mismatched)
            return $"a gift of type {mismatched.giftType} must refer to a cosmetic of the kind {KindOf(mismatched)}.";
        return Lacks(GiftType.SpecialGold, Has(GiftType.ReplaceGold))
            ?? Lacks(GiftType.SpecialTiket, Has(GiftType.ReplaceTiket))
            ?? Lacks(GiftType.TikketCosmeticReplace, giftInfo.Exists(gift => gift.IsCosmetic));
    }

    private static Cosmetic_Type KindOf(SpinGiftInfo gift) => CosmeticReferenceInfo.KindOf((int)gift.giftType);

    private bool Has(params GiftType[] types) => giftInfo.Exists(gift => types.Contains(gift.giftType));

    private string? Lacks(GiftType successor, bool isNeeded) =>
        isNeeded && !Has(successor) ? $"a gift of type {successor} is needed, to take the place of one that has been won." : null;
}
