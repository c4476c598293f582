/*
 * Reports what an offline match gave and took, according to how it was entered.
 * DetermenOffLinePlayStatus keeps the kind of entry in _playStatus, and the win or lose report
 * reads it after the match, so each entry has to set it anew.
 */
using static Hokm.Scripts.GaItemType;
using static Hokm.Scripts.GaRecurseType;

namespace Hokm.Scripts;

// What offline matches give and take.
public sealed partial class GameAnalyticsManager
{
    private OffLinePlayStatus _playStatus;

    /// <summary>Call it before the entry is settled: afterwards the last free entry looks the same as a paid one.</summary>
    public void DetermenOffLinePlayStatus(OffLinMapModel venue)
    {
        // A venue without a saved record counts its full free allowance, while a saved 0 stays 0
        // and falls through to video or payment.
        var freeEntries = DataSaver.Instance.OffLineGameModeSaveInfo.EntryOf(venue.mapId)?.RemainEntry ?? venue.FreeEntryCount;
        _playStatus = freeEntries > 0 ? OffLinePlayStatus.FreePlay
            : venue.CanPayVideo ? OffLinePlayStatus.VideoPlay
            : OffLinePlayStatus.NormalPlay;
    }

    public void WinOffLinPlayResourceFlow(OffLinMapModel venue)
    {
        Source(Xp, venue.expReward, OfflineWin, venue.mapId);
        Source(Cup, venue.cupReward, OfflineWin, venue.mapId);
        // The gain is net of the entry price: a reward of 200 with a pay of 100 is sent as 100,
        // with no separate Sink.
        Source(Currency(gold: !venue.mainRewardIsTicket), venue.rewardAmount - venue.pay, OfflineWin, venue.mapId);
        CountPlay(OfflineWin, venue.mapId);
        if (_playStatus == OffLinePlayStatus.VideoPlay)
            Source(AdSuccess, 1, OfflineWin, venue.mapId);
    }

    public void LoseOffLinPlayResourceFlow(OffLinMapModel venue, bool byLeave)
    {
        var itemId = byLeave ? venue.mapId + "_left" : venue.mapId;
        // Leaving earns no experience. Otherwise a tenth is sent by whole division, so 25 gives 2.
        if (!byLeave)
            Source(Xp, venue.expReward / 10, OfflineLose, itemId);
        if (_playStatus == OffLinePlayStatus.VideoPlay)
            Source(AdSuccess, 1, OfflineLose, itemId);
        if (_playStatus == OffLinePlayStatus.NormalPlay)
            Sink(Currency(gold: !venue.mainRewardIsTicket), venue.pay, OfflineLose, itemId);
        CountPlay(OfflineLose, itemId);
    }

    private void CountPlay(GaItemType outcome, string itemId) => Source(PlayCount, 1, _playStatus switch
    {
        OffLinePlayStatus.FreePlay => DailyRight,
        OffLinePlayStatus.VideoPlay => Ad,
        _ => outcome,
    }, itemId);
}
