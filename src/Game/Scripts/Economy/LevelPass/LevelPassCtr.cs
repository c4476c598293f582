/*
 * Runs the level pass popup: it makes the rows and the showcase, scrolls to the row that matters,
 * and claims all open rewards at once. InitializedLevelPass has to come first, as the other
 * methods work on the rows it makes. What is unclaimed is read from DataSaver each time, so rows,
 * badge and button share one source. Work that must outlive the popup runs on the UIManager, the
 * rest on this component.
 */
namespace Hokm.Scripts;

/// <summary>The popup that lists the level rewards, under a showcase of the best still to come.</summary>
public sealed class LevelPassCtr : Component
{
    public const string FadeIn = nameof(FadeIn);

    /// <summary>
    /// The least time for which the HUD stays after the gift popup; HandelHudHide then also waits
    /// for ExpDragDon.
    /// </summary>
    private const float CountUpSeconds = 4;

    public Func<LevelPassCell> cellPrefab = null!;
    public Func<LevelPassRewadIconViwe> showCaseViwe = null!;
    public Node LevelPassContentParent = null!, alerIcon = null!;
    public ScrollView ViwPort = null!;
    public Animator showCaseViwesAnomator = null!;
    public Button claimAllBtn = null!;

    /// <summary>
    /// Keeps the order of the list given to InitializedLevelPass. RowOfInterest takes the first row
    /// not yet reached as the next level, which holds if the levels ascend.
    /// </summary>
    private readonly List<LevelPassCell> _instantiatedCells = [];
    private readonly List<LevelPassRewadIconViwe> _activeShowCaseViwes = [];
    private bool _fadInAnimationDon, _dataInitialized, _openingForLevelup;

    private static List<int> UnClaimed => DataSaver.Instance.LevelPassClaimStatus.UnClaimedLevel;

    private LevelPassCell? CurrentRow => RowOf(ProfileDataManager.Instance.PlayerLevel);

    /// <summary>
    /// With the player at level 5 and levels 3 and 5 unclaimed, a level-up picks row 5 and a plain
    /// opening row 3. With nothing unclaimed it is the first row not reached, such as 6, or null if
    /// all are reached. The count is tested first because Min throws on an empty list.
    /// </summary>
    private LevelPassCell? RowOfInterest => _openingForLevelup ? CurrentRow
        : UnClaimed.Count > 0 ? RowOf(UnClaimed.Min())
        : _instantiatedCells.Find(row => !row.IsReached);

    /// <summary>
    /// Each call appends rows and icons, so a second one would double them.
    /// </summary>
    public void InitializedLevelPass(List<LevelInfo> rewardingLevelInfo)
    {
        foreach (var level in rewardingLevelInfo)
        {
            var row = cellPrefab();
            LevelPassContentParent.Add(row.Node);
            row.NewInitializedPassCell(level);
            _instantiatedCells.Add(row);
        }
        // Rewards already claimed are left out: the choice is made among rows still to come or
        // claimable.
        foreach (var reward in LevelRewards.Best(RewardsOf(_instantiatedCells.Where(row => !row.IsReached || row.IsClaimAble))))
        {
            var icon = showCaseViwe();
            showCaseViwesAnomator.Node.Add(icon.Node.Hidden());
            icon.SetUpViwe(reward);
            _activeShowCaseViwes.Add(icon);
        }
        // Set after the icons are added, because CycleShowCase waits for it and must find them
        // all.
        _dataInitialized = true;
        UpdateBadge();
    }

    public void OpenLevelPass(bool asForce)
    {
        if (asForce)
            UIManager.Instance.ForceOpenPopup(Node);
        else
            UIManager.Instance.OpenPopup(Node);
        // Shown from two unclaimed levels on; a single one is claimed on its own row.
        claimAllBtn.Active = UnClaimed.Count > 1;
        // ClaimAllRewards disables the button, so each opening has to enable it again.
        claimAllBtn.Interactable = true;
        StartCoroutine(ScrollToRowOfInterest());
    }

    /// <summary>
    /// Opens the popup at the row of the player's present level and turns that row claimable. The
    /// flag makes RowOfInterest prefer this row to lower unclaimed ones, and it stays set until
    /// CloseLevelPass.
    /// </summary>
    public void ShowPassedLevelTransition()
    {
        // Opening toggles, so it must start from closed.
        (_openingForLevelup, Node.Active) = (true, false);
        OpenLevelPass(asForce: true);

        // Not a task of the popup: the row has to change even if the popup is closed at once.
        UIManager.Instance.StartCoroutine(OpenRow(CurrentRow));
    }

