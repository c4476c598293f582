/*
 * Shows the player's rank and reward for one closed period on the leaderboard popup, then plays
 * the reward's arrival. ShowResetPanel keeps the reward that ResultContinue later switches on, so
 * it has to run first. Whichever branch is taken, CheckResetStatus is handed on as the next step,
 * and so several unclaimed periods appear one after another.
 */
namespace Hokm.Scripts;

/// <summary>Shows the player his result in a closed period. The claim has saved the reward: this only plays its arrival.</summary>
public sealed class LeaderBoardResetPanel : Component
{
    public LeaderBordCell playerRank = null!;
    public Image rewardIcon = null!;
    public Label rewardAmount = null!;
    public Node rewardedViwe = null!;

    private LeaderBoardRewardData? _rewardData;

    public void ShowResetPanel(LeaderBoardResultData playerData, LeaderBoardRewardData? rewardData)
    {
        _rewardData = rewardData;
        playerRank.InitLeaderBordCell(new LeaderBoardRowData(playerData), rewardData);
        rewardedViwe.Active = LeaderBordCell.SetRewardVeiw(rewardData, rewardIcon, rewardAmount);
        LeaderBordController.Instance.OpenLederBoard();
        Node.Active = true;
    }

    public void ResultContinue()
    {
        // Has to be hidden before the next check, because the controller's ClaimNextPeriod waits
        // until this node is inactive.
        Node.Active = false;
        Action next = LeaderBordController.Instance.CheckResetStatus;
        switch (_rewardData)
        {
            case { RewardType: RewardType.gem }:
                UIManager.Instance.SetTicket(true, _rewardData.RewardAmount, next);
                break;
            case { RewardType: RewardType.Gold }:
                UIManager.Instance.SetCoin(true, _rewardData.RewardAmount, next);
                break;
            case { IsCosmetic: true }:
                var gift = new SpecialPackInfo { CosmeticReference = [new(_rewardData.RewardType, _rewardData.RewardAmount)] };
                UIManager.Instance.CosmeticGiftPopup(gift, null, 0, next);
                break;
            // Without a reward, or with a type that has no animation, the check runs at once.
            default:
                next();
                break;
        }
    }
}
