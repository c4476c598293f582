using Features.Core;

namespace Hokm.Tests;

/// <summary>A run whose events come over a real socket, and so take real time.</summary>
internal sealed class OnlineStage : Stage
{
    public const string Token = "s3cret+/&=";

    public OnlineStage(string address) => ServerAPIConfig.Use(address, isLocal: true);

    public QfServer.SocketClass Socket => QfServer.Instance.Socket;
    public OnlineMatchManager Manager => QfLocator.Resolve<OnlineMatchManager>();

    /// <summary>The player "me" with an account, in the match's scene.</summary>
    public static OnlineStage WithAccount(string address)
    {
        var stage = new OnlineStage(address);
        Preferences.SetString(QfServer.AccountIdKey, "me");
        ProtectedStorage.SetString(QfServer.BearerTokenKey, Token);
        HokmGame.Start(stage.Run);
        SceneManager.Load(SceneIndex.OnlineMatch);
        stage.Step();
        return stage;
    }

    public void StartMatchMaking() => Manager.StartMatchMaking(default, GameModeEnum.MainHokm, 2, GameTypeEnum.Online);

    public void Until(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(() => Stepped(condition), TimeSpan.FromSeconds(30)), string.Join('\n', Log));

    private bool Stepped(Func<bool> condition)
    {
        Step();
        return condition();
    }
}
