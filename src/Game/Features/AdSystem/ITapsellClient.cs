namespace Features.AdSystem;

/// <summary>The Tapsell Plus ad network. Each error callback carries the error's text.</summary>
public interface ITapsellClient
{
    bool HasConsent { set; }

    /// <summary>Success carries the network's name.</summary>
    void Initialize(string appKey, Action<string> onSuccess, Action<string> onError);

    /// <summary>Loads a video. The response carries the id to show it by.</summary>
    void RequestRewardedVideo(string zoneId, Action<string> onResponse, Action<string> onError);

    /// <summary>The reward may be reported shortly after the close.</summary>
    void ShowRewardedVideo(string responseId, Action onOpened, Action onRewarded, Action onClosed, Action<string> onError);
}
