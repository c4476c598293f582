using static System.FormattableString;

namespace Hokm.Scripts;

/// <summary>The running period of a leaderboard.</summary>
public sealed class LeaderBoardData
{
    public LeaderBoardData(LeaderBoardDataClass board)
    {
        NameId = board.name ?? "";
        RewardsCondition = LeaderBoardRewardData.ListOf(board.rewardsCondition);
        LeaderBoard = board.leaderboard?.ConvertAll(row => new LeaderBoardRowData(row)) ?? [];
        if (board.ownInLeaderboard > LeaderBoard.Count)
            OwnPlayerRowData = new(ProfileDataManager.Instance.PlayerProfile, board.ownInLeaderboard, DataSaver.Instance.PlayerCup, true);
        ResetTime = board.resetTime;
        Log.Info(Invariant($"SERVER LeaderBoard RESER TIME IN CLIENT {ResetTime}"));
    }

    public string NameId { get; }
    public List<LeaderBoardRewardData> RewardsCondition { get; }
    public List<LeaderBoardRowData> LeaderBoard { get; }

    /// <summary>The end of the period.</summary>
    public DateTime ResetTime { get; }

    /// <summary>The player's row, when he ranks below the listed ones.</summary>
    public LeaderBoardRowData? OwnPlayerRowData { get; }
}
