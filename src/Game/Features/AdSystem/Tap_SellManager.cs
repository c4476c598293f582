/*
 * Keeps a loaded video's id ready, so that a show can usually start at once. Init leads to a first
 * request after a short delay. ShowAd then plays the loaded video, or loads one first if there is
 * no id yet. Every outcome passes through End, which reports it and requests the next video.
 */
namespace Features.AdSystem;

/// <summary>Shows Tapsell Plus videos, and loads the next one after every outcome.</summary>
public sealed class Tap_SellManager(ITapsellClient client) : AdProctor
{
    private const double FirstRequestDelay = 1, RewardGrace = 0.1;

    private string? _responseId;
    /// <summary>
    /// True only while a request is under way, not while a video plays.
    /// </summary>
    private bool _processing;

    public override AdProctorName ProctorName => AdProctorName.Tap_sell;

    private static string Key => QfLocator.Resolve<AdSettings>().data.tapsellKey;
    private static string ZoneId => QfLocator.Resolve<AdSettings>().data.tapsellZoneId;

    public override async Task Init()
    {
        QfLog.Log("[Tap_SellManager] Start Initialization!");
        // Requests wait for the network's success callback. The returned task ends a frame later,
        // whether or not the network has answered. An error is only logged, and a later ShowAd
        // makes its own request.
        client.Initialize(Key, network => StartRequest(network).Forget(), error => QfLog.Log(error));
        client.HasConsent = true;
        await Time.NextFrame();
    }

    public override void ShowAd(AdPlace place, Action success, Action fail, Action closed)
    {
        // A show during a load fails at once instead of queueing.
        if (_processing)
        {
            fail();
            QfLog.Log($"[Tap_sellManager] Ad error:  _processing is {_processing}");
        }
        else if (_responseId is null)
        {
            QfLog.Log("[Tap_sellManager] Ad error:  _responseId is null");
            // The second ShowAd finds the id set and goes straight to Show, so this can't loop. A
            // failed load ends in fail.
            RequestAd(() => ShowAd(place, success, fail, closed), fail);
        }
        else
        {
            Show(_responseId, success, fail, closed);
        }
    }

    private async Task StartRequest(string network)
    {
        QfLog.Log(network + " Initialized Successfully.");
        await Time.Delay(FirstRequestDelay);
        RequestAd();
    }

    // The request counts as over before its caller hears of it: a show that waited for it would otherwise be refused.
    private void RequestAd(Action? success = null, Action? fail = null)
    {
        _processing = true;
        QfLog.Log("[Tap_sellManager] RequestAd");
        client.RequestRewardedVideo(ZoneId,
            responseId =>
            {
                QfLog.Log("[TapsellManager] on response " + responseId);
                (_responseId, _processing) = (responseId, false);
                success?.Invoke();
            },
            error =>
            {
                QfLog.Log("[TapsellManager] Error " + error);
                _processing = false;
                fail?.Invoke();
            });
    }

    private void Show(string responseId, Action success, Action fail, Action closed)
    {
        // Belongs to this one show, shared by its reward and close callbacks.
        var rewarded = false;
        client.ShowRewardedVideo(responseId,
            onOpened: () => QfLog.Log("[TapsellManager] onOpenAd " + ZoneId),
            onRewarded: () =>
            {
                rewarded = true;
                End("onReward " + ZoneId, success);
            },
            onClosed: () => JudgeClose().Forget(),
            onError: error => End("onError " + error, fail));

        async Task JudgeClose()
        {
            // A reward may arrive after the close. One that comes 0.05 s later sets rewarded
            // within the 0.1 s wait, so the player gets success and closed is not called.
            await Time.Delay(RewardGrace);
            if (!rewarded)
                End("onCloseAd " + ZoneId, closed);
        }
    }

    private void End(string line, Action outcome)
    {
        QfLog.Log("[TapsellManager] " + line);
        // The caller hears the outcome before the next load starts, since from then until the
        // response ShowAd refuses.
        outcome();
        RequestAd();
    }
}
