/*
 * Checks the word filter through a running game, once with a word list that the test's own server
 * hands out and once with the request for that list lost.
 */
using Features.BadWord;
using Hokm.LocalServer;

namespace Hokm.Tests;

public class BadWordFilterTests
{
    [Fact]
    public void WordsAreMaskedHoweverTheyAreDisguisedButNotInsideOtherWords()
    {
        // The empty and blank entries must match nothing, and the dot and bracket must count as
        // themselves, so ax(b stays while a.(b is masked.
        using var server = new TestServer(ServerSettings.Load() with { BadWords = ["bad", "BAD", "", " ", "fool", "a.(b", "$$1$$2$$3"] });
        using var player = new Visitor(server: server);
        player.Wait(2);
        var filter = QfLocator.Resolve<BadWordFilter>();

        (string Text, string Cleaned)[] cases =
        [
            ("b a d", "***"), ("b.a.d", "***"), ("b4a4d", "***"), ("bbbaaad", "***"), ("BAD", "***"), ("_bad_", "***"),
            ("you bad!", "you ***!"), ("badge abad", "badge abad"),
            ("fooool", "***"), ("ffoo.ool", "***"), ("fol", "fol"),
            ("a.(b", "***"), ("ax(b", "ax(b"), ("$ $1$$2 $$3", "***"),
            ("سلام احمممق!", "سلام ***!"), ("بی‌شعور", "***"), ("بازی خوبی بود", "بازی خوبی بود"),

            // Patterns that backtracked would never finish this one.
            (Flood, Flood),
        ];
        Assert.All(cases, pair => Assert.Equal(pair.Cleaned, filter.CleanText(pair.Text)));
    }

    [Fact]
    public void ThePackagedWordsHoldWithoutTheServersList()
    {
        using var player = new Visitor();
        player.Network.Doom("nonsense", Fate.RequestLost);
        player.Wait(2);

        Assert.Equal("*** scumbag", QfLocator.Resolve<BadWordFilter>().CleanText("idiot scumbag"));
    }

    /// <summary>
    /// Comes close to the last word on the server's list, but as it holds no 3, a match can only
    /// fail after a long run of fitting characters.
    /// </summary>
    private static string Flood => new string('$', 60) + new string('1', 20) + new string('$', 60) + "2" + new string('$', 59);
}
