namespace Hokm.Scripts;

/// <summary>Shows the XP and the level that a match has already saved, and opens what a new level brings.</summary>
public sealed class ExpManager : Singleton<ExpManager>
{
    public LevelDataSo _gameLevelData = null!;
    public Level_XpView level_XpView = null!;
    public LevelPassCtr levelPassCtr = null!;

    /// <summary>The level on the bar. After a match it lags behind the profile's until the level-up has played.</summary>
    public LevelInfo CurrentLvl { get; private set; } = null!;

    /// <summary>None at the top level.</summary>
    public LevelInfo? NextLevelInfo => Levels.ElementAtOrDefault(ProfileDataManager.Instance.PlayerLevel + 1);

    public bool ExpDragDon => level_XpView.DragDone;

    private List<LevelInfo> Levels => _gameLevelData.GameLevelInfos;
    private LevelInfo ProfileLevel => Levels[Math.Clamp(ProfileDataManager.Instance.PlayerLevel, 0, Levels.Count - 1)];

    public void XpManagerInit()
    {
        CurrentLvl = ProfileLevel;
        level_XpView.InitLvl_XpView(CurrentLvl);
        levelPassCtr.InitializedLevelPass(_gameLevelData.RewardingLevels());
    }

    public void IncreaseExp(int xpAmount)
    {
        // The profile decides, not the bar: a bar left full by a large gain must not celebrate the same level twice.
        if (ProfileLevel != CurrentLvl)
            StartCoroutine(LevelUp(ProfileLevel));
        else if (NextLevelInfo is null && level_XpView.XpBarShowingValue + xpAmount >= CurrentLvl.NeededXp)
            StopAtTopLevel();
        else
            level_XpView.UpdateLvl_XpView(DataSaver.Instance.PlayerXp);
    }

    public void openLevelPass() => levelPassCtr.OpenLevelPass(asForce: false);

    /// <summary>Announces the venues that lie between the level on the bar and the profile's.</summary>
    public void UnlockOfflineMaps()
    {
        var ui = UIManager.Instance;
        var (from, to) = (CurrentLvl.Level, ProfileLevel.Level);
        foreach (var card in ui.OffLinMapViews.Where(card => card.MapUnlockLvl > from && card.MapUnlockLvl <= to))
        {
            card.UpdateMapView();
            ui.UnlockMaps(card.MapInfo);
        }
    }

    /// <summary>Saves a level, its waiting reward and the XP within it together.</summary>
    public static IEnumerator ComanndSaveLevelUpData(LevelInfo level, int xp)
    {
        var profileSave = new ProgressStatus();
        ProfileDataManager.Instance.RegisterLevelChange(level.Level, null);
        ProfileDataManager.Instance.SubmitActionOnUpdateProfile(() => profileSave.ProgressIsDon = true, true);
        return WaiterOperationManager.Instance.BlockUntilDone(
            profileSave, DataSaver.Instance.ResetPlayerXp(xp), DataSaver.Instance.ChangeUnClaimedLevels(level.Level, level.HasReward));
    }

    protected override void Start()
    {
        foreach (var (index, _) in Levels.Index().Where(entry => entry.Item.Level != entry.Index))
            Log.Error($"LEVEL DATA HAVE PROBLEM IN {index.Digits()}");
    }

    private void StopAtTopLevel()
    {
        DataSaver.Instance.ResetPlayerXp(CurrentLvl.NeededXp);
        level_XpView.InitLvl_XpView(CurrentLvl);
    }

    private IEnumerator LevelUp(LevelInfo target)
    {
        var ui = UIManager.Instance;
        ui.haveLocalProgress = true;
        var before = (int)(CurrentLvl.NeededXp - level_XpView.XpBarShowingValue);
        level_XpView.UpdateLvl_XpView(CurrentLvl.NeededXp);
        yield return Wait.Until(() => ExpDragDon);

        AudioManager.Instance.PlayAudioEffectPanel(AudioManager.Instance.lvlUp);
        level_XpView.UpdateLvl_XpView(DataSaver.Instance.PlayerXp, target);
        Log.Info($"{target.Level.Digits()}after {before.Digits()}");
        ui.MapActivate();
        if (target.HasReward)
            levelPassCtr.ShowPassedLevelTransition();
        ui.haveLocalProgress = false;

        yield return Wait.While(() => levelPassCtr.Node.Active);
        UnlockOfflineMaps();
        CurrentLvl = target;
    }
}
