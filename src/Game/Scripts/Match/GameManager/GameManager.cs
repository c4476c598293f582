namespace Hokm.Scripts;

/// <summary>Runs the match against three computer players, and holds its whole state.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public GameMode gameMode;
    public Player[] player = [];

    /// <summary>The tricks that win a hand.</summary>
    public int winRoundConditionNum;

    /// <summary>The deal's pauses, in seconds: after a card, and between two seats.</summary>
    public float cardMoveSpeed, cardMoveTonextPlayer;

    /// <summary>The card of the trump panel that was chosen in this hand.</summary>
    public Card? hokm;

    public bool isHokmed;
    public int hakemNum;
    public Player? activePlayer;

    private Coroutine? C_AiPlayCard;

    /// <summary>Who the opponents are.</summary>
    public enum GameMode { Offline, Online }

    /// <summary>A match is running.</summary>
    public bool IsUserPlaying { get; private set; }

    /// <summary>The table accepts plays: from the end of a deal to the end of the hand.</summary>
    public bool GameOn { get; private set; }

    public TeamScoreData ATeam { get; } = new(HokmRules.TeamA);
    public TeamScoreData BTeam { get; } = new(HokmRules.TeamB);

    public Player Hakem => player[hakemNum];

    /// <summary>The trump suit, once it has been chosen.</summary>
    public Card.KhalType Trump => hokm!.khal;

    private static UIManager UI => UIManager.Instance;
    private static AudioManager Audio => AudioManager.Instance;
    private static DataSaver Saved => DataSaver.Instance;
    private static ProfileDataManager Profile => ProfileDataManager.Instance;

    /// <summary>The full-screen resolution for a phone's screen of this shape, if any. A desktop window keeps its own size.</summary>
    public static (int Width, int Height)? GetAspect(float aspect) => (int)MathF.Round(aspect * 100) switch
    {
        50 => (640, 1280),
        56 => (720, 1280),
        62 => (793, 1280),
        _ => null,
    };

    public static void GameInit() => UI.SetOffLineGameMode();

    public static void SetGameMapSelect(int map) => UI.StartCoroutine(UI.GotoMap());

    public static void ExitApp() => Application.Quit();

    public void SetGameMode()
    {
        gameMode = GameMode.Offline;
        UI.MapActivate();
    }

    public void SetGameOn(bool acceptsPlays) => GameOn = acceptsPlays;

    public TeamScoreData TeamOf(Player seat) => seat.teamName == ATeam.TeamName ? ATeam : BTeam;

    /// <summary>Lets the computer decide. Only one decision is ever under way.</summary>
    public void StartComputerTask(bool dontDely)
    {
        StopComputerTask();
        C_AiPlayCard = AiManager.instance.StartCoroutine(AiManager.AiPlayCard(dontDely));
    }

    public void StopComputerTask() => C_AiPlayCard?.Stop();

    protected override void Awake() => Run.Current.TargetFrameRate = 60;

    protected override void Start()
    {
        GameInit();
        LanguageManager.Instance.SetUpLanguage();
    }

    protected override double UpdateDue => IsWatchingConnection ? 0 : double.PositiveInfinity;

    protected override void Update() => HandelFakeLowConection();

    /// <summary>One team's score.</summary>
    public sealed class TeamScoreData(string teamName)
    {
        public string TeamName => teamName;

        /// <summary>The tricks of this hand.</summary>
        public int RoandScore { get; set; }

        /// <summary>The points of the match.</summary>
        public int GameScore { get; set; }
    }
}
