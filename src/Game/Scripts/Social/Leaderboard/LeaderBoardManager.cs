/*
 * Loads the running MonthlyCup board and the closed periods still to be claimed, pays their
 * rewards and changes the player's cups. Start takes up a claim that was left unfinished, then
 * fetches the board and the history. A new claim is opened with OpenClaim.Begin and goes through
 * Finish, which closes it once the reward and the period's id are saved. That saved id decides
 * what counts as unclaimed, both when the history arrives and when a claim is made. Fetched data
 * goes to LeaderBordController when there is one.
 */
using System.Globalization;

namespace Hokm.Scripts;

/// <summary>Fetches the monthly cup board and its closed periods, claims their rewards, and alone changes the player's cups.</summary>
public sealed class LeaderBoardManager : Singleton<LeaderBoardManager>
{
    private const string _mainLeaderBoardName = "MonthlyCup";
    private const double SaveCheckSeconds = 0.5;
    private const int LegacyMaleAvatar = 100, LongestAbsenceMinutes = 360;

    private readonly ProgressStatus _getLeaderBoardProses = new(), _getAllHistoryLeaderBoardProses = new(),
        _claimeLeaderBoardProses = new();

    /// <summary>Null until the first fetch has succeeded.</summary>
    public LeaderBoardData? MainLeaderBoard { get; private set; }

    /// <summary>Oldest first.</summary>
    public List<LeaderBoardResultHistoryData> UnClaimedLeaderBoardHistory { get; private set; } = [];

    public void GetMaineLeaderBoard() => _getLeaderBoardProses.StartOnce(ServerGetLeaderBoard, GetLeaderBoardDon);

    public void GetAllLeaderBoardHistory() =>
        _getAllHistoryLeaderBoardProses.StartOnce(ServerGetAllLeaderBoardHistory, GetAllLeaderBoardHistoryDon);

    /// <summary>Grants the reward, if any, and passes over the period and all before it.</summary>
    public void ClaimLeaderBoard(LeaderBoardResultHistoryData historyId, LeaderBoardRewardData? rewardData)
    {
        Log.Info("ClameLeaderBoard");
        _claimeLeaderBoardProses.StartOnce(() => ServerClameLeaderBoard(historyId, rewardData), blockNavigation: true);
    }

    // Each change has a status of its own, so that two that overlap both call back.
    public void ChangCup(MathOperation operationType, int value, Action? onDonSave = null) =>
        new ProgressStatus().StartOnce(() => ServerChangeCup(operationType, value), () => ChangCupDon(onDonSave));

    /// <summary>Grants a reward and answers the status of its save.</summary>
    public static ProgressStatus LeaderboardRewadSaveProses(LeaderBoardRewardData? rewardData)
    {
        switch (rewardData)
        {
            case { RewardType: RewardType.Gold }:
                return DataSaver.Instance.IncreaseCoin(rewardData.RewardAmount);
            case { RewardType: RewardType.gem }:
                return DataSaver.Instance.IncreaseTicket(rewardData.RewardAmount);
            case { IsCosmetic: true }:
                // Has to come before the save below, so that the save can include the new item.
                ShopManager.Instance.AcquireCosmetic(rewardData);
                return ShopManager.Instance.SaveShopData();
            default:
                // No reward, or one of another kind, leaves nothing to save. The status is already
                // done, so that Saved does not wait for it.
                return new ProgressStatus { ProgressIsDon = true };
        }
    }

    protected override void Start()
    {
        if (OpenClaim.Unfinished is { } claim)
        {
            // Uses the same status as ClaimLeaderBoard, so that a resumed claim and a new one do
            // not run side by side.
            _claimeLeaderBoardProses.StartOnce(() => Finish(claim), blockNavigation: true);
            UIManager.Instance.StartCoin();
            UIManager.Instance.StartTicket();
        }
        GetMaineLeaderBoard();
        GetAllLeaderBoardHistory();
    }

    private static async Task<bool> Finish(OpenClaim claim)
    {
        // Both saves are started before the wait. The claim ends only after both are done, so a
        // run cut short in between leaves it for Start to find.
        await Saved(LeaderboardRewadSaveProses(claim.UnpaidReward()), DataSaver.Instance.SaveLatestLeaderBordClaimed(claim.PeriodId));
        OpenClaim.End();
        return true;
    }

