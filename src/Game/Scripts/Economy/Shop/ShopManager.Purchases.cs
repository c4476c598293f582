/*
 * Sells packs for money, asks about offers paid in coins or tickets, and hands out what the packs
 * hold. A money sale runs from PurchaseItem through a question screen to Purchase, then the
 * market, and its success callback starts Deliver, which calls GivePurchasedItem before it
 * consumes. Offers take another road: AskeForMarketPurchasProgress waits on the accept panel, and
 * ByedActive tells it through byeActive that the player agreed. The special pack views are made
 * during loading and removed one by one as their packs are given.
 */
using Features.CommonPopups;
using Features.KingPass;
using Features.Market;
using Features.Screens.Scripts;

namespace Hokm.Scripts;

// The packs, and paying for them with tickets or money.
public sealed partial class ShopManager
{
    private static readonly TextInfo Succeeded = new("خرید موفق", "Successful purchase");
    private static readonly TextInfo Failed = new("خرید نا موقق", "Un Successful purchase");

    public ShopItemMarketData ShopItemMarketData = null!;
    /// <summary>
    /// Paired by position with coinPack, as ticketInfo is with ticketList, so reordering one array
    /// alone puts packs on the wrong views.
    /// </summary>
    public CoinPackInfo[] coinpackInfo = [];
    public TicketInfo[] ticketInfo = [];
    public CoinPack[] coinPack = [];
    public TicketPack[] ticketList = [];
    public Node specialPackPanel = null!;
    public ShopOffer offer = null!;

    /// <summary>Takes the place of the reward screen's coins, which would make a failure look like a gift.</summary>
    public Sprite failureIcon = null!;

    /// <summary>
    /// Holds the views built for packs that were unsold at load, so that GiveSpecialPack can find
    /// the one to take off the panel.
    /// </summary>
    private readonly List<SpecialPack> _packObjects = [];
    private readonly LocatorField<MarketManager> _marketManager = new();
    private readonly LocatorField<KingsPassManager> _kingsPassManager = new();
    private readonly LocatorField<ScreenManager> _screenManager = new();
    private readonly LocatorField<LocalizationManager> _localizationManager = new();
    /// <summary>
    /// True from the player's consent until just before the paying action runs; new offers are
    /// turned away in between.
    /// </summary>
    private bool byeActive;
    /// <summary>
    /// Numbers the offers, so that a waiting coroutine can tell whether its own is still the
    /// latest. If offer 1 is declined and offer 2 opens before coroutine 1 looks again, consent to
    /// 2 finds 1 != 2 there and pays only once.
    /// </summary>
    private int _offersMade;

    /// <summary>Asks about the <see cref="offer"/>, and runs the action if the player agrees.</summary>
    public IEnumerator AskeForMarketPurchasProgress(Action action)
    {
        // An accepted offer is still to be paid for, so the balance that the caller checked is out of date.
        if (byeActive)
            yield break;
        var panel = UIManager.Instance.shopAccept;
        var thisOffer = ++_offersMade;
        panel.Active = true;
        yield return Wait.While(() => panel.Active);

        // An offer that was declined and followed by another within one frame never saw the panel close.
        if (!byeActive || thisOffer != _offersMade)
            yield break;
        // byeActive stays set during this pause, so a second tap on a buy button cannot start
        // another offer before the first is paid.
        yield return Wait.Seconds(0.2);
        // Cleared before the action runs, so an action that throws does not leave the shop
        // refusing every later offer.
        byeActive = false;
        action();
    }

    /// <summary>
    /// Accepts the open offer. Closing the panel ends the coroutine's wait, and the flag is what
    /// sets consent apart from a plain close, which counts as a refusal.
    /// </summary>
    public void ByedActive()
    {
        byeActive = true;
        UIManager.Instance.shopAccept.Active = false;
        Log.Info($"{byeActive}");
    }

    /// <summary>
    /// Takes a market's SKU, not the item identifier that GivePurchasedItem expects; GetShopItem
    /// translates between them.
    /// </summary>
    public void PurchaseItem(PurchaseItemType type, string sku, Action? successful = null) =>
        PurchaseItem(type, GetShopItem(type, sku), successful);

    /// <summary>Sells an item for money. <paramref name="successful"/> runs once it is paid for, even if the consume then fails.</summary>
    /// <remarks>Its saves land together with the goods.</remarks>
    public void PurchaseItem(PurchaseItemType type, ShopItemData? item, Action? successful = null)
    {
        // An item missing from the market data fails at once, before the player is asked anything.
        if (item is null)
        {
            PurchaseProgresFaile();
            return;
        }
        var question = _localizationManager.Field.GetLocalizeString("AreYouHappyFromYourPurchase", LocalTableName.Shop);
        _screenManager.Field.ShowScreen<QuestionScreen>(
            new QuestionScreen.ScreenDataClass(question, onSuccess: () => Purchase(type, item, successful)));
    }

    /// <summary>
    /// Matches the SKU in whichever market lists it, and gives null if none does. Purchase later
    /// picks the product of the current market, so an item found by one market's SKU may be sold
    /// under another.
    /// </summary>
    public ShopItemData? GetShopItem(PurchaseItemType type, string sku) =>
        ShopItemMarketData.ListOf(type).Find(item => item.ItemMarketsData.Exists(product => product.SKU == sku));

    public void PurchaseProgresFaile() => ShowFailure(Failed);

    /// <summary>
    /// Only reports the sale to analytics; it hands out no goods.
    /// </summary>
    public void GivePurchasedItem(VipInfo info) => GameAnalyticsManager.Instance.KingPassPurchased(info);

