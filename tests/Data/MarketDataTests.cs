/*
 * Cross-checks data that is loaded separately and must agree: the wheel's gifts with the cosmetics
 * catalogue, and the pass packs with the market products.
 */
using Features.KingPass;

namespace Hokm.Tests;

public class MarketDataTests
{
    [Fact]
    public void TheWheelUsesEveryGiftTypeAndOffersExactlyTheCataloguesWheelPrizes()
    {
        using var stage = new Stage();
        var gifts = SpinSettings.Load().giftInfo;
        var prizes = GameCosmeticData.Kinds.SelectMany(GameCosmeticData.Load().ListOf).Where(info => info.acquireType == AcquireType.Spin);

        // Except leaves the enum values that no gift uses, so a missing type and a gift of type
        // None both fail here.
        Assert.Equal([GiftType.None], Enum.GetValues<GiftType>().Except(gifts.Select(gift => gift.giftType)));
        Assert.All(gifts.Where(gift => !gift.IsCosmetic), gift => Assert.NotNull(gift.GiftIcon));
        // OfType drops gifts without a cosmetic reference, and comparing sets ignores order and
        // repeats.
        Assert.Equal(
            prizes.Select(info => new CosmeticReferenceInfo(info.CosmeticType, info.NumberId)).ToHashSet(),
            [.. gifts.Select(gift => gift.CosmeticReference).OfType<CosmeticReferenceInfo>()]);
    }

    [Fact]
    public void EveryPassPackIsOnSaleInBothMarkets()
    {
        using var stage = new Stage();
        var products = Resources.Load<ShopItemMarketData>("shop/products").shopVipItems.SelectMany(item => item.ItemMarketsData);

        // The list is compared in order: a pack's products must come as Cafe then Myket, once
        // each.
        Assert.All(Resources.Load<KingsPassModel>("pass").packs, pack => Assert.Equal(
            [MarketType.Cafe, MarketType.Myket], products.Where(product => product.SKU == pack.sku).Select(product => product.DataMarketType)));
    }
}
