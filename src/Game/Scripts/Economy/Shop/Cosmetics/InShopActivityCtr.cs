namespace Hokm.Scripts;

/// <summary>Remembers what was equipped when the shop opened.</summary>
public sealed class InShopActivityCtr : Component
{
    private TempActiveCometics[] _activeCosmetic = [];

    /// <summary>-1 until the shop has been opened.</summary>
    public int TempActiveCosmeticId(Cosmetic_Type type) =>
        Array.Find(_activeCosmetic, worn => worn.CosmeticType == type)?.id ?? -1;

    protected override void OnEnable() => _activeCosmetic =
        [.. GameCosmeticData.Kinds.Select(kind => new TempActiveCometics(kind, ProfileDataManager.Instance.SelectedCosmeticIndexId(kind)))];

    private sealed record TempActiveCometics(Cosmetic_Type CosmeticType, int id);
}
