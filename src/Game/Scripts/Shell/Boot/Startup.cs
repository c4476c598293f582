namespace Hokm.Scripts;

/// <summary>Moves the loading bar while the login runs, then loads the main scene.</summary>
public sealed class Startup : PersistentSingleton<Startup>
{
    private const float FirstStage = 1;

    public Label versionLbl = null!, sliderLable = null!;
    public Image logoFa = null!, logoEn = null!;
    public Slider loadingBar = null!;

    private double _stageEnd = Time.Realtime;

    public static bool IsMyCountry() => DataSaver.IsMyCountry();

    public void ChangeLogo() => (logoFa.Active, logoEn.Active) = (IsMyCountry(), !IsMyCountry());

    protected override void Awake()
    {
        ChangeLogo();
        versionLbl.Text = Application.Version;
    }

    protected override void Start() => StartCoroutine(LogInProgress());

    private IEnumerator LogInProgress()
    {
        var secondStage = Chance.Range(1f, 2.5f);
        yield return LogInBarProgress(10, FirstStage);
        yield return LogInBarProgress(95, secondStage);
        yield return Wait.Until(() => LogInManager.Instance.PlayerLoggedIn);

        // Beyond the bar's end, so that it is full before the load is done.
        yield return LogInBarProgress(110, SceneManager.LoadAsync(SceneIndex.Main));
        yield return null;
        var ownWaits = BeforeStartScene.Pause + FirstStage + secondStage;
        Log.Info(FormattableString.Invariant($"The main scene shows. The boot's own waits took {ownWaits:0.000} s"));
    }

    // Real time is counted, so that the work of starting up happens inside the stages instead of adding to them.
    private IEnumerator LogInBarProgress(float end, float seconds)
    {
        var (start, began) = (loadingBar.Value, _stageEnd);
        _stageEnd += seconds;
        while (Time.Realtime < _stageEnd)
        {
            Show(float.Lerp(start, end, (float)(Time.Realtime - began) / seconds));
            yield return null;
        }
        Show(end);
    }

    private IEnumerator LogInBarProgress(float end, AsyncOperation operation)
    {
        var start = loadingBar.Value;
        while (!operation.IsDone)
        {
            Show(float.Lerp(start, end, operation.Progress));
            yield return null;
        }
    }

    private void Show(float value)
    {
        loadingBar.Value = value;
        sliderLable.Text = ((int)MathF.Round(loadingBar.Value)).Percent();
    }
}
