namespace Hokm.Tests;

/// <summary>A player with a device of his own, playing the whole game against a real server.</summary>
public partial class Visitor : Stage
{
    private readonly bool ownsServer;

    /// <summary>A new player at the moment of launch. Players who share a server share its clock.</summary>
    /// <param name="data">Texts that stand in for files of <c>data/</c>.</param>
    public Visitor(int seed = 1, TestServer? server = null, Dictionary<string, string>? data = null)
        : this(seed, server ?? new TestServer(), data, ownsServer: server is null) { }

    private Visitor(int seed, TestServer server, Dictionary<string, string>? data, bool ownsServer) : base(seed, server.Clock, data)
    {
        Server = server;
        this.ownsServer = ownsServer;
        Launch();
    }

    public TestServer Server { get; }
    public FlakyNetwork Network { get; } = new();

    public DataSaver Saved => Entered(() => DataSaver.Instance);
    public UIManager Ui => Entered(() => UIManager.Instance);
    public (int Coins, int Tickets) Purse => (Saved.Coin, Saved.Ticket);

    /// <summary>A new player in the lobby, past the onboarding, with nothing left to save.</summary>
    public static Visitor AtLobby(Language language = Language.English, int seed = 1, TestServer? server = null,
        Dictionary<string, string>? data = null)
    {
        var player = new Visitor(seed, server, data);
        player.PassOnboarding(language);
        return player;
    }

    /// <summary>Clicks from the first page of the rules, through the welcome gift, to the lobby.</summary>
    public void FinishTutorial()
    {
        for (Find("Gallery"); Shows("Gallery");)
            Click("Gallery/Next");
        CloseWhatIsOpen();
    }

    /// <summary>Answers whatever gifts and popups lie over the lobby, until it is free.</summary>
    public void CloseWhatIsOpen()
    {
        for (var attempts = 0; attempts < 40; attempts++)
        {
            Wait(1);
            if (!Ui.haveLocalProgress && FindAll("Lobby/Play").Any(play => Reach(play) is not null))
                return;
            var ways = "OK|Close|Back".Split('|').SelectMany(FindAll).Concat(Run.Root.Descendants().OfType<Button>().Reverse());
            if (!Ui.haveLocalProgress && ways.Where(way => way.ActiveInHierarchy).Select(Reach).FirstOrDefault(p => p is not null)
                is { } point)
                ClickAt(point);
        }
        Assert.Fail($"The lobby never came free: {string.Join(" | ", Texts())}");
    }

    /// <summary>Waits until no save is on its way, no loading panel is up and navigation is free.</summary>
    public void Settle()
    {
        Wait(0.6);
        WaitUntil(() => !HokmGame.IsSaving && UIManager.InstanceOrNull is not { haveLocalProgress: true });
        Wait(0.6);
    }

    /// <summary>Quits as the program does, starts again on the same folder, and waits for the lobby.</summary>
    public override void Restart()
    {
        Relaunch();
        ReachLobby();
    }

    /// <summary>Dies as a killed program does, sending nothing more, and starts again on the same folder.</summary>
    public void Kill()
    {
        Network.Decide = _ => Fate.RequestLost;
        base.Restart();
        Network.Heal();
        Launch();
        ReachLobby();
    }

    /// <summary>Quits as the program does, and starts again on the same folder.</summary>
    public void Relaunch()
    {
        Run.Quit();
        for (var frames = 0; frames < 3 / FrameTime && HokmGame.IsSaving; frames++)
            Step();
        base.Restart();
        Launch();
    }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            if (ownsServer)
                Server.Dispose();
        }
    }

    protected void PassOnboarding(Language language)
    {
        WaitUntil(() => QfServer.Instance.IsConnected);
        Saved.PassTheOnBoarding();
        Saved.SetLanguage(language);
        ReachLobby();
    }

    private void Launch()
    {
        Run.Provide<IHttp>(Network);
        ServerAPIConfig.Use(Server.Address, isLocal: true);
        HokmGame.Start(Run);
    }

    private void ReachLobby()
    {
        Find("Lobby");
        Settle();
    }

    private T Entered<T>(Func<T> read)
    {
        Run.Enter();
        return read();
    }
}
