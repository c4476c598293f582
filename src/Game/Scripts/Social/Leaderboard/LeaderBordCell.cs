/*
 * Draws one leaderboard row, and through the static SetRewardVeiw also the reward picture on
 * LeaderBoardResetPanel. InitLeaderBordCell fills in the player by way of RecycleCell and then the
 * reward. Cells are reused for other players, so each fill has to overwrite what the last one
 * left. RecycleCell also stores the player and whether it is the own one, which VisitProfile
 * reads, so a fill must come before a press.
 */
namespace Hokm.Scripts;

/// <summary>One row of the leaderboard.</summary>
public sealed class LeaderBordCell : Component
{
    public Label playerName = null!, rank = null!, cupAmount = null!, rewardAmount = null!;
    public Image avatar = null!, frame = null!, rewardIcon = null!;
    public Node rewardView = null!, normalPlayer = null!, ownePlayer = null!, vipView = null!;

    /// <summary>The medals that stand in for the numbers of the first ranks.</summary>
    public Node[] medals = [];

    private readonly GameProfileAchievementData profileAchievement = new();
    private LeaderBoardRowData _playerData = null!;
    private bool _isThePlayer;

    /// <summary>Pictures a reward: a heap with its amount, or a cosmetic without one. False when there is nothing to show.</summary>
    public static bool SetRewardVeiw(LeaderBoardRewardData? reward, Image icon, Label amount)
    {
        // On false the icon and the label keep their old content, so the caller has to hide the
        // view that holds them.
        if (reward is not ({ IsCurrency: true } or { IsCosmetic: true }))
            return false;
        // RewardAmount is a quantity for a currency but an item number for a cosmetic: Gold with
        // 500 shows a heap and its amount, Avatar with 12 shows avatar 12 and no number.
        icon.Sprite = reward.IsCurrency
            ? ShopManager.Instance.CurrencySprite(reward.RewardAmount, reward.RewardType == RewardType.Gold)
            : ShopManager.Instance.CosmeticProps(reward.RewardType, reward.RewardAmount).Sprite;
        amount.Text = reward.IsCurrency ? reward.RewardAmount.Grouped() : "";
        amount.Active = reward.IsCurrency;
        return true;
    }

    public void InitLeaderBordCell(LeaderBoardRowData playerData, LeaderBoardRewardData? rewardData)
    {
        RecycleCell(playerData);
        rewardView.Active = SetRewardVeiw(rewardData, rewardIcon, rewardAmount);
    }

    /// <summary>Fills in the player, and leaves the reward as it is.</summary>
    public void RecycleCell(LeaderBoardRowData playerData)
    {
        _playerData = playerData;
        var own = ProfileDataManager.Instance.PlayerProfile;
        _isThePlayer = playerData.Profile.ServerId == own.ServerId;
        (ownePlayer.Active, normalPlayer.Active) = (_isThePlayer, !_isThePlayer);
        // The own row is drawn from the local profile, which can be newer than the fetched board.
        SetRowProfileVeiw(_isThePlayer ? own : playerData.Profile);

        (rank.Text, cupAmount.Text) = (playerData.Rank.Grouped(), playerData.Score.Grouped());
        foreach (var (index, medal) in medals.Index())
            medal.Active = playerData.Rank == index + 1;
        // Must follow the loop, which sets the medals this reads. With three medals, rank 2 lights
        // medals[1] and hides the number, while rank 4 lights none and shows it.
        rank.Active = !medals.Any(medal => medal.Active);
    }

    public void VisitProfile()
    {
        if (!_isThePlayer)
            ProfileViewerController.Instance.ViewProfile(_playerData.Profile);
    }

    private void SetRowProfileVeiw(ProfileData profile)
    {
        playerName.Text = profile.UserName;
        avatar.Sprite = ProfileViewer.FetchCosmetic(Cosmetic_Type.Avatar, profile).Sprite;
        frame.Sprite = ProfileViewer.FetchCosmetic(Cosmetic_Type.Frame, profile).Sprite;
        profileAchievement.SetValues(profile.AchievementJasonString);
        vipView.Active = profileAchievement.HaveVip.Value == true;
    }
}
