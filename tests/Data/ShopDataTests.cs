/*
 * Checks that what the shop sells can be bought and that its special packs agree with the
 * catalogue. Both tests read the shop through ShopPage.Manager, which needs the Stage to be open.
 */
using Features.KingPass;
using Hokm.Scenes;

namespace Hokm.Tests;

public sealed class ShopDataTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the tests do not share a stage.
    /// </summary>
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void EverythingSoldForMoneyHasAProductInBothMarkets()
    {
        var shop = ShopPage.Manager();
        (PurchaseItemType Type, string Id)[] items =
        [
            .. shop.ticketInfo.Where(pack => pack.id != PackInfo.VideoItem).Select(pack => (PurchaseItemType.Tikket, pack.id)),
            .. shop.specialPackInfo.Select(pack => (PurchaseItemType.SpecialPack, pack.PuchaseId)),
            .. Resources.Load<KingsPassModel>("pass").packs.Select(pack => (PurchaseItemType.VipPack, pack.sku)),
        ];

        // When Find returns null the whole expression is null, which differs from the two markets,
        // so a missing product fails.
        Assert.All(items, item => Assert.Equal([MarketType.Cafe, MarketType.Myket],
            shop.ShopItemMarketData.Find(item.Type, item.Id)?.ItemMarketsData.Select(product => product.DataMarketType)));
    }

    [Fact]
    public void TheSpecialPacksHoldExactlyTheCosmeticsThatPointToThem()
    {
        var shop = ShopPage.Manager();
        var entries = GameCosmeticData.Kinds.SelectMany(shop.GameCosmeticData.ListOf).ToArray();

        Assert.Distinct(entries.Select(info => (info.CosmeticType, info.NumberId)));
        // Order is ignored, but strict allows no extras: a cosmetic put in two packs is left over
        // once and fails.
        Assert.Equivalent(
            entries.Where(info => info.acquireType == AcquireType.SpecialPack).Select(info => (info.CosmeticType, info.NumberId)),
            shop.specialPackInfo.SelectMany(pack => pack.CosmeticReference).Select(gift => (gift.CosmeticType, gift.ReferenceNumberId)),
            strict: true);
    }
}
