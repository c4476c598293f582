namespace Hokm.Scripts;

// Luck puts two high cards into team A's first five. It is bought with a lucky item, or given to a new or losing player.
public sealed partial class GameManager
{
    /// <summary>This hand is lucky.</summary>
    public bool isLucky;

    /// <summary>Later hands of this match may be lucky too.</summary>
    public bool luckyMan;

    /// <summary>The player chose to spend a lucky item.</summary>
    public bool isLuckyMan;

    // A search that is cancelled leaves the luck selected, and the next one must not charge for it again.
    private bool luckIsPaid;

    public void SelectLucky()
    {
        if (Saved.Lucky > 0)
            isLucky = luckyMan = isLuckyMan = !isLucky;
    }

    private void PayForLuck()
    {
        if (!isLucky || !isLuckyMan || luckIsPaid)
            return;
        Saved.DecreaseLucky(1);
        luckIsPaid = true;
    }

    private void NeedChance()
    {
        if (Profile.PlayerLevel != 1 && !(Saved.LoseNum > 2 && Chance.Range(0, 2) == 1))
            return;
        isLucky = luckyMan = true;
        Saved.DecreaseLoseNum(Saved.LoseNum);
    }

    private void CheckForLucky()
    {
        var roll = Chance.Range(0, CurrentGameInfo.winCondition);
        if (luckyMan)
            isLucky = roll == 0;
    }

    private void ClearLuck() => isLucky = luckyMan = isLuckyMan = luckIsPaid = false;
}
