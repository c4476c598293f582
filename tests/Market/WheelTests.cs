/*
 * Plays the wheel through the whole game, from the free spin to the video, coin and ticket fees,
 * the change of day and the cosmetics. WithGifts replaces the wheel's settings so that a test
 * knows what can be won, with Gift and Avatar writing the entries. Fee, Slots and UnderThePointer
 * read the wheel as the player sees it, and the tests compare that with the purse and the saved
 * values. Skipping the clock brings the next day, and restarting shows what was saved.
 */
namespace Hokm.Tests;

public class WheelTests
{
    /// <summary>Amounts that tell every slot from the others.</summary>
    private static readonly string EightAmounts = string.Join(',', Enumerable.Range(11, 8).Select(amount => Gift("Gold", amount)));

    [Theory, BothLanguages]
    public void TheFeeClimbsAndTheWheelStopsOnWhatItGives(Language language)
    {
        using var player = WithGifts(EightAmounts, language);
        // Read before the first spin; the loop then carries the expected purse forward from one
        // spin to the next.
        var (coins, tickets) = player.Purse;
        player.Click("Wheel");

        // The fees in the order they come up, with the 150 coins and 6 tickets that WithGifts
        // sets. Paying 150 and stopping on 14, for example, changes the coins by -136.
        foreach (var (fee, coinCost, ticketCost) in new[] { ("", 0, 0), ("VideoFee", 0, 0), ("CoinFee", 150, 0), ("TicketFee", 0, 6) })
        {
            player.Find("Spin");
            Assert.Equal(fee, Fee(player));
            player.Click("Spin");
            // The wheel cannot be closed once it turns. The video is the exception, since it comes
            // before the turn.
            Assert.False(fee != "VideoFee" && player.Shows("WheelPopup/Close"));
            player.Find("Gift");
            (coins, tickets) = (coins - coinCost + UnderThePointer(player).giftAmount, tickets - ticketCost);
            // The eight amounts run from 11 to 18 without a repeat, so a wheel that stopped on
            // another slot than the one paid out would show here.
            Assert.Equal((coins, tickets), player.Purse);
            player.Click("Gift/OK");
        }

        player.Restart();
        player.Click("Wheel");
        // A restart does not take the fees back to the start, and the ticket fee is the last step.
        Assert.Equal("TicketFee", Fee(player));
        player.Click("Spin");
        // Of the 10 tickets at the start 4 are left, fewer than the fee of 6, so nothing is taken.
        Assert.True(player.Ui.notEnoughTickets.Active);
        Assert.Equal((coins, tickets), player.Purse);
    }

    [Theory]
    [InlineData(Language.Persian, "۲۴h: ۰m: ۰", "۰h: ۵۹m: ")]
    [InlineData(Language.English, "24h: 0m: 0", "0h: 59m: ")]
    public void TheFreeSpinReturnsADayAfterTheFirst(Language language, string aDayLeft, string anHourLeft)
    {
        using var player = Visitor.AtLobby(language, seed: 3);
        // Five hours pass before the spin, yet a full 24 are shown after it: the day counts from
        // the spin, not from the first visit.
        player.Skip(TimeSpan.FromHours(5));
        player.Click("Wheel");
        player.Snap("wheel");
        Assert.False(player.Shows("Countdown"));
        player.Click("Spin");
        Assert.Equal([aDayLeft], player.ShownTexts("Lobby/Countdown"));
        player.Snap("wheel-turning", settle: 1);

        player.Restart();
        player.Snap("wheel-lobby");
        player.Snap("wheel-lobby-narrow", width: 405, height: 720);
        var well = player.Find("Lobby/Countdown").Parent!;
        // The gap between the countdown's outer edge and the edge of the canvas: half the canvas,
        // less the distance to the centre, less half the width. With a canvas of 1000, a centre at
        // 400 and a width of 120 it is 40.
        Assert.InRange((Run.CanvasSize.X / 2) - MathF.Abs(well.WorldPosition.X) - (well.Size.X / 2), 20, 100);
        player.Click("Wheel");
        player.Skip(TimeSpan.FromHours(23));
        player.Snap("wheel-waiting", settle: 1.5);
        // The seconds keep running, so the text is compared up to the minutes.
        Assert.StartsWith(anHourLeft, player.ShownTexts("WheelPopup/Countdown")[0], StringComparison.Ordinal);
        Assert.Equal("VideoFee", Fee(player));

        // Completes the 24 hours with the popup open, which has to drop the countdown and the fee
        // by itself.
        player.Skip(TimeSpan.FromHours(1));
        player.Wait(1.5);
        Assert.Equal("", Fee(player));
        Assert.False(player.Shows("Countdown"));
        player.Click("WheelPopup/Close");
        Assert.False(player.Shows("WheelPopup"));
    }

