namespace Hokm.Scripts;

/// <summary>Moves the loading bar while the login runs, then loads the main scene.</summary>
public sealed class Startup : PersistentSingleton<Startup>
{
    private const float FirstStage = 1;

    public Label versionLbl = null!, sliderLable = null!;
    public Image logoFa = null!, logoEn = null!;
    public Slider loadingBar = null!;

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

    private IEnumerator LogInBarProgress(float end, float seconds)
    {
        var (start, elapsed) = (loadingBar.Value, 0f);
        while (elapsed < seconds)
        {
            elapsed += Time.Delta;
            Show(float.Lerp(start, end, Math.Min(1, elapsed / seconds)));
            yield return null;
        }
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
        sliderLable.Text = ((int)MathF.Round(loadingBar.Value)).Digits() + " % ";
    }
}
