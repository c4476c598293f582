/*
 * Draws the player's level and animates the XP bar. InitLvl_XpView sets the bar at once, while
 * UpdateLvl_XpView starts the Fill coroutine, which moves it over time and raises DragDone at its
 * end. Callers that need the animation finished wait on DragDone.
 */
namespace Hokm.Scripts;

/// <summary>The level and the XP bar on the HUD.</summary>
public sealed class Level_XpView : Component
{
    private const float FillSeconds = 1;

    public Slider xpBar = null!;
    public Label level = null!, xpStat = null!;
    public ClipAnimation levelUpFlourish = null!;

    private LevelInfo _xpInfo = null!;

    public float XpBarShowingValue => xpBar.Value;

    /// <summary>The last fill has ended.</summary>
    public bool DragDone { get; private set; } = true;

    public void InitLvl_XpView(LevelInfo xpInfo)
    {
        LevelUpView(xpInfo);
        Show(DataSaver.Instance.PlayerXp);
    }

    public void LevelUpView(LevelInfo xpInfo)
    {
        // Goes before Show, which reads the needed XP from this field.
        _xpInfo = xpInfo;
        level.Text = ProfileDataManager.Instance.PlayerLevel.Grouped();
        xpBar.Max = xpInfo.NeededXp;
        Show(0);
    }

    public void UpdateLvl_XpView(int targetXp, LevelInfo? newLevelInfo = null)
    {
        // Lowered before the coroutine starts, so that a caller who waits right after this call
        // does not see the previous fill's true.
        DragDone = false;
        if (newLevelInfo is not null)
        {
            // Empties the bar, so the fill below starts from 0.
            LevelUpView(newLevelInfo);
            levelUpFlourish.Play();
        }
        StartCoroutine(Fill(xpBar.Value, targetXp));
    }

    private IEnumerator Fill(float start, int target)
    {
        for (var elapsed = 0f; elapsed < FillSeconds; elapsed += Time.Delta)
        {
            Show(float.Lerp(start, target, elapsed / FillSeconds));
            yield return null;
        }
        // The loop stops short of the end, so the exact target is set here.
        Show(target);
        AudioManager.Instance.PlayAudioEffect(AudioManager.Instance.exp);
        yield return Wait.Seconds(0.2);
        DragDone = true;
    }

    private void Show(float xp)
    {
        xpBar.Value = xp;
        xpStat.Text = $"{((int)xpBar.Value).Grouped()} / {_xpInfo.NeededXp.Grouped()}";
    }
}