    [Fact]
    public void AVideoLeftEarlyBuysNoSpinAndAWonSpinKeepsTheFee()
    {
        using var player = WithGifts(Gift("Spin", 1));
        player.Saved.SetHaveFreeSpin(false);

        // Closing the video early leads to a popup but no spin, so the count stays at 0 and the
        // video is asked for again.
        player.Click("Wheel", "Spin", "TestVideo/Close", "Gift/OK");
        Assert.Equal(("VideoFee", 0), (Fee(player), player.Saved.SpinCount));

        // The list holds nothing but spins, so each turn wins another. The video's spin raises the
        // count to 1; the second is a won one and leaves it there.
        player.Click("Spin", "Spin");
        player.Find("Spin");
        Assert.Equal(("", 1), (Fee(player), player.Saved.SpinCount));
    }

    [Fact]
    public void TheGreatGiftIsWonOnceADay()
    {
        using var player = WithGifts($"{Gift("ReplaceGold", 1000)}, {Gift("SpecialGold", 5)}");

        player.Click("Wheel", "Spin", "Gift/OK");
        player.Wait(1);
        // The 1000 won on top of the starting 1000. The slot has changed to the lesser gift while
        // the wheel stands still.
        Assert.Equal((2000, GiftType.SpecialGold), (player.Saved.Coin, UnderThePointer(player).giftType));

        player.Restart();
        player.Click("Wheel");
        Assert.All(Slots(player), slot => Assert.Equal(GiftType.SpecialGold, slot.Data!.giftType));
        player.Skip(TimeSpan.FromDays(1));
        player.Wait(1.5);
        Assert.All(Slots(player), slot => Assert.Equal(GiftType.ReplaceGold, slot.Data!.giftType));
    }

    [Fact]
    public void EachCosmeticIsOfferedUntilItIsOwnedAndThenTickets()
    {
        using var player = WithGifts(string.Join(',', Gift("Gold", 1, chance: 0),
            Gift("TikketCosmeticReplace", 5, chance: 100), Avatar(11), Avatar(12)));
        var offered = new List<int>();

        for (var day = 0; day < 2; day++)
        {
            player.Click("Wheel");
            // Single fails unless exactly one slot holds a cosmetic, and returns that slot.
            offered.Add(Assert.Single(Slots(player), slot => slot.Data!.IsCosmetic).Data!.CosmeticReference!.ReferenceNumberId);
            player.Click("Spin");
            player.WaitUntil(() => player.Ui.cosmeticGiftPopUp.Node.Active);
            player.Skip(TimeSpan.FromDays(1));
            player.Restart();
        }

        // Either avatar may come first, but a repeat on the second day would fail.
        Assert.Equal([11, 12], offered.Order());
        Assert.All(offered, id => Assert.True(ShopManager.Instance.Owns(Cosmetic_Type.Avatar, id)));
        player.Click("Wheel", "Spin", "Gift/OK");
        // With both avatars owned, the 5 replacement tickets join the starting 10.
        Assert.Equal(15, player.Saved.Ticket);
    }

    [Theory]
    [InlineData("quits")]
    [InlineData("loses the network")]
    [InlineData("sees the day end")]
    public void AGiftIsHandedOverOnceWhateverHappensDuringTheTurn(string mishap)
    {
        using var player = WithGifts(Gift("ticket", 7));
        if (mishap == "loses the network")
            player.Network.Doom("awards", Fate.RequestLost);
        player.Click("Wheel", "Spin");
        // Stops short of the end of the turn, so that the mishap falls while the wheel is still
        // moving.
        player.Wait(UISpin.TurnSeconds - 1.5);

        if (mishap == "loses the network")
        {
            player.Recover();
            player.Click("Gift/OK");
        }
        else if (mishap == "sees the day end")
        {
            player.Skip(TimeSpan.FromDays(1));
            player.Click("Gift/OK");
            player.Find("Spin");
            Assert.Equal("", Fee(player));
        }

        player.Restart();
        // The starting 10 and the gift of 7. A lost gift would leave 10 and a doubled one 24.
        Assert.Equal(17, player.Saved.Ticket);
    }

