/*
 * Builds the shop page and fills in the fields of UIManager and ShopManager that refer to it.
 * Manager loads the catalogue and pack lists and must come first, because Build makes one cell for
 * each coin and ticket pack in them. Build then creates four tabs, whose pages and headers lie on
 * top of each other and start hidden; a tab button passes its page to the UIManager to be opened.
 * The switch at the bottom is for the sections of goods for sale and goods owned, which are
 * registered while the tabs are built.
 */
namespace Hokm.Scenes;

/// <summary>The shop: a tab of packs, three tabs of cosmetics, and the switch between those for sale and those owned.</summary>
public static class ShopPage
{
    /// <summary>
    /// ShelfWidth is three cells of 236 and two gaps of 16. The four tab buttons, with gaps of 10,
    /// come to 742, so tabs and shelves have nearly the same edges.
    /// </summary>
    private const float ShelfWidth = 740, TabWidth = 178, TabHeight = 112;

    private static readonly BoxStyle Edge = new(Gold.WithAlpha(0.6f));

    /// <summary>The shop's manager, with its catalogue and packs.</summary>
    public static ShopManager Manager()
    {
        var packs = Resources.Load<ShopPacks>("shop/packs");
        return new ShopManager
        {
            GameCosmeticData = GameCosmeticData.Load(),
            AcquireInfos = Resources.Load<AcquireData[]>("shop/acquire-notes"),
            GameCurrencyIconsData = Resources.Load<CurrencyIconDataSo>("shop/currency-icons"),
            ShopItemMarketData = Resources.Load<ShopItemMarketData>("shop/products"),
            coinpackInfo = packs.coinpackInfo,
            ticketInfo = packs.ticketInfo,
            specialPackInfo = packs.specialPackInfo,
            failureIcon = Sprite.Load("icons/warning"),
        };
    }

    public static Node Build(UIManager ui, ShopManager shop)
    {
        Node Shelf(Cosmetic_Type kind, string fa, string en) => CosmeticSection(ui, shop, kind, fa, en);

        (ShopTab Tab, Node Button)[] tabs =
        [
            Tab(ui, "CommonShop", new("بسته‌ها", "Packs"), "currency/coins-3", ui.alertCommenShop = Badge(),
                Packs(ui, shop)),
            Tab(ui, "Chair and Table", new("تخت و میز", "Thrones and tables"), "cosmetics/chair-4", ui.alertChair_Table = Badge(),
                Shelf(Cosmetic_Type.Chaire, "تخت‌ها", "Thrones"), Shelf(Cosmetic_Type.Table, "میزها", "Tables")),
            Tab(ui, "Card and Crown", new("کارت و تاج", "Cards and crowns"), "cosmetics/crown-4", ui.alertCard_Crown = Badge(),
                Shelf(Cosmetic_Type.Card, "پشت کارت‌ها", "Card backs"), Shelf(Cosmetic_Type.Crown, "تاج‌ها", "Crowns")),
            Tab(ui, "Avatars And Borders", new("چهره و قاب", "Avatars and frames"), "icons/avatar", ui.alertBorder_Avatar = Badge(),
                Shelf(Cosmetic_Type.Avatar, "چهره‌ها", "Avatars"), Shelf(Cosmetic_Type.Frame, "قاب‌ها", "Frames")),
        ];
        // The order of this list is a contract with ThroneRoom, whose ShopTab numbers count along
        // it: 0 packs, 1 thrones and tables, 2 cards and crowns, 3 avatars and frames. Moving a
        // tab means changing those numbers.
        ui.shopTabs = [.. tabs.Select(tab => tab.Tab)];

        // The pages are 956 high and centred at -114, so they run from -592 to 364. The two edge
        // lines, 2 thick at 365 and -593, lie just outside that range; move them along with the
        // page.
        return Page("ShopPage",
            PageHeader(Group("", ui.shopTabs.Select(tab => tab.header)), BackButton().OnClick(() => ui.OpenPanel(ui.mainMenu))),
            Row(10, tabs.Select(tab => tab.Button)).At(0, 440),
            Group("", ui.shopTabs.Select(tab => tab.page)).At(0, -114),
            Surface(Edge, 800, 2).At(0, 365),
            Surface(Edge, 800, 2).At(0, -593),
            SaleOrOwnedSwitch(ui).At(0, -650))
            .With(shop.inShopActivityCtr = new InShopActivityCtr())
            .With(shop.ShopPanelLanguageCtr = new PanelLanguageCtr());
    }