    public void CloseLevelPass()
    {
        _openingForLevelup = false;
        UIManager.Instance.CheckForCosmeticChanges();
        // OpenPopup toggles, so this closes the open popup; called while it is closed, it would
        // open it.
        UIManager.Instance.OpenPopup(Node);
        HudManager.Instance.ShowHUD();
        UpdateBadge();
    }

    public void ClaimAllRewards()
    {
        claimAllBtn.Interactable = false;
        // The rows are collected before the claim starts, because the grant empties the saved list
        // and IsClaimAble would then be false for them. The UIManager runs the task so that
        // closing the popup does not cut it off.
        UIManager.Instance.StartCoroutine(ClaimAll(_instantiatedCells.FindAll(row => row.IsClaimAble)));
    }

    public void FadeInAnimationDonEvent() => _fadInAnimationDon = true;

    /// <summary>For development: lists every level that the player has reached as unclaimed again.</summary>
    public static void resetClaimed() => DataSaver.Instance.ChangeUnClaimedLevels(
        new LevelPassClaimStatus { UnClaimedLevel = [.. Enumerable.Range(2, Math.Max(0, ProfileDataManager.Instance.PlayerLevel - 1))] });

    /// <summary>
    /// The popup's tasks end when it closes, so the showcase starts afresh each time it is enabled.
    /// </summary>
    protected override void OnEnable() => StartCoroutine(CycleShowCase());

    private static List<LevelRewardData> RewardsOf(IEnumerable<LevelPassCell> rows) =>
        [.. rows.Select(row => row.LevelInfo.RewardInfo)];

    /// <summary>
    /// Does nothing after the wait if no row has the player's level.
    /// </summary>
    private static IEnumerator OpenRow(LevelPassCell? row)
    {
        yield return Wait.Seconds(0.2);
        row?.SetUpTransition(toClamed: false);
    }

    private static IEnumerator HandelHudHide()
    {
        yield return Wait.Seconds(CountUpSeconds);
        yield return Wait.Until(() => ExpManager.Instance.ExpDragDon);
        HudManager.Instance.HideHUD();
    }

    private LevelPassCell? RowOf(int level) => _instantiatedCells.Find(row => row.LevelInfo.Level == level);

    private void UpdateBadge() => alerIcon.Active = UnClaimed.Count > 0;

    /// <summary>
    /// RowOfInterest is read a frame after opening, so _openingForLevelup must still hold its value
    /// then.
    /// </summary>
    private IEnumerator ScrollToRowOfInterest()
    {
        yield return null;
        if (RowOfInterest is { } row)
            ViwPort.ScrollTo(row.Node);
    }

    private IEnumerator ClaimAll(List<LevelPassCell> rows)
    {
        var gift = LevelRewards.Bundle(RewardsOf(rows));
        // Replaces the whole saved status by a new one, where a single row's claim takes out just
        // its own level.
        yield return LevelRewards.Grant(gift, DataSaver.Instance.ChangeUnClaimedLevels(new LevelPassClaimStatus()));
        claimAllBtn.Active = false;
        HudManager.Instance.ShowHUD();
        UIManager.Instance.CosmeticGiftPopup(gift, null, 0, () =>
        {
            // The saved list has changed by now, so ShowState in each row already sees it as
            // claimed when the transition starts.
            rows.ForEach(row => row.SetUpTransition(toClamed: true));

            // A task of the popup, so that the HUD stays if the popup has closed by then.
            StartCoroutine(HandelHudHide());
        });
    }

    /// <summary>
    /// Shows one icon at a time, in turn. With three icons the index runs 0, 1, 2, 0; with none the
    /// loop ends before the remainder by zero is reached.
    /// </summary>
    private IEnumerator CycleShowCase()
    {
        yield return Wait.Until(() => _dataInitialized);
        // An earlier run may have been cut off with an icon still showing.
        _activeShowCaseViwes.ForEach(icon => icon.Node.Active = false);
        for (var i = 0; _activeShowCaseViwes.Count > 0; i = (i + 1) % _activeShowCaseViwes.Count)
        {
            // Cleared before the fade starts; left true from the last round, it would end the wait
            // below at once.
            _fadInAnimationDon = false;
            _activeShowCaseViwes[i].Node.Active = true;
            showCaseViwesAnomator.SetBool(FadeIn, false);
            yield return Wait.Seconds(1.5);
            showCaseViwesAnomator.SetBool(FadeIn, true);
            yield return Wait.Until(() => _fadInAnimationDon);
            _activeShowCaseViwes[i].Node.Active = false;
        }
    }
}
