/*
 * Fills the end-of-match panel and reveals it in stages. ShowResult writes the places and prizes
 * and sets off the win or lose animation with the prizes hidden, ShowRewards uncovers them, and
 * SkipResult hands over to GameManager and lowers the Rewards flag. The node stays active after
 * SkipResult, until AnimationEventForTurningOffPanel is called.
 */
using Features.KingPass;

namespace Hokm.Scripts;

/// <summary>The result panel: who came where, and what the match paid.</summary>
public sealed class ResultViewCtr : Component
{
    /// <summary>The animator's parameters.</summary>
    public const string Rewards = nameof(Rewards), Winer = nameof(Winer), Loser = nameof(Loser);

    public ProfileViewer firstPlaced = null!;
    public MiniProfileView secondPlaced = null!, thirdPlaced = null!, forthPlaced = null!;
    public RewardFieldCtr cupField = null!, xpField = null!, currencyField = null!;
    public Node winHeader = null!, loseHeader = null!, rewardListPanel = null!, ContinueTextObject = null!;
    public Animator animator = null!;

    private readonly LocatorField<KingsPassManager> _vipManager = new();

    public void ShowResult(bool win, int currency, int cup, int xp, bool isGold)
    {
        (winHeader.Active, loseHeader.Active) = (win, !win);
        firstPlaced.ViewProfile(LookOf(PlayerRank.frist));
        secondPlaced.ViewProfile(LookOf(PlayerRank.secound));
        thirdPlaced.ViewProfile(LookOf(PlayerRank.therd));
        forthPlaced.ViewProfile(LookOf(PlayerRank.forth));
        cupField.SetRewardField(cup);
        xpField.SetRewardField(xp);
        currencyField.SetRewardField(currency, ShopManager.Instance.CurrencySprite(currency, isGold), _vipManager.Field.HasPlayerVip);

        // ShowRewards leaves both nodes active, so a second match would open with its prizes in
        // view without this.
        rewardListPanel.Active = ContinueTextObject.Active = false;
        Node.Active = true;
        animator.SetBool(Rewards, false);
        // Sets both flags, so that the opposite one from an earlier match does not linger.
        animator.SetBool(Winer, win);
        animator.SetBool(Loser, !win);
    }

    public void ShowRewards()
    {
        animator.SetBool(Rewards, true);
        rewardListPanel.Active = ContinueTextObject.Active = true;
    }

    public void SkipResult()
    {
        GameManager.Instance.SkipPanel();
        animator.SetBool(Rewards, false);
    }

    public void AnimationEventForTurningOffPanel() => Node.Active = false;

    /// <summary>
    /// First throws if no seat holds the rank, so the four ranks must be given out before
    /// ShowResult runs.
    /// </summary>
    private static UIManager.AiPlayerUI LookOf(PlayerRank rank) =>
        GameManager.Instance.player.First(seat => seat.Rank == rank).ViewAbleData;
}
