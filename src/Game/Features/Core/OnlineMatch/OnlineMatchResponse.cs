namespace Features.Core;

/// <summary>What every event of an online match holds.</summary>
public class OnlineMatchResponse
{
    /// <summary>The trick within the hand, from 1.</summary>
    public int currentRoundNumber;

    public int currentHandNumber;
}
