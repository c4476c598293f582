namespace Hokm.Scripts;

/// <summary>Applies the saved language to the main scene, and flips it at the player's wish.</summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    /// <summary>The main scene's own pairs, by index.</summary>
    public readonly List<Node?> faLan = [], enLan = [];

    /// <summary>The labels that say "free" on the venue cards.</summary>
    public readonly List<Label> freeList = [];

    private readonly HashSet<PanelLanguageCtr> activPanels = [];
    private readonly LocatorField<LocalizationManager> _localizationManager = new();

    private static Language Saved => DataSaver.Instance.CurrentLanguage;

    public void SetUpLanguage()
    {
        LanguagePair.Show(Saved, faLan, enLan);
        ChangeMapsFeeLanguage();
        _localizationManager.Field.ChangeLocalizationLanguage(Saved);
    }

    public void ChangeLanguage()
    {
        DataSaver.Instance.SetLanguage(Saved == Language.Persian ? Language.English : Language.Persian);
        SetUpLanguage();
        foreach (var panel in activPanels.ToArray())
            panel.ChangePanelLanguage();
    }

    public void ChangeMapsFeeLanguage() => freeList.ForEach(label => label.Text = Saved == Language.Persian ? "رایگان" : "Free");

    public void AsignPanel(PanelLanguageCtr panel) => activPanels.Add(panel);
    public void UnAsignPanel(PanelLanguageCtr panel) => activPanels.Remove(panel);

    // The tables reload only once the scene has started, and its first frame must not show the loading scene's language.
    protected override void Awake()
    {
        Run.Current.Locale = Saved == Language.Persian ? Locale.Persian : Locale.English;
        Run.Current.RefreshTexts();
    }
}
