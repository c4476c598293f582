/*
 * Runs two choices on the shop page: which tab is open, and whether the shelves show goods for
 * sale or owned ones. OpenShopTap makes the first and ShowShopSections the second. The packs tab
 * ties them together: opening it switches to the for-sale side, and switching to the owned side
 * leaves it for the avatars tab. ShopAlertUpdate derives the badges from ShopManager and from the
 * side shown, so it has to run after a change of side.
 */
namespace Hokm.Scripts;

// The shop page: its tabs, the switch between what is for sale and what is owned, and the badges.
public sealed partial class UIManager
{
    private const int PacksTab = 0, AvatarsTab = 3;

    public ShopTab[] shopTabs = [];
    public List<Node> buySections = [], ownedSections = [];
    public Tween[] tweenScaleBottomBar = [];
    public Node alertBorder_Avatar = null!, alertCard_Crown = null!, alertChair_Table = null!;
    public Node alertOwnedTabBtn = null!, alertCommenShop = null!, alertMainMenueShopBtn = null!;
    public Node offerSection = null!, coinSection = null!, ticketSection = null!;
    public Node shopAccept = null!, notEnoughMoney = null!, notEnoughTickets = null!, loadingPanel = null!;

    /// <summary>The shelves show what is for sale, not what is owned.</summary>
    public bool isOnShop { get; private set; }

    public void OpenShop()
    {
        OpenPanel(shop);
        OpenShopTap(shopTabs[PacksTab].page);
        // OpenShopTap returns early when the packs tab is already open, so the badges are
        // refreshed here as well.
        ShopAlertUpdate();
    }

    public void OpenShopOnCurrency(bool coins)
    {
        // Opened first, because OpenShopTap scrolls the page to its start and would undo the
        // scroll below.
        OpenShop();
        shopTabs[PacksTab].page.ScrollTo(coins ? coinSection : ticketSection);
    }

    public void OpenShopOnCosmetic(int shopTapIndex)
    {
        OpenPanel(shop);
        OpenShopTap(shopTabs[shopTapIndex].page);
        // OpenShopTap sets the side for the packs tab alone, so the side last chosen is applied
        // again here.
        ShowShopSections(isOnShop);
    }

    /// <summary>
    /// The page must belong to one of shopTabs: for another, FindIndex gives -1 and the indexing
    /// below throws.
    /// </summary>
    public void OpenShopTap(ScrollView page)
    {
        if (haveLocalProgress)
            return;
        Audio.PlayAudioEffect(Audio.buttonClick);
        var index = Array.FindIndex(shopTabs, tab => tab.page == page);
        if (shopTabs[index].IsOpen)
            return;
        foreach (var tab in shopTabs)
            tab.IsOpen = tab.page == page;
        ShopTapPlayAnimation(index);
        if (index == PacksTab)
            ShowShopSections(forSale: true);
        page.ScrollToStart();
    }

    public void ShopTapPlayAnimation(int index)
    {
        // The chosen tab is reversed with the rest, so its forward play has to come last.
        foreach (var tab in shopTabs)
            tab.lift.PlayReverse();
        shopTabs[index].lift.PlayForward();
    }

    public void ShopBottomTabTweenHandel()
    {
        ShowShopSections(!isOnShop);
        // isOnShop already holds the new side here.
        if (!isOnShop && shopTabs[PacksTab].IsOpen)
            OpenShopTap(shopTabs[AvatarsTab].page);
        else
            StartCoroutine(SameOldGridUpdatProblem(shopTabs.First(tab => tab.IsOpen)));
    }

    public void ShopOfferPackClose() => offerSection.Active = false;

    /// <summary>
    /// An unseen card, for example, lights the owned-tab badge while goods for sale are shown; on
    /// the owned side that badge goes out and alertCard_Crown lights instead.
    /// </summary>
    public void ShopAlertUpdate()
    {
        var store = ShopManager.Instance;
        var (avatars, cards, chairs) = (store.HaveUnseenAvatar_Border, store.HaveUnseenCard_Crown, store.HaveUnseencChaire_Table);
        var showsOwned = ownedSections[0].Active;
        alertCommenShop.Active = store.HaveAvalableVideo;
        alertMainMenueShopBtn.Active = store.HaveAvalableVideo || avatars || cards || chairs;
        alertOwnedTabBtn.Active = !showsOwned && (avatars || cards || chairs);
        alertBorder_Avatar.Active = showsOwned && avatars;
        alertCard_Crown.Active = showsOwned && cards;
        alertChair_Table.Active = showsOwned && chairs;
    }

    public void OpenAcquirePlace(AcquireType acquireType)
    {
        switch (acquireType)
        {
            case AcquireType.Spin:
                SpinManager.Instance.OpenSpin();
                break;
            case AcquireType.SpecialPack:
                OpenShopTap(shopTabs[PacksTab].page);
                break;
            case AcquireType.LevelPass:
                ExpManager.Instance.openLevelPass();
                break;
            default:
                Log.Info($" AcquirePlace for {acquireType} not Made");
                break;
        }
    }

    /// <summary>Tells the player that there are too few coins, or tickets.</summary>
    public void ShowNotEnough(bool coins)
    {
        OpenPopup(coins ? notEnoughMoney : notEnoughTickets);
        Audio.PlayAudioEffect(Audio.dontPlay);
    }

    // Showing the page anew makes its other shelves ease in, and lets cells that were just bought move to the owned ones.
    private static IEnumerator SameOldGridUpdatProblem(ShopTab tab)
    {
        yield return Wait.EndOfFrame;
        tab.page.Active = false;
        yield return null;
        yield return Wait.EndOfFrame;
        // The player may have changed tabs during the wait, so the page comes back only if its tab
        // is still open.
        tab.page.Active = tab.IsOpen;
        tab.page.ScrollToStart();
    }

    private void ShowShopSections(bool forSale)
    {
        isOnShop = forSale;
        tweenScaleBottomBar[forSale ? 0 : 1].PlayForward();
        tweenScaleBottomBar[forSale ? 1 : 0].PlayReverse();
        buySections.ForEach(section => section.Active = forSale);
        ownedSections.ForEach(section => section.Active = !forSale);
        // Reads whether ownedSections[0] is active, so it comes after the sections are switched.
        ShopAlertUpdate();
    }
}
