using System.Text.Json.Serialization;

namespace Hokm.Scripts;

/// <summary>Names one cosmetic in a reward or a pack.</summary>
[method: JsonConstructor]
public sealed record CosmeticReferenceInfo(Cosmetic_Type CosmeticType, int ReferenceNumberId)
{
    public CosmeticReferenceInfo(RewardType rewardType, int id) : this(KindOf((int)rewardType), id) { }

    /// <summary>The kind that a reward's or a wheel gift's number stands for. The two share their numbers.</summary>
    public static Cosmetic_Type KindOf(int rewardOrGiftType) => (RewardType)rewardOrGiftType switch
    {
        RewardType.Border => Cosmetic_Type.Frame,
        RewardType.BackCard => Cosmetic_Type.Card,
        RewardType.Chair => Cosmetic_Type.Chaire,
        RewardType.Table => Cosmetic_Type.Table,
        RewardType.Crown => Cosmetic_Type.Crown,
        _ => Cosmetic_Type.Avatar,
    };
}
