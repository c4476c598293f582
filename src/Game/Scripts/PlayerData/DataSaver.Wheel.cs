namespace Hokm.Scripts;

public sealed partial class DataSaver
{
    /// <summary>The kind of cosmetic that the daily wheel now offers.</summary>
    public GiftType SpinRotatingGiftType => (GiftType)Int("CosmeticType", (int)GiftType.Avatar);
    public void SetSpinRotatingGiftType(GiftType type) => Set("CosmeticType", (int)type);
}