    [Fact]
    public void TheServerHoldsAPaidGiftWhileTheWheelTurnsButTheHudDoesNotTell()
    {
        using var player = WithGifts(Gift("Gold", 500));
        // Without a free spin and with one spin counted, the wheel is past the video and asks for
        // coins.
        player.Saved.SetHaveFreeSpin(false);
        player.Saved.SetSpinCount(1);

        player.Click("Wheel", "Spin");
        player.Wait(2);
        // The server has 1000 - 150 + 500, while the HUD shows just the fee taken, which would
        // otherwise give the result away.
        Assert.Equal(("1350", "850"), (player.ValuesOnServer()["coin"], player.Ui.coin.Text));

        player.Click("Gift/OK");
        player.Wait(5);
        Assert.Equal("1,350", player.Ui.coin.Text);
    }

    [Fact]
    public void ACosmeticWonOnTheWayFromTheShopIsOwnedThereAndWornInTheLobby()
    {
        using var player = WithGifts(string.Join(',', Gift("Gold", 1, chance: 0), Gift("TikketCosmeticReplace", 5), Avatar(11)));

        // The shop is not restarted on the way, so its Owned list has to pick up the avatar won in
        // between.
        player.Click("Shop", "Avatars and frames", "Avatar11", "Spin", "Equip", "WheelPopup/Close", "Owned");
        Assert.Equal(["In use"], player.Texts("Mine/Avatar11"));

        player.Click("Back");
        player.Settle();
        Assert.Equal("cosmetics/avatar-11", player.Ui.MainMenuAvatar.CosmeticSprit.Name);
    }

    [Fact]
    public void ADayThatEndsDuringTheVideoIsFollowedByAnother()
    {
        using var player = WithGifts(Gift("Gold", 1));
        player.Click("Wheel", "Spin", "Gift/OK", "Spin");
        player.Skip(TimeSpan.FromDays(1));

        // The spin paid for by the video is still given after the day has ended, and the new day's
        // free one follows it.
        player.Click("Gift/OK", "Spin", "Gift/OK");
        player.Find("WheelPopup/Countdown");
    }

    [Fact]
    public void WithoutANetworkTheWheelWaits()
    {
        using var player = WithGifts(EightAmounts);
        player.Device.IsNetworkReachable = false;

        player.Click("Wheel", "Spin");
        player.Wait(1);
        Assert.Contains("Check You internet Connection", player.Texts());
        // The refused click must not use up the free spin.
        Assert.Equal((false, true), (player.Shows("Spin"), player.Saved.HaveFreeSpin));

        player.Device.IsNetworkReachable = true;
        player.Click("Spin", "Gift/OK");
    }

    private static string Gift(string type, int amount, int chance = 12) =>
        $$"""{ "giftType": "{{type}}", "giftAmount": {{amount}}, "chance": {{chance}} }""";

    private static string Avatar(int id) =>
        $$"""{ "giftType": "Avatar", "chance": 100, "CosmeticReference": { "CosmeticType": "Avatar", "ReferenceNumberId": {{id}} } }""";

    private static Visitor WithGifts(string gifts, Language language = Language.English) => Visitor.AtLobby(language,
        data: new() { ["wheel.json"] = $$"""{ "SpinGoldCost": 150, "SpinTikketCost": 6, "giftInfo": [{{gifts}}] }""" });

    /// <summary>
    /// Empty when no fee is shown, as for a free spin. Two fees shown at once make SingleOrDefault
    /// throw.
    /// </summary>
    private static string Fee(Visitor player) => new[] { "VideoFee", "CoinFee", "TicketFee" }.SingleOrDefault(player.Shows, "");

    private static IEnumerable<SpinSlot> Slots(Visitor player) => player.Find("Disc").FindComponents<SpinSlot>();

    /// <summary>
    /// The pointer is at the top, so the slot with the highest icon is the one won. Its icon must
    /// also be within 0.5 of the middle, which fails if the wheel stopped between two slots.
    /// </summary>
    private static SpinGiftInfo UnderThePointer(Visitor player)
    {
        var slot = Slots(player).MaxBy(slot => slot.giftIcon.WorldPosition.Y)!;
        Assert.Equal(0, slot.giftIcon.WorldPosition.X, 0.5);
        return slot.Data!;
    }
}
