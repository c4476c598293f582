/*
 * Prepares a match in two stages. StartNewGAme copies the venue, adds the bonus to the copy,
 * clears the scores and shows the entry screens. CueTheGame then marks the user as playing, starts
 * the first hand and books the price of entry, all from that same copy.
 */
using Features.KingPass;

namespace Hokm.Scripts;

// From the choice of a venue to the first hand.
public sealed partial class GameManager
{
    private readonly LocatorField<KingsPassManager> _kingsPassManager = new();

    /// <summary>The Zadur Azev's bonus for this match, or 0.</summary>
    private int _extraKingspassReward;

    /// <summary>A copy of the venue, whose reward includes the bonus.</summary>
    public OffLinMapModel CurrentGameInfo { get; private set; } = null!;

    public static void CancelMatch() => UI.OpenPanel(UI.mainMenu);

    public void StartNewGAme(OffLinMapModel venue)
    {
        var pass = _kingsPassManager.Field;
        CurrentGameInfo = venue.Clone();
        // The product is cut to a whole number but is at least 1: a share of 0.25 gives 2 on a
        // reward of 10, and 1 on a reward of 3. It goes onto the clone, so it does not pile up in
        // the venue from match to match.
        _extraKingspassReward = pass.HasPlayerVip
            ? Math.Max(1, (int)(pass.GetVipExtraRewardPercentageForGameResults() * venue.rewardAmount))
            : 0;
        CurrentGameInfo.rewardAmount += _extraKingspassReward;

        PayForLuck();
        NeedChance();
        // Zero game scores also mark the first hand, in which OpenHand draws for the hakem.
        ATeam.RoandScore = ATeam.GameScore = BTeam.RoandScore = BTeam.GameScore = TurnNum = 0;
        foreach (var seat in player)
            (seat.isBot, seat.takenCardPlay) = (seat.index != 0, 0);
        CommandForStartNewGameUi();
        GameAnalyticsManager.Instance.TutorialProgress(HokmTutorialProgress.PlayStart);
    }

    public void CueTheGame()
    {
        // Set before the hand starts, because AiPlayCard gives up at once while IsUserPlaying is
        // off.
        IsUserPlaying = resultIsDue = true;
        UI.TableInit();
        StartGameRound();
        SeveStartExchange();
    }

    private void CommandForStartNewGameUi()
    {
        UI.mapEnterPanel.EnterAnimation(CurrentGameInfo.iconView);
        UI.SetMainScore();
        UI.SetIngameNameCity(CurrentGameInfo.NameKey, CurrentGameInfo.winCondition);
        if (CurrentGameInfo.inGameBackGround is { } backdrop)
            UI.SetMapBackground(backdrop);
        UI.RandomAvatar();
        UI.Waitpanel.FakeMatchMaking();
        UI.HandleOwnerAvatarPos(true);
    }

    private void SeveStartExchange()
    {
        var venue = CurrentGameInfo;
        GameAnalyticsManager.Instance.DetermenOffLinePlayStatus(venue);
        var freeEntries = Saved.OffLineGameModeSaveInfo.EntryOf(venue.mapId)?.RemainEntry ?? 0;
        // A free entry or a video venue costs no tickets or coins. With no entries left and a
        // FreeEntryCount of 0, a video venue books nothing here.
        if (freeEntries >= 1 || venue.CanPayVideo)
        {
            if (freeEntries >= 1 || venue.FreeEntryCount >= 1)
                Saved.ChangeOfflineGameModeSaveInfos(venue.mapId);
        }
        else if (venue.mainRewardIsTicket)
        {
            Saved.DecreaseTicket(venue.pay);
            UI.SetTicket(false, venue.pay, null);
        }
        else
        {
            Saved.DecreaseCoin(venue.pay);
            UI.SetCoin(false, venue.pay, null);
        }
    }
}
