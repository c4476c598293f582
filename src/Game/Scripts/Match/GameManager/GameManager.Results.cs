/*
 * Settles a match once, whether it was played out or left. DetermentGameWiner stops the match,
 * works out ranks and reward, and starts the saving coroutine, which shows the result panel only
 * when each save has reported back. SkipPanel then releases WaitForSkip, which returns to the
 * lobby and counts the reward into the HUD. CurrentGameInfo is read again in those late steps, so
 * it must stay the same until they are over.
 */
namespace Hokm.Scripts;

// The end of a match: its rewards are saved, then shown, then counted into the lobby's HUD.
public sealed partial class GameManager
{
    public ResultViewCtr gameResult = null!;

    /// <summary>The player has pressed continue on the result panel.</summary>
    private bool skipPanel;

    /// <summary>A match has begun and has not been settled.</summary>
    private bool resultIsDue;

    public static void IncreaseExp(int xp) => ExpManager.Instance.IncreaseExp(xp);

    public static void IncreaseCup(int cups) => LeaderBordController.IncreaseCup(cups);

    public void SkipPanel() => skipPanel = true;

    /// <summary>
    /// A null entry means there is nothing to save and counts as finished. The saves start together
    /// when the array is built, and the blocker stays up until the slowest is done, so every status
    /// put here must end with ProgressIsDon set.
    /// </summary>
    private static IEnumerator CommndEndGameSave(Action showResult, bool win, string mapId, int? xp,
        LevelInfo? reached, MatchReward reward)
    {
        ProgressStatus?[] saves =
        [
            xp is null ? null : Saved.ResetPlayerXp(xp.Value),
            reward.Coins == 0 ? null : Saved.IncreaseCoin(reward.Coins),
            reward.Tickets == 0 ? null : Saved.IncreaseTicket(reward.Tickets),
            SaveProfile(win, mapId, reached),
            reward.Cups == 0 ? null : SaveCups(reward.Cups),
            reached is { HasReward: true } ? Saved.ChangeUnClaimedLevels(reached.Level, true) : null,
        ];
        var waiter = WaiterOperationManager.Instance;
        waiter.RegisterBlockerProses(true);
        yield return Wait.Until(() => Array.TrueForAll(saves, save => save is null or { ProgressIsDon: true }));
        waiter.UnLoadBlockerProses(true);
        // Another task may still block navigation after this one has let go, so the result waits
        // for that as well.
        yield return Wait.While(() => waiter.BlockNavigation);
        showResult();
    }

    /// <summary>
    /// Runs for wins and losses alike, because the map result is recorded either way. The status is
    /// made first so that the update's callback has something to mark.
    /// </summary>
    private static ProgressStatus SaveProfile(bool win, string mapId, LevelInfo? reached)
    {
        var status = new ProgressStatus { IsRunning = true };
        Profile.ProfileAchievement.AddMapResult(win, mapId);
        if (reached is not null)
            Profile.RegisterLevelChange(reached.Level);
        Profile.SubmitActionOnUpdateProfile(() =>
        {
            status.ProgressIsDon = true;
            if (reached is not null)
                GameAnalyticsManager.Instance.SetLevelDimension();
        }, true);
        return status;
    }

    /// <summary>
    /// Turns the leaderboard's callback into a status that CommndEndGameSave can wait for.
    /// </summary>
    private static ProgressStatus SaveCups(int cups)
    {
        var status = new ProgressStatus { IsRunning = true };
        LeaderBoardManager.Instance.ChangCup(MathOperation.Increase, cups, () => status.ProgressIsDon = true);
        return status;
    }

    /// <summary>
    /// The single exit of a match. Leaving counts as a loss whatever the score.
    /// </summary>
    private void DetermentGameWiner(bool left)
    {
        // Cleared first, so that a later PlayerLivingGame finds nothing to settle.
        resultIsDue = false;
        // Must come before the saving starts, because it stops all coroutines of this object and
        // would stop the saving too.
        StopMatch();
        var won = !left && ATeam.GameScore >= CurrentGameInfo.winCondition;
        foreach (var (seat, rank) in player.Zip(HokmRules.Ranks(won, Array.ConvertAll(player, seat => seat.takenCardPlay))))
            seat.Rank = rank;

        var reward = MatchReward.For(CurrentGameInfo, _extraKingspassReward, won, left);
        HandelsaveResultData(won, won ? () => CommandForWinGameUi(reward) : () => CommandForLossGameUi(reward, left), left, reward);

        var analytics = GameAnalyticsManager.Instance;
        if (won)
            analytics.WinOffLinPlayResourceFlow(CurrentGameInfo);
        else
            analytics.LoseOffLinPlayResourceFlow(CurrentGameInfo, left);
        analytics.TutorialProgress(HokmTutorialProgress.PlayFinished, null, won ? ProgressionStatus.Complete : ProgressionStatus.Fail);

        ClearLuck();
        // Only now, since the scores decided the winner above.
        ATeam.GameScore = BTeam.GameScore = 0;
    }

