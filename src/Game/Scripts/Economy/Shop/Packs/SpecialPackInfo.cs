namespace Hokm.Scripts;

/// <summary>A bundle of currency, pass days and cosmetics: sold once in the shop, or handed over as a reward.</summary>
public sealed class SpecialPackInfo
{
    public string PuchaseId = "";
    public int Price;

    /// <summary>The name of the template that shows it in the shop.</summary>
    public string PackPrefab = "";

    public int Gold, Tikket, kingsPackDuration;
    public List<CosmeticReferenceInfo> CosmeticReference = [];
    public bool Purchased;

    /// <summary>The one that is shown and equipped, where it holds several cosmetics of a kind.</summary>
    public CosmeticReferenceInfo? LastOf(Cosmetic_Type kind) =>
        CosmeticReference.FindLast(cosmetic => cosmetic.CosmeticType == kind);
}
