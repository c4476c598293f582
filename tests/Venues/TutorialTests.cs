/*
 * Drives the whole game through a Visitor to check the rules gallery and the hints that follow it.
 * The first test starts a player who has not passed the onboarding and follows a single path, in
 * which each click opens the screen that the next step looks for. The second starts in the lobby,
 * where the rules open from the settings and must bring neither the gift nor the hints.
 */
namespace Hokm.Tests;

public class TutorialTests
{
    [Theory, BothLanguages]
    public void ANewPlayerIsLedFromTheRulesToHisFirstCard(Language language)
    {
        using var player = new Visitor();
        player.WaitUntil(() => QfServer.Instance.IsConnected);
        player.Saved.SetLanguage(language);
        player.Click("Onboarding/Female");

        // Previous must be missing on page 1 and present from page 2 on. The sixth click on Next
        // leaves the rules for the gift.
        for (var page = 1; page <= 6; page++)
        {
            player.Snap($"rules-{page}");
            Assert.Equal(($"tutorial/page-{page}", page > 1),
                (ToturialManager.Instance.image.Sprite!.Name, player.Shows("Gallery/Previous")));
            player.Click("Gallery/Next");
        }
        Assert.False(player.Shows("Lobby"));
        player.Click("PassGift/Thanks");

        player.Find("Lobby/Hint");
        player.Settle();
        player.Snap("hint-play");
        player.Click("Play");
        player.Find("Venues/Hint");
        player.Snap("hint-venue");
        player.Click("golestan");
        player.WaitUntil(() => player.Shows("Table/Hint"));
        player.Snap("hint-card");
        // The pointer is matched to a card by distance: the card nearest to it must be one that
        // the rules let this seat play.
        var pointer = player.Find("Pointer").WorldPosition;
        Assert.True(player.Game.IsValidCard(player.Seat.cards.MinBy(card => Vector2.Distance(card.Node.WorldPosition, pointer))!,
            player.Seat));

        // Brings up the result panel without playing the match out; the remaining hints wait in
        // the lobby behind it.
        GameManager.Instance.PlayerLivingGame();
        player.Click("Result/Continue");
        player.Find("Lobby/Hint");
        player.Snap("hint-name", settle: 2);
        player.Click("Hint/Bubble", "Play");
        player.Snap("hint-luck");
        player.Click("Hint/Bubble");

        Assert.False(player.Shows("Hint"));
        Assert.Equal([1, 1, 1], new[] { "toturial", "toturialname", "toturiallucky" }.Select(key => Preferences.GetInt(key)));
    }

    [Fact]
    public void TheRulesCanBeReadAgainFromTheStartWithoutGiftOrHints()
    {
        using var player = Visitor.AtLobby();
        for (var reading = 0; reading < 2; reading++)
        {
            player.Click("Settings", "Rules", "Gallery/Next", "Gallery/Previous");
            Assert.Contains("Two teams", player.Texts("Gallery"));
            Assert.Equal([true, false, false, false, false, false],
                ToturialManager.Instance.grid.Children.Select(dot => dot.Children[0].Active));

            // Five clicks reach the sixth page, and the sixth click closes the gallery.
            player.Click([.. Enumerable.Repeat("Gallery/Next", 6)]);
            player.Wait(1);
            Assert.False(player.Shows("Gallery") || player.Shows("PassGift") || player.Shows("Hint"));
        }
    }
}
