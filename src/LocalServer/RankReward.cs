namespace Hokm.LocalServer;

/// <summary>What a range of ranks earns when a month ends: an amount of a currency, or a cosmetic by its id.</summary>
public sealed record RankReward(int FirstRank, int LastRank, RewardKind Kind, int Value);

/// <summary>The kinds of reward, numbered as they travel.</summary>
public enum RewardKind { None, Coins, Tickets, Avatar, Frame, CardBack, Chair, Table, Crown }
