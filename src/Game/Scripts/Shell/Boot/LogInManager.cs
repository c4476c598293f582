/*
 * Takes the player from the server token to a checked build, one server step after another.
 * HandleLogIn enters at registration or login, and each step's done handler starts the next: login
 * caches the profile, a new player's profile is saved first, and the version check ends the chain.
 * Each step has its own ProgressStatus, which RunStep marks as running and the done handler
 * clears. PlayerLoggedIn turns true only at the end, and Startup waits for it before loading the
 * main scene.
 */
using Features.Market;

namespace Hokm.Scripts;

/// <summary>The login chain: register, log in, cache the profile, check the version. Each load of the string tables runs it.</summary>
public sealed class LogInManager : PersistentSingleton<LogInManager>
{
    private readonly LocatorField<LocalizationManager> _localizationManager = new();
    private readonly ProgressStatus _RegisterProgress = new(), _loginProgress = new(), _getLatestVersionProgress = new();
    private bool _isSubscribed;

    public bool PlayerLoggedIn { get; private set; }
    public int GameLatestVersion { get; private set; }

    public void HandleLogIn()
    {
        // The token alone is the way into an account: after a loss of the preferences, registering would overwrite it.
        if (QfServer.BearerToken != "")
            LogIn();
        else
            Register();
    }

    protected override void Start()
    {
        _localizationManager.Field.InitialLanguageEvent += FieldOnInitialLanguageEvent;
        _isSubscribed = true;

        // After a developer scene, the tables' first load is already past.
        if (_localizationManager.Field.HasTables)
            HandleLogIn();
    }

    protected override void OnDestroy()
    {
        // An object destroyed before its Start never subscribed, and the flag keeps it from
        // reaching for the localization manager.
        if (_isSubscribed)
            _localizationManager.Field.InitialLanguageEvent -= FieldOnInitialLanguageEvent;
    }

    private static void RunStep(string name, ProgressStatus progress, Func<Task<bool>> call, Action done)
    {
        Log.Info(name);
        // A second run of the chain during a pending step ends here, so one step does not have two
        // requests under way.
        if (progress.IsRunning)
            return;
        progress.IsRunning = true;
        // The call is handed over as a factory, so the request is made when the waiter invokes it,
        // not here.
        WaiterOperationManager.Instance.StartServerWaiter(progress, done, () => progress.Follow(call()), blockNavigation: false);
    }

    private static async Task<bool> ServerDoRegister() => (await QfServer.Instance.Authentication.Register()).success;

    private static async Task<bool> ServerDoLogin()
    {
        Log.Info("ServerDoLogin");
        var reply = await QfServer.Instance.Authentication.Login();
        if (reply.success)
            Log.Info("ServerDoLogin SUCCESS");
        return reply.success;
    }

    private void FieldOnInitialLanguageEvent() => HandleLogIn();

    private void Register() => RunStep("Register", _RegisterProgress, ServerDoRegister, RejisterDon);

    private void RejisterDon()
    {
        // Login has its own progress, so it can start while registration is still marked as
        // running.
        LogIn();
        _RegisterProgress.Clear();
    }

    private void LogIn() => RunStep("LogIn", _loginProgress, ServerDoLogin, LogInDon);

    private void LogInDon()
    {
        Log.Info("LogInDon");
        // The returned save matters only when the player has no profile, and it must not be null
        // then, because the coroutine below waits on it.
        var firstSave = ProfileDataManager.Instance.CashInTheProfileData(out var playerHaveProfile);
        if (playerHaveProfile)
        {
            Log.Info("PlayerLoggedIn By Loging in");
            GameAnalyticsManager.Instance.InitializeGameAnalytics();
            GetLatestVersion();
        }
        else
        {
            StartCoroutine(WaiteForNewPlayerProfileToSave(firstSave!));
        }
        _loginProgress.Clear();
    }

    private IEnumerator WaiteForNewPlayerProfileToSave(ProgressStatus save)
    {
        Log.Info("WaiteForNewPlayerProfileToSave");
        // The version check waits for the save, so PlayerLoggedIn cannot turn true through this
        // path before the new profile's save has ended.
        yield return Wait.While(() => save.IsRunning);
        GetLatestVersion();
        Log.Info("PlayerLoggedIn By new Profile in");
    }

    private void GetLatestVersion() =>
        RunStep("GetLatestVersion", _getLatestVersionProgress, ServerGetLatestVersion, GetVersionDon);

    private async Task<bool> ServerGetLatestVersion()
    {
        var market = QfLocator.Resolve<MarketSettings>().data.marketType;
        // A failed reply and a successful one without data both fail the step, and
        // GameLatestVersion keeps its previous value.
        if (await QfServer.Instance.VersionControl.GetLatestGameVersion(market) is not { success: true, data: { } latest })
            return false;
        GameLatestVersion = latest.updateVersion;
        return true;
    }

    private void GetVersionDon()
    {
        var build = GameConfigRef.Instance.BuildGameVersionNumber;
        Log.Info($"Build Version is {build} and sever Latest version is {GameLatestVersion}");
        // Only an older build is stopped: with 120 as the latest, 119 sees the panel while 120 and
        // 121 pass. PlayerLoggedIn is not set for a stopped build, which holds Startup at its
        // wait.
        if (build < GameLatestVersion)
        {
            // The step stays marked as running, so that later runs of the chain stop here too.
            VersionControlPopCtr.Instance.Show();
            Log.Info("Game Build is OUT DATED");
            return;
        }
        Log.Info("Game Build is UP TO DATED");
        PlayerLoggedIn = true;
        _getLatestVersionProgress.Clear();
    }
}
