/*
 * Plays through the cosmetic shop: names of places, buying, wearing, badges, gifts, pass-only
 * items and shelf order. A purchase or an equip click in the shop changes what is worn at once,
 * but the lobby shows it after the player returns, playing the changes in turn while navigation
 * waits. Tests therefore call Settle before reading the lobby, or WaitUntil to catch a step
 * midway. Shown and IsInSight read the lobby slots for them.
 */
using Features.KingPass;
using static Hokm.Scripts.Cosmetic_Type;

namespace Hokm.Tests;

public class CosmeticShopTests
{
    [Theory]
    [InlineData(Language.Persian, "بسته‌ها|تخت و میز|کارت و تاج|چهره و قاب", "جوایز سطح")]
    [InlineData(Language.English, "Packs|Thrones and tables|Cards and crowns|Avatars and frames", "Level rewards")]
    public void EachPlaceIsCalledOneNameOnItsButtonAndOverItsPage(Language language, string shopTabs, string levelRewards)
    {
        using var player = Visitor.AtLobby(language);
        player.Click("Shop");
        // Pairs the fixed names by which buttons are found with the texts expected on screen, so
        // the same clicks serve both languages.
        foreach (var (button, name) in new[] { "Packs", "Thrones and tables", "Cards and crowns", "Avatars and frames" }.Zip(shopTabs.Split('|')))
        {
            player.Click(button);
            Assert.Equal((name, name), (player.Texts(button)[0], ((Label)player.Ui.shopTabs.Single(tab => tab.header.Active).header).Text));
        }

        player.Click("Back", "Level rewards");
        Assert.Equal((levelRewards, levelRewards), (player.Texts("Lobby/Level rewards")[0], player.Texts("LevelPass")[0]));
    }

    [Theory, BothLanguages]
    public void ABoughtCosmeticIsWornInTheLobbyAndKept(Language language)
    {
        using var player = Visitor.AtLobby(language);
        player.Snap("throne-room");

        player.Click("Shop", "Thrones and tables");
        player.Snap("shop-furniture");
        // Cancelling must cost nothing, which the untouched purse confirms.
        player.Click("Table2", "ShopAccept/Cancel");
        player.Settle();
        Assert.Equal((1000, 10), player.Purse);

        player.Click("Table2");
        player.Snap("shop-accept");
        player.Click("Accept", "Table2");
        player.Settle();
        player.Click("Avatars and frames", "Frame4", "Accept");
        player.Settle();
        player.Snap("shop-portraits");
        // Table 2 costs 800 coins and frame 4 costs 10 tickets: 1000 - 800 = 200 and 10 - 10 = 0.
        // The lobby behind the shop still shows the old table until the player goes back.
        Assert.Equal((200, 0), player.Purse);
        Assert.Equal("cosmetics/table-1", Shown(player, Table));

        player.Click("Cards and crowns");
        player.Snap("shop-regalia");
        // Crown 2 costs more than what is left, so this click leads to the notice in place of the
        // offer.
        player.Click("Crown2");
        player.Snap("shop-not-enough");
        player.Click("NotEnoughCoins/OK", "Owned", "Thrones and tables");
        player.Snap("shop-owned");
        Assert.True(player.Shows("Mine/Table2"));

        player.Click("Back");
        player.Settle();
        Assert.Equal(("cosmetics/table-2", "cosmetics/frame-4"), (Shown(player, Table), Shown(player, Frame)));

        player.Restart();
        Assert.Equal(("cosmetics/table-2", "cosmetics/frame-4"), (Shown(player, Table), Shown(player, Frame)));
        Assert.Equal((200, 0), player.Purse);
        // The table in the throne room is itself a way in, straight to the player's own tables.
        player.Click("ThroneRoom/Table", "Mine/Table1", "Back");
        player.Settle();
        Assert.Equal("cosmetics/table-1", Shown(player, Table));
    }

    [Fact]
    public void AWornCosmeticWhoseRecordWasLostAtQuitIsRecordedAtTheNextStart()
    {
        using var player = Visitor.AtLobby();
        // Loses the requests that carry the ownership record while the others pass, so the table
        // is worn but not recorded as owned. The next start has to notice this and write table 2
        // into the record.
        player.Network.Doom("shop_info", Fate.RequestLost);
        player.Click("Shop", "Thrones and tables", "Table2", "Accept", "RetryPanel/Close");
        player.Relaunch();
        player.Network.Heal();
        player.Find("Lobby");
        player.Settle();
        Assert.Contains("\"OwnedTable\":[1,2]", player.ValuesOnServer()["shop_info"]);
    }

