/*
 * Plays the part of an ad network in two steps: a request yields a response id, and showing that
 * id runs TestVideo. Both steps check the network anew, so a video can be granted and still fail
 * to show.
 */
using Features.AdSystem;

namespace Hokm.StandIns;

/// <summary>Stands in for the ad network on a desktop. Like the real one, it has nothing to show without a network.</summary>
public sealed class StandInTapsell : ITapsellClient
{
    private const string NoNetwork = "No network";

    private int _responses;

    public bool HasConsent { get; set; }

    public void Initialize(string appKey, Action<string> onSuccess, Action<string> onError) =>
        Run.Current.Post(() => onSuccess(nameof(StandInTapsell)));

    public void RequestRewardedVideo(string zoneId, Action<string> onResponse, Action<string> onError) => Run.Current.Post(() =>
    {
        // The counter rises only on success, so each granted request gets a different id, even
        // within one zone.
        if (Application.Device.IsNetworkReachable)
            onResponse($"{zoneId}-{(++_responses).Digits()}");
        else
            onError(NoNetwork);
    });

    public void ShowRewardedVideo(string responseId, Action onOpened, Action onRewarded, Action onClosed, Action<string> onError)
    {
        if (!Application.Device.IsNetworkReachable)
        {
            onError(NoNetwork);
            return;
        }
        // Play returns while the video is still running, so onOpened below comes before the reward
        // and the close. A video watched through gives onRewarded, then onClosed; one cut short
        // gives onClosed alone.
        TestVideo.Play(watched =>
        {
            if (watched)
                onRewarded();
            onClosed();
        });
        onOpened();
    }
}