    private static async Task Saved(params ProgressStatus[] saves)
    {
        // Polls every half second until all the saves are done, and returns without a delay if
        // they already are.
        while (!saves.All(save => save.ProgressIsDon))
            await Time.Delay(SaveCheckSeconds);
    }

    private static void FillGaps(ProfileDataClass profile)
    {
        // Only fills a gap: avatar 100 without a gender becomes male, and a gender that is present
        // stays.
        if (profile.avatar == LegacyMaleAvatar)
            profile.gender ??= GenderEnum.Male;
        profile.playerLevel ??= 1;
        (profile.avatar, profile.frame, profile.card) = (OrFirst(profile.avatar), OrFirst(profile.frame), OrFirst(profile.card));
        (profile.crown, profile.table, profile.chaire) = (OrFirst(profile.crown), OrFirst(profile.table), OrFirst(profile.chaire));
        // A missing time is made up as 1 to 360 minutes ago. The 1 is added because the upper
        // bound of Range is left out. The invariant round-trip format keeps the text the same
        // under every culture.
        profile.lastSeenAt ??= Time.UtcNow.AddMinutes(-Chance.Range(1, LongestAbsenceMinutes + 1))
            .ToString("o", CultureInfo.InvariantCulture);

        // Null and 0 both become 1, while an id such as 5 stays as it is.
        static int OrFirst(int? id) => id is null or 0 ? 1 : id.Value;
    }

    private async Task<bool> ServerGetLeaderBoard()
    {
        Log.Info("ServerGetLeaderBoard");
        if (await QfServer.Instance.LeaderBoard.GetLeaderBoard(_mainLeaderBoardName) is not { success: true, data: { } board })
            return false;
        // Has to run before LeaderBoardData is built from these rows. A row without a profile gets
        // an empty one, which comes out at level 1 with item 1 throughout.
        board.leaderboard?.ForEach(row => FillGaps(row.profile ??= new()));
        MainLeaderBoard = new LeaderBoardData(board);
        Log.Info("ServerGetLeaderBoard SUCCESS");
        return true;
    }

    private async Task<bool> ServerGetAllLeaderBoardHistory()
    {
        // A failed fetch keeps the earlier list. With 12 as the saved id, periods 14, 11 and 13
        // come out as 13, 14.
        if (await QfServer.Instance.LeaderBoard.GetAllLeaderBoardHistory() is not { success: true, data: { } periods })
            return false;

        // One saved id stands for everything claimed, so periods have to be claimed in the order of their ids.
        UnClaimedLeaderBoardHistory = [.. periods
            .Where(period => period.leaderboardName == _mainLeaderBoardName && period.id > DataSaver.Instance.LatestClaimedLeaderBord)
            .OrderBy(period => period.id)
            .Select(period => new LeaderBoardResultHistoryData(period))];
        Log.Info("ServerGetAllLeaderBoardHistory SUCCESS");
        return true;
    }

    private async Task<bool> ServerClameLeaderBoard(LeaderBoardResultHistoryData period, LeaderBoardRewardData? reward)
    {
        Log.Info($"ServerClameLeaderBoard{reward is null}");
        // A period at or below the saved id has been claimed already, so it is not paid again and
        // only leaves the list below.
        if (period.HistoryServerId > DataSaver.Instance.LatestClaimedLeaderBord)
            await Finish(OpenClaim.Begin(period.HistoryServerId, reward));

        // Claiming an earlier period afterwards would lower the saved id, and pay this one again at the next start.
        UnClaimedLeaderBoardHistory.RemoveAll(other => other.HistoryServerId <= period.HistoryServerId);
        Log.Info("ServerClameLeaderBoard SUCCESS");
        return true;
    }

    private static async Task<bool> ServerChangeCup(MathOperation operation, int value)
    {
        Log.Info("ServerChangeCup");
        await Saved(DataSaver.Instance.ChangeCup(operation, value));
        return true;
    }

    /// <summary>
    /// Runs after a fetch that succeeded, so the board is set by then.
    /// </summary>
    private void GetLeaderBoardDon() => LeaderBordController.InstanceOrNull?.InitializeLeaderBoardView(MainLeaderBoard!);

    private static void GetAllLeaderBoardHistoryDon() => LeaderBordController.InstanceOrNull?.CheckResetStatus();

    private void ChangCupDon(Action? onDonSave)
    {
        // The change in cups may move the player on the board, so it is fetched again. The
        // caller's callback does not wait for that fetch.
        GetMaineLeaderBoard();
        onDonSave?.Invoke();
    }
}
