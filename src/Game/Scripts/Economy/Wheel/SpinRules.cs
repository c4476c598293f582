namespace Hokm.Scripts;

/// <summary>Which gifts go on the wheel, and which of them is won.</summary>
public static class SpinRules
{
    public const int SlotCount = 8;
    public const float SlotAngle = 360f / SlotCount;

    /// <summary>The first gift of a type, or an empty gift when the list has none.</summary>
    public static SpinGiftInfo FirstOf(List<SpinGiftInfo> gifts, GiftType type) =>
        gifts.Find(gift => gift.giftType == type) ?? new SpinGiftInfo(GiftType.None);

    /// <summary>The cosmetic gift that follows a kind, among gifts that the player can still win. With none left, tickets.</summary>
    public static SpinGiftInfo NextCosmetic(List<SpinGiftInfo> gifts, GiftType current) =>
        gifts.Find(gift => gift.IsCosmetic && gift.giftType > current)
        ?? gifts.Where(gift => gift.IsCosmetic).MinBy(gift => gift.giftType)
        ?? FirstOf(gifts, GiftType.TikketCosmeticReplace);

    /// <summary>Deals the gifts that apply to the slots at random. None repeats before all have had their turn.</summary>
    public static List<SpinGiftInfo> FillSlots(List<SpinGiftInfo> gifts, GiftType rotatingKind, bool goldClaimed, bool tiketClaimed)
    {
        List<SpinGiftInfo> slots = [], pool = [];
        while (slots.Count < SlotCount)
        {
            if (pool.Count == 0)
                pool.AddRange(gifts);
            var drawn = Chance.Pick(pool);
            pool.Remove(drawn);
            if (Applies(drawn))
                slots.Add(drawn);
        }
        return slots;

        bool Applies(SpinGiftInfo gift) => gift.giftType switch
        {
            _ when gift.IsCosmetic => gift.giftType == rotatingKind && !slots.Exists(slot => slot.IsCosmetic),
            GiftType.SpecialGold => goldClaimed,
            GiftType.ReplaceGold => !goldClaimed,
            GiftType.SpecialTiket => tiketClaimed,
            GiftType.ReplaceTiket => !tiketClaimed,
            GiftType.TikketCosmeticReplace => rotatingKind == GiftType.TikketCosmeticReplace,
            _ => true,
        };
    }

    /// <summary>Goes round the slots until one's chance comes up, and answers with that slot.</summary>
    public static int Draw(List<SpinGiftInfo> slots)
    {
        var slot = 0;
        while (slots[slot].chance < Chance.Range(0, 101))
            slot = (slot + 1) % slots.Count;
        return slot;
    }
}
