/*
 * Plays Monkey seeds one after another and strikes what each run has seen off a list of sights; a
 * break in the game surfaces as an exception out of Monkey.Play, a sight left over as the failed
 * assertion at the end.
 */
namespace Hokm.Tests;

public class MonkeyTests
{
    private const int FewestSeeds = 16, MostSeeds = 60;

    private static readonly string[] Sights =
    [
        "Splash", "Onboarding", "Gallery", "Lobby", "Hint", "Toast", "SettingsPopup", "RatePopup", "Question", "RetryPanel",
        "RetryReminder", "Venues", "Waiting", "TrumpChoice", "YourTurn", "SeatInfo", "TableSettingsPopup", "Disconnected",
        "Won", "Lost", "CupReward", "VenueUnlocked", "LevelPass", "Claim", "WheelPopup", "Spin", "Pass", "PassGift", "Gift",
        "CosmeticGift", "TestVideo", "CommonShop", "Chair and Table", "Card and Crown", "Avatars And Borders", "Mine",
        "ShopAccept", "NotEnoughCoins", "NotEnoughTickets", "Pay", "ProfilePage", "NamePopup", "ProfilePopup",
        "LeaderboardPopup", "PeriodResult", "ChatRoom", "OwnMessage", "Friends", "Requests", Monkey.BoughtWithMoney,
        Monkey.BoughtACosmetic,
    ];

    // Any change to the game sends a seed down other paths, so seeds are played until every sight has been seen.
    [Fact]
    public void NoClickAndNoLostRequestBreaksTheGameOrLosesProgress()
    {
        var unseen = Sights.ToHashSet();
        // Seeds 1 to 16 are played even when nothing is left unseen; from 17 on, a seed is played
        // only while a sight is missing, and 60 is the last.
        for (var seed = 1; seed <= FewestSeeds || (unseen.Count > 0 && seed <= MostSeeds); seed++)
            unseen.ExceptWith(Monkey.Play(seed).Seen);
        Assert.True(unseen.Count == 0, $"Never seen: {string.Join(", ", unseen)}");
    }
}
