namespace Hokm.Scripts;

/// <summary>Keeps the Persian and English object pairs of one panel in the saved language while the panel shows.</summary>
public sealed class PanelLanguageCtr : Component
{
    public Node?[] panelfarsiTxtS = [], panelEnglishTxtS = [];

    private readonly List<Node> _instantiatedFA = [], _instantiatedEN = [];
    private Language? _myLan;

    /// <summary>Adds the pairs of a cell that was made at run time.</summary>
    public void AsingInstantiatedObj(IReadOnlyList<Node> fa, IReadOnlyList<Node> en)
    {
        if (fa.Count != en.Count)
        {
            Log.Info("The Instantiated Object Sims to have mis Asigned Text Refrens in Panel => " + Node.Name);
            return;
        }
        LanguagePair.Show(_myLan ?? DataSaver.Instance.CurrentLanguage, fa, en);
        _instantiatedFA.AddRange(fa);
        _instantiatedEN.AddRange(en);
    }

    public void ChangePanelLanguage()
    {
        var saved = DataSaver.Instance.CurrentLanguage;
        if (_myLan == saved)
            return;
        _myLan = saved;
        LanguagePair.Show(saved, panelfarsiTxtS, panelEnglishTxtS);
        LanguagePair.Show(saved, _instantiatedFA, _instantiatedEN);
    }

    protected override void OnEnable() => StartCoroutine(Register());

    protected override void OnDisable() => LanguageManager.InstanceOrNull?.UnAsignPanel(this);

    private IEnumerator Register()
    {
        yield return Wait.Until(() => LanguageManager.InstanceOrNull is not null);
        LanguageManager.Instance.AsignPanel(this);
        ChangePanelLanguage();
    }
}
