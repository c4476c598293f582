/*
 * Gives a coin or ticket pack for a watched video, and counts down to the next one.
 * ShowVideoForItem opens the loading panel and starts the ad; success gives the pack and saves the
 * time it was taken, and both failure callbacks end in AdProgressFail. Availability is worked out
 * from those saved times and the server's clock.
 */
using Features.AdSystem;

namespace Hokm.Scripts;

// The coins and tickets that are free for a video once a day.
public sealed partial class ShopManager
{
    private static readonly TextInfo Interrupted =
        new("فرایند تماشای ویدیو به درستی تکمیل نشد", "Video progress was interrupted try again");

    /// <summary>
    /// A full day after the last one, not at midnight: taken at 18:00, the next is free from 18:00
    /// the day after.
    /// </summary>
    public DateTime NextFreeCoinTime => DataSaver.Instance.FreeCoinTimer.AddDays(1);
    public DateTime NextFreeTikketTime => DataSaver.Instance.FreeTiketTimer.AddDays(1);
    public bool IsFreeCoinAvalable => QfServer.ServerTime >= NextFreeCoinTime;
    public bool IsFreeTikketAvalable => QfServer.ServerTime >= NextFreeTikketTime;
    public bool HaveAvalableVideo => IsFreeCoinAvalable || IsFreeTikketAvalable;

    public void ShowVideoForItem(PurchaseItemType type, string itemId, Action onDone)
    {
        UIManager.Instance.loadingPanel.Active = true;
        AdManager.Instance.ShowAd(AdPlace.UnKnown, () =>
        {
            GiveWhatchedVideoItem(type, itemId);
            onDone();
            UIManager.Instance.ShopAlertUpdate();
        }, AdProgressFail, AdProgressFail);
    }

    /// <summary>
    /// Types other than coins and tickets only close the loading panel.
    /// </summary>
    public void GiveWhatchedVideoItem(PurchaseItemType type, string itemId)
    {
        UIManager.Instance.loadingPanel.Active = false;
        if (type == PurchaseItemType.Coin)
        {
            GameAnalyticsManager.Instance.ShopCurrencyAdTaken(true, GiveCoins(itemId, null).coin);
            DataSaver.Instance.SaveFreeCoinTime();
        }
        else if (type == PurchaseItemType.Tikket)
        {
            GameAnalyticsManager.Instance.ShopCurrencyAdTaken(false, GiveTickets(itemId, null).ticket);
            DataSaver.Instance.SaveFreeTiketTime();
        }
    }

    public void AdProgressFail() => ShowFailure(Interrupted);

    public void TimerGoStarter(DateTime endTime, Label text, Action<TimeSpan>? onTick, Action onDone) =>
        StartCoroutine(TimerGo(endTime, text, onTick, onDone));

    /// <summary>
    /// Hours are the total, so days are not lost, and nothing is padded: 1 day, 2 hours, 5 minutes
    /// and 9 seconds reads "26 : 5 : 9".
    /// </summary>
    public static void SetCounterForRemaningTime(TimeSpan remaining, Label text) =>
        text.Text = FormattableString.Invariant($"{(int)remaining.TotalHours} : {remaining.Minutes} : {remaining.Seconds}");

    private static IEnumerator TimerGo(DateTime endTime, Label text, Action<TimeSpan>? onTick, Action onDone)
    {
        // Measured afresh from the server's time on each turn, so late wake-ups do not add up. An
        // end time already past goes straight to onDone.
        while (endTime - QfServer.ServerTime is { Ticks: > 0 } remaining)
        {
            onTick?.Invoke(remaining);
            SetCounterForRemaningTime(remaining, text);
            yield return Wait.Seconds(1);
        }
        onDone();
    }
}
