using Features.EventObserver.Scripts.Base;
using Features.Screens.Scripts;

namespace Hokm.Scripts;

/// <summary>The main scene's pages, by their index in <see cref="UIManager.panels"/>.</summary>
public enum MainPage { Lobby, Venues, Table, Shop, Social, Profile, Onboarding }

/// <summary>The main scene's controller. This file holds its core: pages, popups, the toast and the onboarding.</summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    public readonly Node[] panels = new Node[Enum.GetValues<MainPage>().Length];

    public Node HudPanel = null!, rateUs = null!, shopButton = null!;
    public Image bg = null!;
    public Sprite Mainbackground = null!;
    public ClipAnimation errorPanel = null!;
    public Label enError = null!, FaError = null!, version = null!;

    /// <summary>The navigation lock: while it is set, only the lobby opens, and popups only close.</summary>
    /// <remarks>The lobby's cosmetic changes hold it on their own, so that their end does not cut a level-up's lock short.</remarks>
    public bool haveLocalProgress
    {
        get => field || _changeSequence is { IsDone: false };
        set;
    }

    private readonly LocatorField<EventManager> _eventManager = new();
    private readonly LocatorField<ScreenManager> _screenManager = new();

    /// <summary>The lobby while it is the open page, otherwise nothing.</summary>
    public Node? activePanel { get; private set; }

    public Node mainMenu => PageOf(MainPage.Lobby);
    public Node gameMode => PageOf(MainPage.Venues);
    public Node table => PageOf(MainPage.Table);
    public Node shop => PageOf(MainPage.Shop);
    public Node OnBordingPanel => PageOf(MainPage.Onboarding);

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>Puts thousands separators into a number of four to seven digits.</summary>
    public static string SetNut(string digits) => digits.Length switch
    {
        4 or 5 or 6 => digits.Insert(digits.Length - 3, ","),
        7 => digits.Insert(4, ",").Insert(1, ","),
        _ => digits,
    };

    public Node PageOf(MainPage page) => panels[(int)page];

    /// <summary>Makes a node one of the pages, and answers it.</summary>
    public Node SetPage(MainPage page, Node node) => panels[(int)page] = node;

    public void OpenPanel(MainPage page) => OpenPanel(PageOf(page));

    public void OpenPanel(Node page)
    {
        if (page == mainMenu)
        {
            SetMenuBackground();
            HudPanel.Active = true;
            activePanel = page;
            Log.Info("=================== FromOpenPanel =================");
            CheckForCosmeticChanges();
        }
        else if (haveLocalProgress)
        {
            return;
        }
        else
        {
            activePanel = null;
        }
        foreach (var panel in panels.Where(panel => panel != page))
            panel.Active = false;
        page.Active = true;
    }

    /// <summary>Shows a hidden popup, unless navigation is locked, or hides a shown one.</summary>
    public void OpenPopup(Node popup)
    {
        if (popup.Active || !haveLocalProgress)
            ForceOpenPopup(popup);
    }

    public void ForceOpenPopup(Node popup)
    {
        popup.Active = !popup.Active;
        Audio.PlayAudioEffect(popup.Active ? Audio.buttonClick : Audio.back);
    }

    public void OpenErrorPanel(string en, string fa)
    {
        (FaError.Text, enError.Text) = (fa, en);
        errorPanel.Play();
    }

    public void SetMenuBackground() => bg.Sprite = Mainbackground;
    public void SetPublisherOptions() => shopButton.Active = false;
    public void OpenTelegramLink() => Application.OpenUrl(GameConfigRef.Instance.CommunityUrl);

    public void RateUs()
    {
        if (Preferences.GetInt("rateus") == 0)
            rateUs.Active = true;
    }

    /// <summary>The onboarding's answer.</summary>
    public void SetfirestAvatar(bool isMale)
    {
        GameAnalyticsManager.Instance.TutorialProgress(HokmTutorialProgress.GenderSelected);
        ProfileDataManager.Instance.RegisterGenderChange(isMale);
        DataSaver.Instance.PassTheOnBoarding();
        ShopManager.Instance.CellOf(Cosmetic_Type.Avatar, isMale ? 1 : 2)?.Select();

        // The question is never asked again, so the answer must survive a quit during the rules.
        ProfileDataManager.Instance.UpdateProfileData(false);
    }

    protected override void Awake() => _eventManager.Field.Fire(new EnterToMainMenuEvent());

    protected override void Start()
    {
        StartCoin();
        StartTicket();
        SetPublisherOptions();
        UIInit();
        ShowOnBoardingPage();
        UpdateChangeNameFee();
        version.Text = Application.Version + " v";
    }

    private void UIInit()
    {
        activePanel = mainMenu;
        foreach (var panel in panels)
            panel.Active = panel == mainMenu;
    }

    private void ShowOnBoardingPage()
    {
        if (DataSaver.Instance.PlayerPassedOnBoarding)
            return;
        GameAnalyticsManager.Instance.TutorialProgress(HokmTutorialProgress.PassStartUp);
        mainMenu.Active = false;
        OnBordingPanel.Active = true;
    }
}
