/*
 * Holds a player's profile, built from the player's own UserProfile or from another player's
 * ProfileDataClass, with defaults in place of missing values. Both constructors set the cosmetics
 * through Equip, and CosmeticId reads them back by type. ProfileDataManager keeps the own profile
 * and merges its pending changes in with UpdateData when an update is done.
 */
using System.Globalization;

namespace Hokm.Scripts;

/// <summary>A player's profile as the game holds it.</summary>
public class ProfileData
{
    public ProfileData() { }

    /// <summary>The player's own profile.</summary>
    public ProfileData(UserProfile own)
    {
        (ServerId, AccountId, UserName) = (own.id, own.username ?? "", own.accountName ?? "");
        IsMale = own.gender is null or GenderEnum.Male;
        PlayerLevel = own.playerLevel ?? 1;
        AchievementJasonString = own.achievement;
        Equip(own.avatar, own.frame, own.chaire, own.table, own.card, own.crown);
        LastSeenAt = DateOrNow(own.lastSeenAt);
    }

    /// <summary>Another player's public profile.</summary>
    public ProfileData(ProfileDataClass other)
    {
        (ServerId, AccountId, UserName) = (other.id, other.username ?? "", other.accountName ?? "");
        // Unlike in the own profile, a missing gender gives false here, and a missing level gives
        // 0 instead of 1.
        IsMale = other.gender == GenderEnum.Male;
        PlayerLevel = other.playerLevel ?? 0;
        AchievementJasonString = other.achievement;
        Equip(other.avatar, other.frame, other.chaire, other.table, other.card, other.crown);
        LastSeenAt = DateOrNow(other.lastSeenAt);
    }

    public int ServerId { get; set; }

    /// <summary>The login name, by which requests and reports name a player.</summary>
    public string AccountId { get; set; } = "";

    /// <summary>The display name.</summary>
    public string UserName { get; set; } = "";

    public bool IsMale { get; set; }
    public int PlayerLevel { get; set; }
    public string? AchievementJasonString { get; set; }
    public SelectedCosmetic[] Cosmetics { get; } = SelectedCosmetic.EmptySet();
    public DateTime LastSeenAt { get; set; }

    /// <summary>
    /// Relies on each kind standing at the position of its enum value. An id that is not set reads
    /// as 0.
    /// </summary>
    public int CosmeticId(Cosmetic_Type type) => Cosmetics[(int)type].IndexId ?? 0;

    /// <summary>Takes over the changes that the server has confirmed.</summary>
    public void UpdateData(TempProfileData changes)
    {
        // Null means unchanged, so a change can replace a value but not reset it to null. An empty
        // text or an id of 0 does replace the old one.
        UserName = changes.UserName ?? UserName;
        IsMale = changes.IsMale ?? IsMale;
        PlayerLevel = changes.PlayerLevel ?? PlayerLevel;
        AchievementJasonString = changes.AchievementJasonString ?? AchievementJasonString;
        foreach (var cosmetic in Cosmetics)
            cosmetic.IndexId = changes.CosmeticId(cosmetic.Type) ?? cosmetic.IndexId;
    }

    /// <summary>
    /// A text without an offset is taken as UTC and one with an offset is converted, so 12:00+03:30
    /// becomes 08:30. Null or unreadable text gives the current time.
    /// </summary>
    private static DateTime DateOrNow(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date)
            ? date
            : Time.UtcNow;

    /// <summary>
    /// The ids must come in the numeric order of Cosmetic_Type, one for each kind in Cosmetics,
    /// because the type's value is the index.
    /// </summary>
    private void Equip(params int?[] idsByKind)
    {
        foreach (var cosmetic in Cosmetics)
            cosmetic.IndexId = idsByKind[(int)cosmetic.Type] ?? 0;
    }
}