    /// <summary>A tab of the shop. Its button and its page's title give it the same name.</summary>
    private static (ShopTab, Node) Tab(UIManager ui, string name, TextInfo caption, string art, Node badge, params Node[] sections)
    {
        var header = Title(caption.Fa, caption.En);
        var page = Scroller(790, 956, Column(Gap, sections).Set(column => column.Padding = new Vector2(0, SmallGap)));
        // Made before the button, because the button shows the tab's light and carries its lift.
        var tab = new ShopTab(page.Named(name).FadingIn().Hidden(), header.Hidden(),
            Surface(LitPlate, TabWidth, TabHeight).Hidden(), new TweenPosition(default, new Vector2(0, 8), Quick));
        var button = Pressable(caption.En, TabWidth, TabHeight,
            Surface(Plate, TabWidth, TabHeight),
            tab.light,
            Picture(art, 66, 54).At(0, 24),

            // Two short lines read better than one shrunk to fit.
            Text(caption.Fa, caption.En, StrongText with { Size = 22 }).Sized(TabWidth - 16, 54).Set(label => label.Wraps = true)
                .At(0, -27),
            badge.AtMirrored(72, 44)).OnClick(() => ui.OpenShopTap(page));
        // The button rises by 8 inside a space of fixed size, so the lift does not push the other
        // tabs about in their row.
        return (tab, Space(TabWidth, TabHeight).Holding(button.With(tab.lift)));
    }

    private static Node[] Packs(UIManager ui, ShopManager shop)
    {
        // Only the number of infos is used here: the cells start without content, in the same
        // order as the infos, so index i in one list matches index i in the other.
        shop.ticketList = [.. shop.ticketInfo.Select(_ => ShopCells.Tickets())];
        shop.coinPack = [.. shop.coinpackInfo.Select(_ => ShopCells.Coins())];
        // The special packs' column starts empty and is handed to the shop manager, unlike the
        // other two sections, whose cells exist from the start.
        return
        [
            ui.offerSection = Section("Offers", "بسته‌های ویژه", "Special packs", shop.specialPackPanel = Column(16)),
            ui.ticketSection = Section("TicketPacks", "بلیت", "Tickets", Cells(shop.ticketList.Select(pack => pack.Node))),
            ui.coinSection = Section("CoinPacks", "سکه", "Coins", Cells(shop.coinPack.Select(pack => pack.Node))),
        ];
    }

    private static Node CosmeticSection(UIManager ui, ShopManager shop, Cosmetic_Type kind, string fa, string en)
    {
        var (forSale, owned) = (Cells().Named("ForSale"), Cells().Named("Mine").Hidden());
        // The two lists grow in step, so one index means the same kind in both. The order is that
        // of the tabs: throne, table, card, crown, avatar, frame.
        ui.buySections.Add(forSale);
        ui.ownedSections.Add(owned);
        // The shelf gets a way to make cells, not the cells themselves, and the two empty grids to
        // put them in.
        shop.shelves[kind] = new CosmeticShelf(() => ShopCells.Cosmetic(kind), forSale, owned);
        return Section(en, fa, en, forSale, owned);
    }

    /// <summary>
    /// The heading's 340 and the two dividers of 170 leave 60 of the shelf's 740 for the two gaps
    /// between them.
    /// </summary>
    private static Node Section(string name, string fa, string en, params Node[] content) =>
        Column(SmallGap, [Row(Gap, Divider(170), Heading(fa, en).Within(ShelfWidth - 400), Divider(170)), .. content]).Named(name);

    private static Grid Cells(params IEnumerable<Node> cells) => new(3, ShopCells.CellSize, 16, cells);

    private static Node SaleOrOwnedSwitch(UIManager ui)
    {
        // Must be set before the halves are built, since each looks up its tween by index. Scaling
        // from (0, 1) to one makes the turquoise face spread sideways at full height.
        ui.tweenScaleBottomBar = [new TweenScale(new(0, 1), Vector2.One, Quick), new TweenScale(new(0, 1), Vector2.One, Quick)];

        Button Half(int index, string fa, string en) => Pressable(en, 290, 72,
            Surface(TurquoiseFace, 290, 66).At(0, 2).Scaled(0).With(ui.tweenScaleBottomBar[index]),
            Text(fa, en, StrongText).Within(250)).OnClick(() =>
            {
                // The call does not say which half was pressed, so a press on the half already in
                // use must not reach it. With isOnShop true, half 0 compares true with true and
                // does nothing, while half 1 compares true with false and switches.
                if (ui.isOnShop != (index == 0))
                    ui.ShopBottomTabTweenHandel();
            });

        return Row(0,
            Half(0, "برای خرید", "For sale"),
            Half(1, "دارایی من", "Owned").Holding(ui.alertOwnedTabBtn = Badge().AtMirrored(128, 28))).On(Well, 10, 8);
    }
}
