namespace Hokm.Scripts;

/// <summary>How to draw one cosmetic: its animated look if it has one, and its flat picture.</summary>
public sealed record CosmeticViweProps(CosmeticPrefabProp? Prefab, Sprite Sprite);
