namespace Hokm.Scripts;

/// <summary>The cosmetic catalogue: one ordered list per kind.</summary>
public sealed class GameCosmeticData
{
    public static readonly IReadOnlyList<Cosmetic_Type> Kinds = Enum.GetValues<Cosmetic_Type>();

    public List<CosmeticInfo> GameAvatarInfos = [], GameFrameInfos = [], GameChaireInfos = [], GameTableInfos = [],
        GameCardInfos = [], GameCrownInfos = [];

    public static GameCosmeticData Load()
    {
        var catalogue = Resources.Load<GameCosmeticData>("shop/cosmetics");
        foreach (var kind in Kinds)
            catalogue.ListOf(kind).ForEach(info => info.CosmeticType = kind);
        return catalogue;
    }

    public List<CosmeticInfo> ListOf(Cosmetic_Type type) => type switch
    {
        Cosmetic_Type.Avatar => GameAvatarInfos,
        Cosmetic_Type.Frame => GameFrameInfos,
        Cosmetic_Type.Chaire => GameChaireInfos,
        Cosmetic_Type.Table => GameTableInfos,
        Cosmetic_Type.Card => GameCardInfos,
        Cosmetic_Type.Crown => GameCrownInfos,
        _ => [],
    };

    public CosmeticInfo? GetCosmeticData(Cosmetic_Type type, int numberId) =>
        ListOf(type).Find(info => info.NumberId == numberId);

    /// <summary>The entry to draw for an id. Other players may wear what this build lacks: that shows as id 1.</summary>
    public CosmeticInfo GetOrDefault(Cosmetic_Type type, int numberId) =>
        GetCosmeticData(type, numberId) ?? GetCosmeticData(type, 1) ?? ListOf(type)[0];
}
