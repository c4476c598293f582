namespace Hokm.Scripts;

/// <summary>One gift that the wheel can hold. Its chance, 0 to 100, is its weight in the draw.</summary>
public sealed record SpinGiftInfo(
    GiftType giftType, int chance = 0, int giftAmount = 0, Sprite? GiftIcon = null, CosmeticReferenceInfo? CosmeticReference = null)
{
    public bool IsCosmetic => SpinManager.IsCosmeticType(giftType);
    public bool IsCoins => giftType is GiftType.Gold or GiftType.SpecialGold or GiftType.ReplaceGold;

    public bool IsTickets =>
        giftType is GiftType.ticket or GiftType.SpecialTiket or GiftType.ReplaceTiket or GiftType.TikketCosmeticReplace;
}