    [Fact]
    public void ACosmeticIsWornEvenIfTheShopIsLeftTheMomentItIsBought()
    {
        using var player = Visitor.AtLobby();
        // No Settle between Accept and Back: leaving at once must not cancel the equip, neither in
        // the lobby nor in the profile on the server.
        player.Click("Shop", "Thrones and tables", "Table2", "Accept", "Back");
        player.Settle();
        Assert.Equal(("cosmetics/table-2", 2), (Shown(player, Table), player.ProfileOnServer().table));
    }

    [Theory, BothLanguages]
    public void TheLobbyPlaysTheLastRealChangeOfEachKindWhileNavigationWaits(Language language)
    {
        using var player = Visitor.AtLobby(language);
        // Gives the items without payment, so that the clicks below only equip them.
        foreach (var (kind, id) in new[] { (Table, 2), (Table, 3), (Chaire, 4), (Cosmetic_Type.Card, 2) })
            ShopManager.Instance.AcquireCosmetic(id, kind);
        // Table goes 2 then 3, so only 3 is to be played. Card goes 2 then back to 1, which is no
        // change at all. The final click on Shop falls while the changes play and must do nothing.
        player.Click("Shop", "Owned", "Thrones and tables", "Table2", "Chaire4", "Table3", "Cards and crowns", "Card2", "Card1", "Back", "Shop");
        Assert.False(player.Shows("ShopPage"));

        player.WaitUntil(() => Shown(player, Table) != "cosmetics/table-1");
        Assert.Equal("cosmetics/table-3", Shown(player, Table));
        // While the table changes, crown and card are hidden but the avatar stays in sight. In the
        // chair's turn the chair is the only kind left.
        Assert.Equal([false, false, true], new[] { Crown, Cosmetic_Type.Card, Avatar }.Select(kind => IsInSight(player, kind)));
        player.WaitUntil(() => Shown(player, Chaire) == "cosmetics/chair-4");
        Assert.Equal([Chaire], GameCosmeticData.Kinds.Where(kind => IsInSight(player, kind)));
        player.Snap("throne-room-change");

        // Coming back to the lobby starts the sequence over.
        player.Ui.CheckForCosmeticChanges();
        player.Settle();
        Assert.All(GameCosmeticData.Kinds, kind => Assert.True(IsInSight(player, kind)));
        // This line would be logged by a step for the card, which had no real change to play.
        Assert.DoesNotContain("IEnumerator don?     Card", player.Log);
        player.Click("Shop");
        Assert.True(player.Shows("ShopPage"));
    }

    [Theory]
    [InlineData("Wheel", "WheelPopup/Close"), InlineData("Shop", "Back")]
    public void AnEquippedGiftReachesTheLobbyWhereverThePlayerGoesFirst(string place, string wayBack)
    {
        using var player = Visitor.AtLobby();
        // Two avatars test that the later one wins, and card 77 must leave card 1 worn. The gift
        // is equipped from the lobby, then another place is opened before the result is read.
        var gift = new SpecialPackInfo
        {
            CosmeticReference = [new(Avatar, 9), new(Crown, 6), new(Avatar, 12), new(Cosmetic_Type.Card, 77)],
        };
        foreach (var (kind, id) in gift.CosmeticReference)
            ShopManager.Instance.AcquireCosmetic(id, kind);
        player.Ui.CosmeticGiftPopup(gift);
        player.Click("Equip", place, wayBack);
        player.Settle();

        Assert.Equal(["cosmetics/avatar-12", "cosmetics/crown-6", "cosmetics/card-1"],
            new[] { Avatar, Crown, Cosmetic_Type.Card }.Select(kind => Shown(player, kind)));
    }

    [Fact]
    public void AChangeWithoutAPictureReleasesNavigation()
    {
        using var player = Visitor.AtLobby();
        // Without a picture there is nothing to play, yet the wait on navigation must end, or the
        // clicks on the wheel that follow would have no effect.
        player.Ui.LobbyTableChange(null, first: true);
        player.Click("Wheel", "WheelPopup/Close");
        player.Settle();

        Assert.Contains("image == null=> True", player.Log);
        Assert.Equal("cosmetics/table-1", Shown(player, Table));
    }

