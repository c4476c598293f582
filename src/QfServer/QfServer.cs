/*
 * Builds one component on first use of Instance and hands it to most of its services, which share
 * its API handler and its login check. A login or a registration starts a coroutine that pings the
 * server until the component is disabled or the timer is started over. The account id, token and
 * user id live in device storage rather than in the object, so they outlast Disconnect, while
 * IsConnected belongs to the instance and starts out false.
 */
namespace Hokm.Client;

/// <summary>The one way to the game's server: a service per server area, the device's identity and the login clock.</summary>
public sealed partial class QfServer : Component
{
    public const string AccountIdKey = "UserUserName_QfServer_Key";
    public const string BearerTokenKey = "UserBearerToken_QfServer_Key";
    public const string UserIdKey = "UserUserId_QfServer_Key";

    private const float PingInterval = 2;

    private readonly ApiHandlerClass _apiHandler = new();
    private Coroutine? _intervalTimerCoroutine;

    private QfServer()
    {
        Authentication = new(this);
        SaveData = new(this);
        UserProfile = new(this);
        LeaderBoard = new(this);
        Friends = new(this);
        GlobalChat = new(this);
        Report = new(this);
        VersionControl = new(this);
        CustomCollection = new(this);
        // Both events may fire for one instance without leaving two ping loops, because
        // StartIntervalTimer stops the running one first.
        OnLoggedIn += StartIntervalTimer;
        OnRegistered += StartIntervalTimer;
    }

    /// <summary>
    /// Reading this can have a side effect: with no live instance it creates a component and its
    /// node.
    /// </summary>
    public static QfServer Instance => Run.Find<QfServer>() is { IsDestroyed: false } instance ? instance : Initializing();

    public static string AccountId
    {
        get => Preferences.GetString(OnThisServer(AccountIdKey));
        private set => Preferences.SetString(OnThisServer(AccountIdKey), value);
    }

    public static string BearerToken
    {
        get => ProtectedStorage.GetString(OnThisServer(BearerTokenKey));
        private set => ProtectedStorage.SetString(OnThisServer(BearerTokenKey), value);
    }

    public static string UserId
    {
        get => Preferences.GetString(OnThisServer(UserIdKey));
        private set => Preferences.SetString(OnThisServer(UserIdKey), value);
    }

    /// <summary>
    /// Tells only that both credentials are stored. Whether the player is logged in now is
    /// IsConnected.
    /// </summary>
    public static bool HaveAccount => AccountId != "" && BearerToken != "";

    /// <summary>The device's UTC time at the last login, carried forward, so that setting the device's clock does not move it.</summary>
    public static DateTime ServerTime => Clock._serverTime.AddSeconds(Time.Realtime - Clock._pastTimeFromStartOfApp);

    public AuthenticationClass Authentication { get; }
    public SaveDataClass SaveData { get; }
    /// <summary>
    /// Settable, unlike the other services, because Disconnect swaps it for an empty one to drop
    /// the profile it holds.
    /// </summary>
    public UserProfileClass UserProfile { get; private set; }
    public LeaderboardClass LeaderBoard { get; }
    public FriendClass Friends { get; }
    public GlobalChatClass GlobalChat { get; }
    public ReportClass Report { get; }
    public SocketClass Socket { get; } = new();
    public VersionControlClass VersionControl { get; }
    public CustomCollectionClass CustomCollection { get; }

    public bool IsConnected { get; private set; }

    /// <summary>The latest ping failed.</summary>
    public bool IsLowConnection { get; private set; }

    /// <summary>A saved value or a profile update is on its way.</summary>
    public bool IsSaving => SaveData.IsWriting || UserProfile.IsUpdating;

    public event Action? OnLoggedIn;
    public event Action? OnRegistered;
    public event Action? OnDisconnected;

    private static LoginClock Clock => Run.Static<LoginClock>();

    /// <summary>Starts the keep-alive, or starts it over.</summary>
    public void StartIntervalTimer()
    {
        _intervalTimerCoroutine?.Stop();
        _intervalTimerCoroutine = StartCoroutine(KeepAlive());
    }

    /// <summary>Ends this facade. The next use of <see cref="Instance"/> makes a new one, not logged in.</summary>
    public void Disconnect()
    {
        Node.Destroy();
        UserProfile = new(this);
        // Cleared before the event is raised, so that a handler which still holds this object
        // already sees it as logged out.
        IsConnected = false;
        OnDisconnected?.Invoke();
        // OnDisable may leave the socket as well. That does no harm, since a link keeps its first
        // closing task and returns it again.
        Socket.Leave();
    }

    protected override void OnApplicationQuit() => Socket.Leave();

    protected override void OnDisable()
    {
        _intervalTimerCoroutine?.Stop();
        Socket.Leave();
    }

    private static QfServer Initializing()
    {
        var server = Run.Provide(new QfServer());
        SceneManager.KeepAcrossLoads(new Node(nameof(QfServer)).With(server));
        Json.Prepare([typeof(GetFriendsResponse), typeof(GetFriendRequestsResponse), typeof(GetFavoriteFriendResponse),
            typeof(GetSuggestedFriendsResponse), typeof(GetLeaderBoardResponse), typeof(GetAllLeaderBoardResultHistoryResponse)]);
        return server;
    }

    /// <summary>
    /// The scope is appended to the key, so each scope has its own identity on the device. Changing
    /// a key constant or a scope makes the values stored under the old name unreachable.
    /// </summary>
    private static string OnThisServer(string key) => key + ServerAPIConfig.TheServerAPIConfig.IdentityScope;

    /// <summary>
    /// Looks at the flag alone and sends nothing. Services call it before a request and give up
    /// with false or null when it fails.
    /// </summary>
    private bool RequireLogin()
    {
        if (!IsConnected)
            Log.Error("You are not connected. Login again");
        return IsConnected;
    }

    /// <summary>Awaits a call that promises its callers never to throw.</summary>
    private static async Task<T?> Caught<T>(Func<Task<T>> call, string failure)
    {
        try
        {
            // Awaited inside the try, so that a failure during the call is caught too, not just
            // one while starting it. The caller then gets default, which is false for a bool and
            // null for a reply.
            return await call();
        }
        catch (Exception)
        {
            QfLog.LogError(failure);
            return default;
        }
    }

    private IEnumerator KeepAlive()
    {
        while (true)
        {
            // The first ping leaves at once, and the pause follows each one. The loop has no end
            // of its own and runs until the coroutine is stopped.
            Authentication.SendPingRequest();
            yield return Wait.Seconds(PingInterval);
        }
    }

    private sealed class LoginClock
    {
        /// <summary>
        /// Must be set together with the field below, as ServerTime adds the seconds passed since
        /// that reading. With 12:00:00 here and 40 below, a Time.Realtime of 100 gives 12:01:00.
        /// </summary>
        public DateTime _serverTime;
        public double _pastTimeFromStartOfApp;
    }
}
