using Features.AdSystem;
using Hokm.StandIns;

namespace Hokm.Tests;

public sealed class AdTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly List<string> heard = [];

    public void Dispose() => stage.Dispose();

    [Theory, BothLanguages]
    public void OnlyAVideoWatchedToItsEndIsRewarded(Language language)
    {
        stage.Run.Locale = language == Language.Persian ? Locale.Persian : Locale.English;
        Start(AdProctorName.Tap_sell, new Tap_SellManager(new StandInTapsell()));

        // Nothing is loaded yet: the first show loads a video, and one made meanwhile fails.
        Show();
        Show();
        stage.Snap("test-video", settle: 1.2);
        stage.Click("TestVideo/Close");
        stage.Wait(0.3);
        Show();
        stage.Wait(6);
        stage.Device.IsNetworkReachable = false;
        Show();

        // One word for each of the four shows, in the order they ended: the second failed at once
        // while the first was still loading or playing, so its "fail" comes before the first one's
        // "closed".
        Assert.Equal(["fail", "closed", "success", "fail"], heard);
        Assert.False(stage.Shows("TestVideo"));
    }

    [Theory]
    [InlineData(0.05, "success")]
    [InlineData(0.2, "closed success")]
    public void ARewardMayComeShortlyAfterTheClose(double lateBy, string outcome)
    {
        // The close is held back briefly in case a reward follows. A reward 0.05 seconds later is
        // heard as success alone, but after 0.2 seconds the close has already been reported, and
        // the reward still counts.
        var network = new ScriptedNetwork();
        Start(AdProctorName.Tap_sell, new Tap_SellManager(network));
        stage.Wait(0.9);
        // The first load is put off: 0.9 seconds after the start, the network has not been asked
        // for a video.
        Assert.Equal(0, network.Requests);
        stage.Wait(0.2);

        Show();
        network.Close();
        stage.Wait(lateBy);
        network.Reward();
        stage.Wait(1);

        Assert.Equal(outcome, string.Join(' ', heard));
        // One load for the first video and one more after each outcome heard: 2 for "success", 3
        // for "closed success".
        Assert.Equal(1 + heard.Count, network.Requests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutTheNamedProviderAShowFails(bool hasMock)
    {
        // The active provider is AdMob, which is not on the list. Neither the other provider nor
        // the mock may step in for it.
        Start(AdProctorName.AdMob, hasMock ? [new Tap_SellManager(new ScriptedNetwork()), new FailMockProctor()] : []);

        Show();

        Assert.Equal(["fail"], heard);
    }

    private void Start(AdProctorName active, params AdProctor[] proctors)
    {
        // The settings must be in place before the manager joins the scene, and the step lets it
        // start before the first show.
        stage.StartLocator(new AdSettings { data = new(active) });
        SceneManager.Add(new Node().With(new AdManager { proctors = [.. proctors] }));
        stage.Step();
    }

    private void Show() =>
        AdManager.Instance.ShowAd(AdPlace.UnKnown, () => heard.Add("success"), () => heard.Add("fail"), () => heard.Add("closed"));

    private sealed class ScriptedNetwork : ITapsellClient
    {
        /// <summary>
        /// Both are null until a video is shown, so a test may call them only after Show.
        /// </summary>
        public Action Reward = null!, Close = null!;
        public int Requests;

        public bool HasConsent { get; set; }

        public void Initialize(string appKey, Action<string> onSuccess, Action<string> onError) => onSuccess("Scripted");

        public void RequestRewardedVideo(string zoneId, Action<string> onResponse, Action<string> onError) =>
            onResponse($"{++Requests}");

        public void ShowRewardedVideo(string responseId, Action onOpened, Action onRewarded, Action onClosed, Action<string> onError) =>
            (Reward, Close) = (onRewarded, onClosed);
    }
}
