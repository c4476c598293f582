namespace Hokm.Scripts;

/// <summary>Remembers what was equipped when the shop opened.</summary>
public sealed class InShopActivityCtr : Component
{
    private readonly Dictionary<Cosmetic_Type, int> _activeCosmetic = [];

    /// <summary>-1 until the shop has been opened.</summary>
    public int TempActiveCosmeticId(Cosmetic_Type type) => _activeCosmetic.GetValueOrDefault(type, -1);

    protected override void OnEnable()
    {
        foreach (var kind in GameCosmeticData.Kinds)
            _activeCosmetic[kind] = ProfileDataManager.Instance.SelectedCosmeticIndexId(kind);
    }
}
