namespace Hokm.Scripts;

/// <summary>One level's row in the level pass: still to come, claimable, or claimed.</summary>
public sealed class LevelPassCell : Component
{
    public const string IdelChange = nameof(IdelChange), ToClaimed = nameof(ToClaimed), ToClaimAble = nameof(ToClaimAble);

    public LevelPassRewadIconViwe rewardViwe = null!;
    public Label levelNumber = null!;
    public Animator transitionAnimator = null!;
    public Node futureViwe = null!, clamedViwe = null!, clameAbleViwe = null!;

    public LevelInfo LevelInfo { get; private set; } = null!;
    public bool TransitionDon { get; private set; }
    public bool IsReached => LevelInfo.Level <= ProfileDataManager.Instance.PlayerLevel;

    /// <summary>Read from the saved list, which every claim changes at once: no two claims can take the same reward.</summary>
    public bool IsClaimAble => IsReached && DataSaver.Instance.LevelPassClaimStatus.UnClaimedLevel.Contains(LevelInfo.Level);

    public void NewInitializedPassCell(LevelInfo level)
    {
        LevelInfo = level;
        levelNumber.Text = level.Level.Grouped();
        Node.Name = "Level" + levelNumber.Text;
        rewardViwe.SetUpViwe(level.RewardInfo);
        ShowState();
    }

    public void ClaimReward()
    {
        if (!IsClaimAble)
            return;
        clameAbleViwe.Active = false;

        // The popup's own tasks end when it closes, and this one has to bring the loading panel down again.
        UIManager.Instance.StartCoroutine(Claim());
    }

    public void SetUpTransition(bool toClamed)
    {
        TransitionDon = false;
        ShowState();
        transitionAnimator.SetTrigger(toClamed ? ToClaimed : ToClaimAble);
    }

    public void AnimationEventTransitionDone() => TransitionDon = true;

    private void ShowState()
    {
        futureViwe.Active = !IsReached;
        clameAbleViwe.Active = IsClaimAble;
        clamedViwe.Active = IsReached && !IsClaimAble;
        transitionAnimator.SetBool(IdelChange, IsClaimAble);
    }

    private IEnumerator Claim()
    {
        var gift = LevelRewards.Bundle([LevelInfo.RewardInfo]);
        yield return LevelRewards.Grant(gift, DataSaver.Instance.ChangeUnClaimedLevels(LevelInfo.Level, forAdd: false));

        var (type, amount) = LevelInfo.RewardInfo;
        if (LevelInfo.IsCosmeticType(type))
        {
            UIManager.Instance.CosmeticGiftPopup(gift, null, 1, () => SetUpTransition(toClamed: true));
            yield break;
        }
        UIManager.Instance.ResourceGiftPopup(amount, type == LevelReward_Type.Gold, new TextInfo("جایزه ارتقا سطح", "LevelUp Reward"),
            null, 1, () => SetUpTransition(toClamed: true), showPopUp: false);
    }
}
