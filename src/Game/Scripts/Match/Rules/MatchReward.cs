namespace Hokm.Scripts;

/// <summary>What one match pays.</summary>
public readonly record struct MatchReward(int Xp, int Coins, int Tickets, int Cups)
{
    /// <param name="venue">Its reward includes the <paramref name="bonus"/> already.</param>
    /// <param name="bonus">The Zadur Azev's extra, which is paid in coins whatever the outcome.</param>
    public static MatchReward For(OffLinMapModel venue, int bonus, bool won, bool left) =>
        !won ? new(left ? 0 : venue.expReward / 10, bonus, 0, 0)
        : venue.mainRewardIsTicket ? new(venue.expReward, bonus, venue.rewardAmount, venue.cupReward)
        : new(venue.expReward, venue.rewardAmount, 0, venue.cupReward);

    /// <summary>The XP to save, and the level that it reaches, if any. At the top level XP stops at that level's need.</summary>
    public (int Xp, LevelInfo? Reached) AddTo(int savedXp, LevelInfo level, LevelInfo? next) =>
        savedXp + Xp >= level.NeededXp && next is not null
            ? (savedXp + Xp - level.NeededXp, next)
            : (Math.Min(savedXp + Xp, level.NeededXp), null);
}
