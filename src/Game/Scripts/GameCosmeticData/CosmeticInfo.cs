namespace Hokm.Scripts;

/// <summary>One entry of the cosmetic catalogue.</summary>
public sealed class CosmeticInfo
{
    public Cosmetic_Type CosmeticType;

    /// <summary>Unique within the kind, from 1.</summary>
    public int NumberId;

    public AcquireType acquireType;
    public required Sprite Sprite;
    public Flourish Flourish;
    public CosmeticCost_Type CostType;
    public int CostAmount;
    public GenderType ForGender = GenderType.All;
    public bool HideCosmetic;
    public bool isKingPass;

    public int Index => NumberId - 1;
    public Cost Cost => new(CostAmount, CostType == CosmeticCost_Type.Gold);
    public bool HaveUsablePrefab => Flourish != Flourish.None;

    /// <summary>The animated look, if it has one.</summary>
    public CosmeticPrefabProp? Prefab => HaveUsablePrefab ? Look : null;

    /// <summary>The look, animated or still. It is a template: show it with <see cref="CosmeticPrefabProp.Instantiate"/>.</summary>
    public CosmeticPrefabProp Look => field ??= CosmeticPrefabProp.Make(Sprite, Flourish);
}
