using Features.KingPass;

namespace Hokm.Scripts;

/// <summary>Guides a new player: the gallery of the rules, the welcome gift, and the hints around his first match.</summary>
public sealed class ToturialManager : Singleton<ToturialManager>
{
    public const int PlayHint = 0, VenueHint = 1, CardHint = 2, NameHint = 3, LuckHint = 4, Gallery = 5;

    private const int GiftDays = 7;

    /// <summary>About as long as a match's cups and coins take to fly into the lobby.</summary>
    private const double RewardSeconds = 5;

    public Node[] steps = [];
    public HokmTutorialSteps[] hokmTutorials = [];
    public Label hokmTutorialTitle = null!, hokmTutorialtxt = null!;
    public Image image = null!;
    public Node previceBtn = null!, grid = null!;

    /// <summary>Makes a page's dot, whose first child marks the current page.</summary>
    public Func<Node> pageNumPrefab = null!;

    private readonly LocatorField<LocalizationManager> _localizationManager = new();
    private readonly List<Node> pageNagigate = [];
    private int hokmTutorialIndex;
    private bool _reWatching;

    public void StartHokmTutorial()
    {
        if (steps[Gallery].Active)
            return;
        Report(null, ProgressionStatus.Start);
        pageNagigate.AddRange(hokmTutorials.Select(_ => pageNumPrefab()));
        grid.Add(pageNagigate);
        ShowPage(0);
        steps[Gallery].Active = true;
        UIManager.Instance.OnBordingPanel.Active = false;
    }

    public void ReWatchTutorial()
    {
        _reWatching = true;
        StartHokmTutorial();
    }

    public void NextTutorial()
    {
        if (hokmTutorialIndex + 1 < hokmTutorials.Length)
        {
            ShowPage(hokmTutorialIndex + 1);
            return;
        }
        Report(null, ProgressionStatus.Complete);
        steps[Gallery].Active = false;
        grid.DestroyChildrens();
        pageNagigate.Clear();
        if (!_reWatching)
            StartCoroutine(Welcome());
    }

    public void PreviceTutorial() => ShowPage(Math.Max(0, hokmTutorialIndex - 1));

    /// <summary>The onboarding hid the main menu, so it comes back at any level. Only a beginner gets the hints.</summary>
    public void ShowMap()
    {
        UIManager.Instance.OpenPanel(UIManager.Instance.mainMenu);
        if (ProfileDataManager.Instance.PlayerLevel <= 1)
            StartCoroutine(GiveHints());
    }

    /// <summary>Closes a hint.</summary>
    public void NextStep(int step)
    {
        if (step is < PlayHint or > LuckHint)
            return;
        steps[step].Active = false;
        switch (step)
        {
            case PlayHint: steps[VenueHint].Active = true; break;
            case CardHint: Preferences.SetInt("toturial", 1); break;
            case NameHint: Preferences.SetInt("toturialname", 1); break;
            case LuckHint: Preferences.SetInt("toturiallucky", 1); break;
        }
    }

    private static void Report(int? page, ProgressionStatus status) =>
        GameAnalyticsManager.Instance.TutorialProgress(HokmTutorialProgress.Gallery, page, status);

    private void ShowPage(int index)
    {
        hokmTutorialIndex = index;
        UpdateBtnStatus();
        InitHokmTutorial(index);
    }

    private void UpdateBtnStatus() => previceBtn.Active = hokmTutorialIndex > 0;

    private void InitHokmTutorial(int index)
    {
        var page = hokmTutorials[index];
        Report(index, ProgressionStatus.Complete);
        for (var i = 0; i < pageNagigate.Count; i++)
            pageNagigate[i].Children[0].Active = i == index;
        hokmTutorialTitle.Bind(() => Localized(page.TitleKey));
        hokmTutorialtxt.Bind(() => Localized(page.disStepStringId));
        image.Sprite = page.sprite ?? image.Sprite;
    }

    private string Localized(string key) => _localizationManager.Field.GetLocalizeString(key, LocalTableName.Tutorial);

    private IEnumerator Welcome()
    {
        var gift = QfLocator.Resolve<KingsPassManager>().OpenGiftPopup(GiftDays);
        yield return Wait.While(() => gift.Node.ActiveInHierarchy);
        ShowMap();
    }

    private IEnumerator GiveHints()
    {
        var (ui, game, profile) = (UIManager.Instance, GameManager.Instance, ProfileDataManager.Instance);
        yield return Hint(PlayHint, () => !ui.gameMode.Active);
        yield return Hint(VenueHint, () => !ui.Waitpanel.Node.Active && ui.offlineGameParent.Page == 0);
        yield return Hint(CardHint, () => game.GameOn && game.player[0].isMyTurn);
        yield return Wait.Until(() => ui.mainMenu.Active);
        yield return Wait.Seconds(RewardSeconds);
        yield return Hint(NameHint, () => ui.mainMenu.Active && ExpManager.Instance.CurrentLvl.Level == profile.PlayerLevel);
        yield return Hint(LuckHint, () => ui.gameMode.Active);
    }

    /// <summary>Shows a hint from when it first applies until it no longer does, unless the player closes it sooner.</summary>
    private IEnumerator Hint(int step, Func<bool> applies)
    {
        yield return Wait.Until(applies);
        steps[step].Active = true;
        yield return Wait.While(applies);
        NextStep(step);
    }

    /// <summary>A page of the gallery: the key of its text in the Tutorial table, and its picture.</summary>
    public sealed record HokmTutorialSteps(string disStepStringId, Sprite? sprite = null)
    {
        public string TitleKey => disStepStringId + "/Title";
    }
}
