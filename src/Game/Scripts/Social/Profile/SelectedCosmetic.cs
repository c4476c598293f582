namespace Hokm.Scripts;

/// <summary>The cosmetic of one kind that a player has equipped.</summary>
public sealed class SelectedCosmetic(Cosmetic_Type type, int? indexId = null)
{
    public Cosmetic_Type Type { get; } = type;

    /// <summary>The cosmetic's number in the catalogue. The server's "none" is 0.</summary>
    public int? IndexId { get; set; } = indexId;

    /// <summary>One element for each kind, at the index of that kind.</summary>
    public static SelectedCosmetic[] EmptySet() =>
        [.. Enum.GetValues<Cosmetic_Type>().Select(kind => new SelectedCosmetic(kind))];
}
