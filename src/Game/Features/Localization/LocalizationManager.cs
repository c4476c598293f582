namespace Features.Localization;

/// <summary>A language and its locale.</summary>
public sealed record LocalData(Language LocalLanguage, Locale TheLocal);

/// <summary>Holds the four string tables of the current language, and reloads them when it changes.</summary>
public sealed class LocalizationManager : Component, IGlobalAutoStartService
{
    public StringTable general = null!, shop = null!, social = null!, totorial = null!;
    public List<LocalData> locals = [];

    private readonly Dictionary<LocalTableName, Dictionary<string, string>> _tables = [];

    public event Action<Locale>? ChangeLanguageEvent;

    /// <summary>Raised after every completed load of the tables.</summary>
    public event Action? InitialLanguageEvent;

    public bool HasTables => _tables.Count > 0;

    public bool LoadFromResources(out string? path)
    {
        path = nameof(LocalizationManager);
        return true;
    }

    /// <summary>A label should be bound to this call instead of keeping its answer: the tables come and go.</summary>
    public string GetLocalizeString(string key, LocalTableName tableName) =>
        _tables.TryGetValue(tableName, out var table) ? table.GetValueOrDefault(key, "Not translate") : "Not fount";

    public void InitializeTables(Action? complete)
    {
        _tables.Clear();
        StartCoroutine(LoadTables(complete));
    }

    public void ChangeLocalizationLanguage(Language lan, Action? complete = null)
    {
        var locale = locals.First(local => local.LocalLanguage == lan).TheLocal;
        FontManager.Instance.SetUpProjectFont(lan);
        Run.Current.Locale = locale;
        InitializeTables(() =>
        {
            complete?.Invoke();
            ChangeLanguageEvent?.Invoke(locale);
        });
    }

    protected override void Start()
    {
        QfLog.Log("[LocalizationManager] Loading localization manager]");
        InitializeTables(null);
    }

    private IEnumerator LoadTables(Action? complete)
    {
        var loaded = Array.ConvertAll([general, shop, social, totorial], table => table.Load(Run.Current.Locale));
        yield return null;
        foreach (var name in Enum.GetValues<LocalTableName>())
            _tables[name] = loaded[(int)name];
        Run.Current.RefreshTexts();
        complete?.Invoke();
        InitialLanguageEvent?.Invoke();
    }
}
