namespace Hokm.Scripts;

/// <summary>The daily wheel's gifts, by the numbers under which they are saved.</summary>
public enum GiftType
{
    None, Gold, ticket, Avatar, Border, Backcard, Chaire, Table, Crown,

    /// <summary>A free spin.</summary>
    Spin,

    /// <summary>Takes the place of <see cref="ReplaceGold"/> once that is won.</summary>
    SpecialGold,

    /// <summary>Takes the place of <see cref="ReplaceTiket"/> once that is won.</summary>
    SpecialTiket,

    /// <summary>Coins that can be won once a day.</summary>
    ReplaceGold,

    /// <summary>Tickets that can be won once a day.</summary>
    ReplaceTiket,

    /// <summary>Tickets in the cosmetic's place, for a player who owns all of the wheel's cosmetics.</summary>
    TikketCosmeticReplace,
}
