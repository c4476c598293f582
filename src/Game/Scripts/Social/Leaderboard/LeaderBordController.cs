using Features.Timers;

namespace Hokm.Scripts;

/// <summary>The leaderboard popup: its rows, its countdown, and the change from one period to the next.</summary>
public sealed class LeaderBordController : Singleton<LeaderBordController>
{
    private const double HistoryPollSeconds = 30;

    public Node leaderBoardPanel = null!, resetProsesingPanel = null!, lederbordContent = null!, emptyNote = null!;
    public LeaderBoardResetPanel resetPanel = null!;
    public Func<LeaderBordCell> cellPrefab = null!;
    public Label timerText = null!;
    public LeaderBordCell OutOfRankOwnPlayerRow = null!;

    private readonly List<LeaderBordCell> leaderBoardCells = [];
    private TimerCommand _countdown = new();
    private DateTime? _periodEnd;
    private Coroutine? _historyPoll, _resultShow;

    /// <summary>The period is over, and its results have not arrived yet.</summary>
    public bool IsResetTime { get; private set; }

    private static LeaderBoardManager Manager => LeaderBoardManager.Instance;

    public static LeaderBoardRewardData? RankRewardData(int rank, List<LeaderBoardRewardData> rewardData) =>
        rewardData.Find(reward => reward.Covers(rank));

    public static void IncreaseCup(int increaseValue) => Manager.ChangCup(MathOperation.Increase, increaseValue);
    public static void DecreaseCup(int decreaseValue) => Manager.ChangCup(MathOperation.Decrease, decreaseValue);

    public void InitializeLeaderBoardView(LeaderBoardData leaderBoarData)
    {
        ShowRows(leaderBoarData);
        if (_periodEnd == leaderBoarData.ResetTime)
            return;

        // The server's month may turn before the countdown ends, which runs on the device's clock.
        if (_periodEnd is not null)
            Manager.GetAllLeaderBoardHistory();
        _periodEnd = leaderBoarData.ResetTime;
        _countdown.Cancel = true;
        _countdown = new TimerCommand();
        SetTimer.Instance.TimerGoStarter(leaderBoarData.ResetTime, timerText, null, ActivatResetProtocol, false, _countdown);
    }

    /// <summary>Ends the period change once the closed period has arrived, and shows the player's next unclaimed result.</summary>
    public void CheckResetStatus()
    {
        if (Manager.UnClaimedLeaderBoardHistory.Count == 0)
        {
            if (IsResetTime)
                ActivatResetProtocol();
            return;
        }
        if (IsResetTime)
        {
            DiActivatResetProtocol();

            // Should the board still be the ended one, its countdown runs out again and the wait for its results goes on.
            _periodEnd = null;
            Manager.GetMaineLeaderBoard();
        }
        _resultShow?.Stop();
        _resultShow = StartCoroutine(ClaimNextPeriod());
    }

    public void ActivatResetProtocol()
    {
        IsResetTime = resetProsesingPanel.Active = true;
        _historyPoll?.Stop();
        _historyPoll = StartCoroutine(PollHistory());
    }

    public void DiActivatResetProtocol()
    {
        _historyPoll?.Stop();
        IsResetTime = resetProsesingPanel.Active = false;
    }

    public void OpenLederBoard()
    {
        if (leaderBoardPanel.Active)
            return;

        // The player may have changed his name or his look since the board was fetched.
        if (Manager.MainLeaderBoard is { } board)
            ShowRows(board);
        UIManager.Instance.OpenPopup(leaderBoardPanel);
    }

    public void CloseLederBord()
    {
        UIManager.Instance.OpenPopup(leaderBoardPanel);
        AudioManager.Instance.PlayAudioEffect(AudioManager.Instance.buttonClick);
        UIManager.Instance.CheckForCosmeticChanges();
    }

    protected override void OnDestroy() => _countdown.Cancel = true;

    private static IEnumerator PollHistory()
    {
        yield return Wait.Seconds(HistoryPollSeconds);
        Manager.GetAllLeaderBoardHistory();
    }

    private void ShowRows(LeaderBoardData board)
    {
        var rows = board.LeaderBoard;
        while (leaderBoardCells.Count < rows.Count)
        {
            leaderBoardCells.Add(cellPrefab());
            lederbordContent.Add(leaderBoardCells[^1].Node);
        }
        foreach (var (index, cell) in leaderBoardCells.Index())
        {
            cell.Node.Active = index < rows.Count;
            if (cell.Node.Active)
                cell.InitLeaderBordCell(rows[index], RankRewardData(rows[index].Rank, board.RewardsCondition));
        }
        emptyNote.Active = rows.Count == 0;
        OutOfRankOwnPlayerRow.Node.Active = board.OwnPlayerRowData is not null;
        if (board.OwnPlayerRowData is { } own)
            OutOfRankOwnPlayerRow.InitLeaderBordCell(own, null);
    }

    private IEnumerator ClaimNextPeriod()
    {
        // A month may turn in the middle of a match, which the result must not cover. An earlier claim has to end first too.
        var (ui, waiter) = (UIManager.Instance, WaiterOperationManager.Instance);
        yield return Wait.Until(() => ui.mainMenu.Active && !ui.haveLocalProgress && !waiter.BlockNavigation && !resetPanel.Node.Active);

        var (periods, ownId) = (Manager.UnClaimedLeaderBoardHistory, ProfileDataManager.Instance.PlayerProfile.ServerId);
        foreach (var period in periods)
        {
            if (period.WinersProfile.Find(winner => winner.UserServerId == ownId) is not { } result)
                continue;
            var reward = RankRewardData(result.Rank, period.RewardConditions);
            resetPanel.ShowResetPanel(result, reward);
            Manager.ClaimLeaderBoard(period, reward);
            yield break;
        }
        if (periods.Count > 0)
            Manager.ClaimLeaderBoard(periods[^1], null);
    }
}
