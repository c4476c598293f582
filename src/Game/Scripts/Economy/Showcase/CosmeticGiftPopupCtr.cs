/*
 * Fills one slot per cosmetic kind, with the gift where the pack has one and otherwise with what
 * the lobby shows. ShowPopUp keeps the pack, and SellectCosmetics later equips its gifts through
 * ShopManager and closes the popup.
 */
namespace Hokm.Scripts;

/// <summary>Shows gifted cosmetics among those that the player wears, and offers to equip them.</summary>
public sealed class CosmeticGiftPopupCtr : Component
{
    public string defultTitleFa = "", defultTitleEn = "";
    public Label titleFa = null!, titleEn = null!;
    public Dictionary<Cosmetic_Type, Image> slots = [];
    public Color newItemColore, notNewItemColore;

    private SpecialPackInfo _rewardInfo = new();

    public void ShowPopUp(SpecialPackInfo rewardInfo, TextInfo? textInfo)
    {
        // A pack without cosmetics opens nothing and leaves the pack kept earlier in place.
        if (rewardInfo.CosmeticReference.Count == 0)
            return;
        _rewardInfo = rewardInfo;
        Log.Info($"=================================CosmeticCount {rewardInfo.CosmeticReference.Count.Digits()}");
        rewardInfo.CosmeticReference.ForEach(cosmetic => Log.Info(cosmetic.ToString()));
        (titleFa.Text, titleEn.Text) = (textInfo?.Fa ?? defultTitleFa, textInfo?.En ?? defultTitleEn);
        foreach (var (kind, slot) in slots)
        {
            (slot.Sprite, slot.Tint) = rewardInfo.LastOf(kind) is { } gift
                ? (ShopManager.Instance.CosmeticProps(kind, gift.ReferenceNumberId).Sprite, newItemColore)
                : (UIManager.Instance.LobbySlot(kind).CosmeticSprit, notNewItemColore);
        }
        Node.Active = true;
    }

    public void SellectCosmetics()
    {
        foreach (var kind in GameCosmeticData.Kinds)
        {
            // The same LastOf that filled the slots, so what gets equipped is what was shown, even
            // when a pack holds two gifts of one kind.
            if (_rewardInfo.LastOf(kind) is { } gift)
                ShopManager.Instance.SelectCosmetic(gift);
        }
        closPopUp();
    }

    public void closPopUp() => UIManager.Instance.OpenPopup(Node);
}
