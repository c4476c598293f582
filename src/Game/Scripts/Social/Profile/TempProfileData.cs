namespace Hokm.Scripts;

/// <summary>The changes to the own profile that have not reached the server. A null field is no change.</summary>
public sealed class TempProfileData
{
    public string? UserName { get; set; }
    public bool? IsMale { get; set; }
    public int? PlayerLevel { get; set; }
    public SelectedCosmetic[] Cosmetics { get; private set; } = SelectedCosmetic.EmptySet();
    public string? AchievementJasonString { get; set; }

    public int? CosmeticId(Cosmetic_Type type) => Cosmetics[(int)type].IndexId;

    public void ChangCosmetic(Cosmetic_Type type, int id) => Cosmetics[(int)type].IndexId = id;

    public void Clear() =>
        (UserName, IsMale, PlayerLevel, Cosmetics, AchievementJasonString) = (null, null, null, SelectedCosmetic.EmptySet(), null);

    /// <summary>The whole record to send: the profile with these changes, over the server's last copy.</summary>
    public UserProfile NewData(ProfileData profile, UserProfile serverCopy)
    {
        return serverCopy with
        {
            accountName = string.IsNullOrEmpty(UserName) ? profile.UserName : UserName,
            playerLevel = PlayerLevel ?? profile.PlayerLevel,
            achievement = string.IsNullOrEmpty(AchievementJasonString) ? profile.AchievementJasonString : AchievementJasonString,
            gender = IsMale ?? profile.IsMale ? GenderEnum.Male : GenderEnum.Female,
            avatar = Id(Cosmetic_Type.Avatar),
            frame = Id(Cosmetic_Type.Frame),
            chaire = Id(Cosmetic_Type.Chaire),
            table = Id(Cosmetic_Type.Table),
            card = Id(Cosmetic_Type.Card),
            crown = Id(Cosmetic_Type.Crown),
        };

        int Id(Cosmetic_Type type) => CosmeticId(type) ?? profile.CosmeticId(type);
    }
}
