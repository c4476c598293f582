namespace Hokm.Scripts;

/// <summary>What a level can give.</summary>
public enum LevelReward_Type { non, Gold, Ticket, Avatar, Frame, Card, Crown, Chaire, Table }

/// <summary>A reward: a number of coins or tickets, or the id of a cosmetic.</summary>
public sealed record LevelRewardData(LevelReward_Type RewardType, int RewatdValueIdentifier = 0);

/// <summary>One level: the XP needed to leave it, and the reward for reaching it.</summary>
public sealed record LevelInfo(int Level, int NeededXp, LevelRewardData RewardInfo)
{
    public bool HasReward => RewardInfo.RewardType != LevelReward_Type.non;

    public static bool IsCosmeticType(LevelReward_Type type) => type is >= LevelReward_Type.Avatar and <= LevelReward_Type.Table;

    public static Cosmetic_Type CosmeticTypeOf(LevelReward_Type type) => type switch
    {
        LevelReward_Type.Frame => Cosmetic_Type.Frame,
        LevelReward_Type.Card => Cosmetic_Type.Card,
        LevelReward_Type.Crown => Cosmetic_Type.Crown,
        LevelReward_Type.Chaire => Cosmetic_Type.Chaire,
        LevelReward_Type.Table => Cosmetic_Type.Table,
        _ => Cosmetic_Type.Avatar,
    };
}