    [Fact]
    public void AnOfferDeclinedInTheFrameOfTheNextIsNotBoughtWithIt()
    {
        using var player = Visitor.AtLobby();
        player.Click("Shop", "Thrones and tables", "Table2");
        player.Ui.OpenPopup(player.Ui.shopAccept);
        ShopManager.Instance.CellOf(Table, 2)!.Select();
        // Makes a second table affordable, so that a double purchase would show: 2000 - 800 = 1200
        // is right, while paying twice would leave 400.
        player.Saved.IncreaseCoin(1000);

        player.Click("Accept");
        player.Settle();
        Assert.Equal(1200, player.Saved.Coin);
    }

    [Fact]
    public void APassOnlyCosmeticIsNeitherBoughtNorEquippedWithoutThePass()
    {
        using var player = Visitor.AtLobby();
        player.Saved.IncreaseTicket(100);
        // The pass a new player starts with still runs here, so card 8 can be bought for 30 of the
        // 110 tickets. Card 1 is put back on before the eight days that end the pass.
        player.Click("Shop", "Cards and crowns", "Card8", "Accept");
        player.Settle();
        player.Click("Owned", "Card1");
        player.Skip(TimeSpan.FromDays(8));
        player.Wait(1.1);
        Assert.Equal(["Zadur Azev"], player.Texts("Card8"));

        // Both an owned and an unowned pass item now answer with a popup to close. Purse and worn
        // card must stay as they were.
        player.Click("Card8", "Close", "For sale", "Thrones and tables", "Table8", "Close");
        player.Settle();
        Assert.Equal((1000, 80), player.Purse);
        Assert.Equal(1, ShopManager.Instance.Equipped(Cosmetic_Type.Card).NumberId);

        // With a pass active again, the cell goes back to showing its price.
        QfLocator.Resolve<KingsPassManager>().ActiveVip(1);
        Assert.Equal(["40"], player.Texts("Table8"));
    }

    [Theory]
    [InlineData("Table6", "WheelPopup"), InlineData("Table7", "Offers"), InlineData("Table5", "LevelPass")]
    public void ACosmeticThatIsNotSoldLeadsToWhereItIsWon(string cell, string place)
    {
        using var player = Visitor.AtLobby();
        player.Click("Shop", "Thrones and tables", cell);
        player.Find(place);
    }

    [Fact]
    public void BadgesLeadToAnUnseenCosmeticUntilItIsWorn()
    {
        using var player = Visitor.AtLobby();
        player.Click("Shop");
        // The badge moves with the player: first on the Owned switch, then, once that is open, on
        // the tab that holds the new avatar. Wearing avatar 2 clears it, and the restart shows
        // that this was saved.
        Assert.Equal((true, false), (player.Shows("Owned/Badge"), player.Shows("Avatars and frames/Badge")));
        player.Click("Owned");
        Assert.Equal((false, true), (player.Shows("Owned/Badge"), player.Shows("Avatars and frames/Badge")));
        player.Click("Avatar2", "For sale", "Back");
        player.Settle();

        player.Restart();
        player.Click("Shop");
        Assert.False(player.Shows("Owned/Badge"));
    }

    [Fact]
    public void ShelvesRunFromCoinsToTicketsToPrizes()
    {
        using var stage = new Stage();
        var (id, art) = (0, Sprite.Load("icons/gift"));
        // Numbers the entries 1 to 8 in the order they are written below, so the expected list can
        // be read against the catalogue.
        CosmeticInfo Entry(CosmeticCost_Type costType, int cost, AcquireType place = AcquireType.Shop, bool hidden = false) =>
            new() { NumberId = ++id, Sprite = art, CostType = costType, CostAmount = cost, acquireType = place, HideCosmetic = hidden };

        CosmeticInfo[] catalogue =
        [
            Entry(default, 0, AcquireType.Spin), Entry(CosmeticCost_Type.Ticket, 5), Entry(default, 300), Entry(default, 100),
            Entry(default, 100), Entry(CosmeticCost_Type.Video, 1), Entry(default, 1, hidden: true),
            Entry(default, 0, AcquireType.LevelPass),
        ];

        // Coins come first by rising price, with the later number first on a tie (5, 4, then 3),
        // then the ticket item 2, then the prizes 1 and 8. The video item 6 and the hidden item 7
        // are left out.
        Assert.Equal([5, 4, 3, 2, 1, 8], CosmeticShelf.InShelfOrder(catalogue).Select(info => info.NumberId));
    }

    private static string Shown(Visitor player, Cosmetic_Type kind) => player.Ui.LobbySlot(kind).CosmeticSprit.Name;

    /// <summary>
    /// A slot counts as in sight while its first child is not fully transparent.
    /// </summary>
    private static bool IsInSight(Visitor player, Cosmetic_Type kind) => player.Ui.LobbySlot(kind).Node.Children[0].Alpha > 0;
}
