/*
 * Fills a carousel card from a venue, shows whether entry now takes a free entry, a video or a
 * fee, and starts the match when the rules allow it. OffLineInit must run first, because
 * everything else reads MapInfo. UpdateMapView then redraws the cost and the lock from the saved
 * entries, the balance and the player's level. StartMap tests the rules again for itself instead
 * of relying on what the card shows, and each way in ends in StartMatch.
 */
using Features.AdSystem;
using Features.KingPass;
using Features.Timers;

namespace Hokm.Scripts;

/// <summary>A venue's card on the carousel: shows what entry takes today, and applies the entry rules.</summary>
public sealed class OfflineGameMode : Component
{
    public Image mapImage = null!, mapShine = null!;
    public Node feeCoinIcon = null!, feeTicketIcon = null!, costView = null!, freeView = null!, VideoView = null!,
        coinRewardIcon = null!, ticketRewardIcon = null!, lvlCondition = null!, vipView = null!, vipCondtionView = null!;
    public Label mainReward = null!, fee = null!, cupReward = null!, xpReward = null!, winCondition = null!,
        remainingEntery = null!, lvlConditionText = null!, mapName = null!, resetTimer = null!;
    public Particles vipSparkles = null!;

    private readonly LocatorField<KingsPassManager> vipManager = new();
    /// <summary>
    /// Kept so that the next refresh, or the card's destruction, can cancel the countdown that is
    /// running.
    /// </summary>
    private TimerCommand? _countdown;

    public OffLinMapModel MapInfo { get; private set; } = null!;
    public int MapIndex { get; private set; }
    public bool MapUnlocked { get; private set; }
    public int MapUnlockLvl => MapInfo.lvlNeed;
    public bool VipIsActive => vipManager.Field.HasPlayerVip;

    private int Balance => MapInfo.mainRewardIsTicket ? DataSaver.Instance.Ticket : DataSaver.Instance.Coin;
    /// <summary>
    /// A venue without a saved entry counts as having 0 left.
    /// </summary>
    private int RemainEntry => DataSaver.Instance.OffLineGameModeSaveInfo.EntryOf(MapInfo.mapId)?.RemainEntry ?? 0;

    public void OffLineInit(OffLinMapModel venue, int index)
    {
        (MapInfo, MapIndex, Node.Name) = (venue, index, venue.mapId);
        // From here on ParticleScale sets the shine's scale from that of its parent.
        ParticleScale.Instance.shine.Add(mapShine);
        mapImage.Sprite = venue.iconView;
        mapName.Bind(() => venue.LocalName);
        mainReward.Text = "+" + venue.rewardAmount.Grouped();
        cupReward.Text = "+" + venue.cupReward.Grouped();
        xpReward.Text = "+" + venue.expReward.Grouped();
        fee.Text = venue.pay.Grouped();
        winCondition.Text = venue.winCondition.Grouped();
        lvlConditionText.Text = venue.lvlNeed.Grouped();
        coinRewardIcon.Active = feeCoinIcon.Active = !venue.mainRewardIsTicket;
        ticketRewardIcon.Active = feeTicketIcon.Active = venue.mainRewardIsTicket;
        vipView.Active = venue.kingPassRequired;
        UpdateMapView();
        SetVipCondition();
        // Only venues that require the pass have sparkles and listen for changes to it. The events
        // are static and would hold on to this card, so OnDestroy has to unsubscribe.
        if (!venue.kingPassRequired)
            return;
        ParticleScale.Instance.particleSystems.Add(vipSparkles);
        KingsPassManager.OnActiveVip += SetVipCondition;
        KingsPassManager.OnExpiredVip += SetVipCondition;
    }

    public void UpdateMapView()
    {
        SetCostState();
        SetLockState();
    }

