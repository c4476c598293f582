using Features.KingPass;
using static System.FormattableString;

namespace Hokm.Scripts;

/// <summary>Owns the player's profile, and gathers changes to it until one update sends them all.</summary>
public sealed partial class ProfileDataManager : PersistentSingleton<ProfileDataManager>
{
    private const int GuestNumbers = 5000;

    private readonly TempProfileData _tempProfile = new();
    private readonly LocatorField<KingsPassManager> _kingPassManager = new();
    private bool _followsPass;

    /// <summary>The profile as the server last confirmed it. It is there from the first login on.</summary>
    public ProfileData PlayerProfile { get; private set; } = null!;

    public AchievementCtr ProfileAchievement { get; } = new();

    public int PlayerLevel => _tempProfile.PlayerLevel ?? PlayerProfile.PlayerLevel;
    public string PlayerName => string.IsNullOrEmpty(_tempProfile.UserName) ? PlayerProfile.UserName : _tempProfile.UserName;

    public int SelectedCosmeticIndexId(Cosmetic_Type type)
    {
        var id = _tempProfile.CosmeticId(type) ?? PlayerProfile.CosmeticId(type);
        if (id == -1)
            Log.Error($"Some thing went wrong in finding index of the selected {type}");
        return id;
    }

    /// <summary>Takes the profile that the login fetched. For a new player it answers the progress of his first save.</summary>
    public ProgressStatus? CashInTheProfileData(out bool playerHaveProfile)
    {
        PlayerProfile = new ProfileData(QfServer.Instance.UserProfile.UserProfileData);
        var movedOlderKeys = ProfileAchievement.InitializeAchievementController(PlayerProfile.AchievementJasonString);
        playerHaveProfile = PlayerProfile.UserName != "";
        if (!playerHaveProfile)
        {
            if (!UpdateProfileProses)
                SetNewUserData(keepStatistics: movedOlderKeys);
            return _updateProfileProses;
        }
        HandelVipStatus();
        if (movedOlderKeys)
            UpdateProfileData(false);
        return null;
    }

    public void RegisterNameChange(string newName, Action? onProfileUpdateDon)
    {
        if (onProfileUpdateDon is not null)
            Submit(() => _tempProfile.UserName = newName, onProfileUpdateDon, push: true);
    }

    public void RegisterGenderChange(bool isMale) => Submit(() => _tempProfile.IsMale = isMale, RefreshAnalytics);

    public void RegisterLevelChange(int newLevel, Action? onLevelUpDon = null) =>
        Submit(() => _tempProfile.PlayerLevel = newLevel, onLevelUpDon);

    public void RegisterCosmeticChange(Cosmetic_Type type, int id) => Submit(() =>
    {
        _tempProfile.ChangCosmetic(type, id);
        Log.Info(Invariant($"Cosmetic Change Registered  type->{type} Id ->{id}"));
    });

    public void RegisterAchievementChange(string modifiedAchievement, bool qTheServerUpdate) => Submit(() =>
    {
        _tempProfile.AchievementJasonString = modifiedAchievement;
        Log.Info($"Cosmetic Change Registered  Before Chang->{PlayerProfile.AchievementJasonString}"
            + $" \n in temp ->{_tempProfile.AchievementJasonString} \n modifiedAchievement {modifiedAchievement}");
    }, push: qTheServerUpdate);

    /// <summary>Runs the action after the next update that succeeds.</summary>
    public void SubmitActionOnUpdateProfile(Action action, bool qTheServerUpdate) => Submit(null, action, qTheServerUpdate);

    /// <summary>Writes the state of the Zadur Azev into the statistics, where other players see it.</summary>
    public void ChangVipStatus(bool qServerUpdate)
    {
        ProfileAchievement.Achievements.HaveVip.ChangValue(_kingPassManager.Field.HasPlayerVip);
        ProfileAchievement.RegisterAchievementChanges(qServerUpdate);
        RefreshAnalytics();
    }

    public void ChangVipStatus() => ChangVipStatus(true);

    // A gender or a cosmetic that was chosen but not yet sent would be gone at the next start.
    protected override void OnApplicationQuit()
    {
        if (PlayerProfile is not null)
            UpdateProfileData(false);
    }

    private static void RefreshAnalytics() => GameAnalyticsManager.InstanceOrNull?.SetGender_Market_VIPDimension();

    private void HandelVipStatus()
    {
        if (_kingPassManager.Field.HasPlayerVip != ProfileAchievement.Achievements.HaveVip.Value)
            ChangVipStatus();

        // Every language switch logs in again.
        if (_followsPass)
            return;
        _followsPass = true;
        KingsPassManager.OnExpiredVip += ChangVipStatus;
        KingsPassManager.OnActiveVip += ChangVipStatus;
    }

    private void SetNewUserData(bool keepStatistics)
    {
        _tempProfile.UserName = Invariant($"Guest{Chance.Range(0, GuestNumbers):0000}");
        _tempProfile.PlayerLevel = 1;
        _tempProfile.IsMale = true;
        foreach (var cosmetic in _tempProfile.Cosmetics)
            cosmetic.IndexId = 1;
        if (!keepStatistics)
            ProfileAchievement.Achievements.SetDefault();
        ChangVipStatus(false);
        UpdateProfileData(true);
    }
}
