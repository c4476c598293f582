namespace Hokm.Scripts;

/// <summary>A price in coins, or else in tickets.</summary>
public readonly record struct Cost(int Amount, bool InCoins)
{
    /// <summary>Answers whether the player can pay it, and tells him when he cannot.</summary>
    public bool CheckBalance()
    {
        var isCovered = (InCoins ? DataSaver.Instance.Coin : DataSaver.Instance.Ticket) >= Amount;
        if (!isCovered)
            UIManager.Instance.ShowNotEnough(InCoins);
        return isCovered;
    }

    public void Pay()
    {
        if (InCoins)
        {
            DataSaver.Instance.DecreaseCoin(Amount);
            UIManager.Instance.SetCoin(false, Amount);
        }
        else
        {
            DataSaver.Instance.DecreaseTicket(Amount);
            UIManager.Instance.SetTicket(false, Amount);
        }
    }
}