    /// <summary>Nothing is taken here: the entry is settled only when the match really begins.</summary>
    public void StartMap()
    {
        // The order decides the outcome: the pass and the level can refuse entry outright, then a
        // free entry is preferred to a video, and a video to the fee. A venue that offers videos
        // therefore never reaches EnterByFee.
        if (MapInfo.kingPassRequired && !VipIsActive)
        {
            UIManager.Instance.OpenErrorPanel("Your Majesty, you need to have King'sPass to gain the accesses.",
                "قربان برای ورود به این کاخ نیاز به دعوت نامه ی نشان پادشاهی دارید");
        }
        else if (ExpManager.Instance.CurrentLvl.Level < MapInfo.lvlNeed)
        {
            UIManager.Instance.OpenErrorPanel(
                "Your Majesty, the necessary preparations for your presence in this palace are not yet ready.",
                "قربان هنوز تدارکات لازم برای حظور شما در این کاخ آماده نیست");
        }
        else if (MapInfo.FreeEntryCount >= 1 && RemainEntry >= 1)
        {
            Log.Info("FREE ENTER");
            StartMatch();
        }
        else if (MapInfo.CanPayVideo)
        {
            Log.Info("VIDEO ENTER");
            // The match starts only from the callback handed over here, not when this call
            // returns.
            AdManager.Instance.ShowAd(AdPlace.UnKnown, StartMatch,
                ShopManager.Instance.AdProgressFail, ShopManager.Instance.AdProgressFail);
        }
        else
        {
            EnterByFee();
        }
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this suits venues without the pass
    /// and may run more than once.
    /// </summary>
    public void UnLoadKingsPassEvent()
    {
        KingsPassManager.OnActiveVip -= SetVipCondition;
        KingsPassManager.OnExpiredVip -= SetVipCondition;
    }

    protected override void OnDestroy()
    {
        _countdown?.Cancel = true;
        UnLoadKingsPassEvent();
    }

    private void EnterByFee()
    {
        Log.Info("PAY ENTER");
        // A balance equal to the fee is enough, which matches the red colour in SetCostState that
        // appears only below it.
        if (MapInfo.pay <= Balance)
        {
            StartMatch();
            return;
        }
        UIManager.Instance.OpenErrorPanel("Your Majesty, the treasury does not have the resources needed for this journey. ",
            "قربان، خزانه منابع لازم برای این سفر را ندارد.");
    }

    private void StartMatch() => GameManager.Instance.StartNewGAme(MapInfo);

    private void SetCostState()
    {
        // Exactly one of the three views shows. With 3 daily entries, 3 left shows the free view
        // without a timer, and 1 left shows it with the timer. At 0 or -1 left the video view and
        // the timer show if the venue offers videos, otherwise the fee without a timer. A venue
        // with 0 daily entries and 0 left shows the fee.
        var (left, daily) = (RemainEntry, MapInfo.FreeEntryCount);
        freeView.Active = left >= 1 && left <= daily;
        VideoView.Active = !freeView.Active && daily > 0 && MapInfo.CanPayVideo;
        costView.Active = !freeView.Active && !VideoView.Active;
        remainingEntery.Text = $"{left.Grouped()} / {daily.Grouped()}";
        fee.Color = Balance < MapInfo.pay ? Color.Red : Color.White;
        SetResetTimer(VideoView.Active || (freeView.Active && left != daily));
    }

    private void SetResetTimer(bool shown)
    {
        // The old countdown is cancelled first, even when the timer is about to be hidden, so that
        // two never write to the same label.
        _countdown?.Cancel = true;
        resetTimer.Active = shown;
        var resetTime = DataSaver.Instance.OffLineGameModeSaveInfo.resetTime;
        if (shown)
            SetTimer.Instance.TimerGoStarter(resetTime, resetTimer, null, null, doted: true, _countdown = new TimerCommand());
    }

    private void SetLockState()
    {
        // Once set, the flag stays set for the life of this card, even if a later call sees a
        // lower level.
        MapUnlocked |= ProfileDataManager.Instance.PlayerLevel >= MapInfo.lvlNeed;
        lvlCondition.Active = !MapUnlocked;
    }

    /// <summary>
    /// Also runs as the handler of the pass events, so the mark changes without a call to
    /// UpdateMapView.
    /// </summary>
    private void SetVipCondition() => vipCondtionView.Active = MapInfo.kingPassRequired && !VipIsActive;
}