    /// <summary>
    /// Deliver runs this inside one joint save, together with the record of the purchase. The id
    /// must be in the catalogue for coins, tickets and special packs, because First throws on an
    /// unknown one, while an unknown pass pack is only logged.
    /// </summary>
    public void GivePurchasedItem(PurchaseItemType type, string itemId)
    {
        UIManager.Instance.loadingPanel.Active = false;
        switch (type)
        {
            case PurchaseItemType.Coin:
                GiveCoins(itemId, Succeeded);
                break;
            case PurchaseItemType.Tikket:
                GameAnalyticsManager.Instance.ShopTokenPackPurchased(GiveTickets(itemId, Succeeded));
                break;
            case PurchaseItemType.SpecialPack:
                GiveSpecialPack(specialPackInfo.First(pack => pack.PuchaseId == itemId));
                break;
            // The guard itself gives the pass: GivePurchasedPack runs as the condition, and the
            // body is reached only when it returns false.
            case PurchaseItemType.VipPack when !_kingsPassManager.Field.GivePurchasedPack(itemId):
                Log.Error($"No pass pack sells {itemId}");
                break;
        }
    }

    private void Purchase(PurchaseItemType type, ShopItemData item, Action? successful)
    {
        var market = _marketManager.Field;
        // Tested before the loading panel opens, since an item without a product in this market
        // never reaches the market call.
        if (item.ItemMarketsData.Find(product => product.DataMarketType == market.Market) is not { } product)
        {
            PurchaseProgresFaile();
            return;
        }
        // Stays up while the market works; GivePurchasedItem closes it on success and ShowFailure
        // on failure.
        UIManager.Instance.loadingPanel.Active = true;
        var request = new MarketRequestData { sku = product.SKU };
        market.Purchase(request, result =>
        {
            // Deliver records this id as granted and consumes with the same request, so it must be
            // filled in first.
            request.purchaseId = result.purchaseId;
            Deliver(type, item.ItemIdentifier, request, isGiven: false, successful).Forget();
        }, PurchaseProgresFaile);
    }

    /// <summary>
    /// Serves both sales and free videos, which pass no message. The pack is returned so that the
    /// caller can report it to analytics.
    /// </summary>
    private CoinPackInfo GiveCoins(string packId, TextInfo? message)
    {
        var pack = coinpackInfo.First(info => info.id == packId);
        DataSaver.Instance.IncreaseCoin(pack.coin);
        UIManager.Instance.ResourceGiftPopup(pack.coin, isGold: true, message);
        return pack;
    }

    private TicketInfo GiveTickets(string packId, TextInfo? message)
    {
        var pack = ticketInfo.First(info => info.id == packId);
        DataSaver.Instance.IncreaseTicket(pack.ticket);
        UIManager.Instance.ResourceGiftPopup(pack.ticket, isGold: false, message);
        return pack;
    }

    private void GiveSpecialPack(SpecialPackInfo pack)
    {
        // Set before CloseOffersIfSoldOut, which counts this pack as sold only by this mark.
        pack.Purchased = true;
        _packObjects.Find(view => view.PackId == pack.PuchaseId)?.Node.Destroy();
        CloseOffersIfSoldOut();
        foreach (var (kind, id) in pack.CosmeticReference)
            AcquireCosmetic(id, kind);
        // One save covers the whole loop, because AcquireCosmetic marks ownership without saving.
        SaveShopData();
        if (pack.Gold > 0)
            DataSaver.Instance.IncreaseCoin(pack.Gold);
        if (pack.Tikket > 0)
            DataSaver.Instance.IncreaseTicket(pack.Tikket);
        GameAnalyticsManager.Instance.ShopSpecialPackPurchased(pack);
        UIManager.Instance.CosmeticGiftPopup(pack);
        // A duration of zero means the pack holds no pass, so neither the pass nor its popup is
        // touched.
        if (pack.kingsPackDuration > 0)
        {
            _kingsPassManager.Field.ActiveVip(pack.kingsPackDuration);
            _kingsPassManager.Field.OpenGiftPopup(pack.kingsPackDuration);
        }
    }

    private void ShowFailure(TextInfo message)
    {
        UIManager.Instance.loadingPanel.Active = false;
        UIManager.Instance.ResourceGiftPopup(0, isGold: true, message, failureIcon);
    }

    private void ShopInit()
    {
        CoinShopInit();
        TicketShopInit();
        UIManager.Instance.SetProfileData();
    }

    private void CoinShopInit()
    {
        // Zip stops at the shorter array: with four views and three infos, the fourth view is
        // never initialised.
        foreach (var (view, info) in coinPack.Zip(coinpackInfo))
            view.InitCoinPack(info);
    }

    private void TicketShopInit()
    {
        foreach (var (view, info) in ticketList.Zip(ticketInfo))
            view.InitTikketPack(info);
    }

    private void specialPackInit()
    {
        foreach (var info in specialPackInfo.Where(pack => !pack.Purchased))
        {
            var view = Resources.Instantiate(info.PackPrefab).GetComponent<SpecialPack>()!;
            view.InitSpecialPack(info);
            ShopPanelLanguageCtr.AsingInstantiatedObj(view.fa, view.en);
            specialPackPanel.Add(view.Node);
            _packObjects.Add(view);
        }
        // Needed at load too, for a player who bought the last pack in an earlier run and gets no
        // views here.
        CloseOffersIfSoldOut();
    }

    private void CloseOffersIfSoldOut()
    {
        // All is also true for an empty catalogue, so having no special packs closes the offers as
        // well.
        if (specialPackInfo.All(pack => pack.Purchased))
            UIManager.Instance.ShopOfferPackClose();
    }
}