    /// <summary>
    /// The XP total and any level reached are worked out here. A player who left passes null for
    /// both, so neither is saved.
    /// </summary>
    private void HandelsaveResultData(bool win, Action showResult, bool left, MatchReward reward)
    {
        var (xp, reached) = reward.AddTo(Saved.PlayerXp, ExpManager.Instance.CurrentLvl, ExpManager.Instance.NextLevelInfo);
        StartCoroutine(CommndEndGameSave(showResult, win, CurrentGameInfo.mapId, left ? null : xp, left ? null : reached, reward));
    }

    /// <summary>
    /// The lobby is opened before the cup panel, whose animation WaitAnimation then waits for.
    /// </summary>
    private void CommandForWinGameUi(MatchReward reward)
    {
        gameResult.ShowResult(true, CurrentGameInfo.rewardAmount, reward.Cups, reward.Xp, isGold: !CurrentGameInfo.mainRewardIsTicket);
        StartCoroutine(WaitForSkip(() =>
        {
            ReturnToLobby();
            GetUiCup(reward);
        }));
    }

    private void CommandForLossGameUi(MatchReward reward, bool left)
    {
        gameResult.ShowResult(false, reward.Coins, reward.Cups, reward.Xp, isGold: true);
        StartCoroutine(WaitForSkip(() =>
        {
            ReturnToLobby();
            // A loss raises the XP at once, whereas a win leaves it to WaitAnimation. A player who
            // left gets none.
            if (!left)
                IncreaseExp(reward.Xp);
            StartCoroutine(WaitAnimation(false, reward));
        }));
    }

    private IEnumerator WaitForSkip(Action then)
    {
        yield return Wait.Until(() => skipPanel);
        then();
    }

    /// <summary>
    /// Must run before IncreaseExp: it compares the level ExpManager still shows with the one in
    /// the profile, and a difference flags progress for the lobby to show.
    /// </summary>
    private void ReturnToLobby()
    {
        UI.OpenPanel(UI.mainMenu);
        if (ExpManager.Instance.CurrentLvl.Level != Profile.PlayerLevel)
            UI.haveLocalProgress = true;
        ClearKingLogo();
        Array.ForEach(player, seat => seat.DestroyHand());
    }

    private void ClearKingLogo()
    {
        Array.ForEach(player, seat => seat.isKing = seat.kingImage.Active = false);
        UI.OffHokmKhals();
    }

    private void GetUiCup(MatchReward reward)
    {
        UI.cupRewardTextPanel.Text = "+" + reward.Cups.Grouped();
        UI.cupRewardPanel.Node.Active = true;
        StartCoroutine(WaitAnimation(true, reward));
    }

    /// <summary>
    /// Counts the reward up in the HUD. On a win the XP follows as a callback of the coin or ticket
    /// count.
    /// </summary>
    private IEnumerator WaitAnimation(bool win, MatchReward reward)
    {
        // A win without a reward amount counts the entry pay instead: with a reward of 0 and a pay
        // of 500, it shows 500. A loss counts only the reward's coins.
        var (paysTickets, amount) = win
            ? (CurrentGameInfo.mainRewardIsTicket, CurrentGameInfo.rewardAmount == 0 ? CurrentGameInfo.pay : CurrentGameInfo.rewardAmount)
            : (false, reward.Coins);
        Action? raiseXp = win ? () => IncreaseExp(reward.Xp) : null;
        yield return Wait.While(() => UI.cupRewardPanel.IsPlaying);
        UI.cupRewardPanel.Node.Active = false;

        // With nothing to count, no animation would call back, so the XP is raised directly.
        if (amount == 0)
            raiseXp?.Invoke();
        else if (paysTickets)
            UI.SetTicket(true, amount, raiseXp);
        else
            UI.SetCoin(true, amount, raiseXp);
        // A map that pays tickets may give coins as well, and these are counted separately.
        if (paysTickets && reward.Coins > 0)
            UI.SetCoin(true, reward.Coins, null);
    }
}
