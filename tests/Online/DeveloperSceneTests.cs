/*
 * Drives the two developer scenes, the online test and the server tester, against a local
 * TestServer. xUnit creates the class anew for each test, so every test has a server without
 * earlier accounts. Start points the client at that server and opens a scene; the tests then press
 * its buttons and read the outcome from the log. Replies come in real time, hence the waiting in
 * Until.
 */
namespace Hokm.Tests;

public sealed class DeveloperSceneTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory, BothLanguages]
    public void TheOnlineSceneRegistersJoinsAndLeavesARoomAndLeadsOnToTheGame(Language language)
    {
        using var stage = Start("online-test", language);
        int Rounds() => stage.Texts("Log").Count(line => line == "Socket is disconnected!");

        // The first round runs without any input, the second after the letter A and the third
        // after Search. Each ends with one disconnection, which is what Rounds counts.
        stage.Until(() => Rounds() == 1);
        Assert.Contains(stage.Texts(), line => line.Contains("room_update") && line.Contains(QfServer.AccountId));
        stage.Run.Input.PressLetter('A');
        stage.Until(() => Rounds() == 2);
        stage.Click("Search");
        stage.Until(() => Rounds() == 3);
        stage.Snap("online-test");
        Assert.Equal(3, stage.Log.Count(line => line == "[MATCH] Match Canceled"));

        stage.Click("Match scene");
        stage.Snap("online-match");
        stage.Click("OnlineMatch/Main menu");
        stage.WaitUntil(() => UIManager.InstanceOrNull is not null);
    }

    [Fact]
    public void TheLocalServerRefusesAnUnknownToken()
    {
        // The stage stores a token that this fresh server never issued, so connecting must end
        // with 401.
        using var stage = OnlineStage.WithAccount(server.Address);
        stage.StartMatchMaking();
        stage.Until(() => stage.Log.Exists(line => line.Contains("could not connect") && line.Contains("401")));
    }

    [Theory, BothLanguages]
    public void TheServerTesterShowsEachOutcomeButNeverTheToken(Language language)
    {
        using var stage = Start("server-tester", language);
        // Looks at the newest log line only, so the reply has to arrive within the 0.3 seconds.
        void Try(string button, string outcome)
        {
            stage.Click(button);
            stage.Wait(0.3);
            Assert.Contains(outcome, stage.Texts("Log")[^1], StringComparison.Ordinal);
        }

        // The order matters: logging in fails until Register has run, a second Register is
        // refused, and Profile can only show the new name after Change name.
        Try("Log in", "Register First!");
        Try("Register", "\"success\":true");
        Try("Register", "Registered Before.");
        Try("Log in", "\"success\":true");
        Try("Write value", "Select a key!");
        stage.Type("Key", "score");
        stage.Type("Value", "42");
        Try("Write value", "key: score --->   value : 42");
        Try("Accept request", "not a request's id");
        stage.Type("NewName", "سارا");
        Try("Change name", "Result: true");
        Try("Profile", "Result: سارا/");
        Try("Friends", "\"data\":[]");
        Try("Leaderboard", "\"success\":true");
        stage.Snap("server-tester");

        // Checked last, when all the requests that could have logged the token have been made.
        Assert.DoesNotContain(stage.Log, line => line.Contains(QfServer.BearerToken));
    }

    [Fact]
    public void EveryButtonOfTheServerTesterAnswersBeforeAndAfterTheLogin()
    {
        using var stage = Start("server-tester", Language.English);
        stage.Type("Key", "7");
        var buttons = stage.Find("Actions").Children;
        int Outcomes() => stage.Log.Count(line => line.Split(' ')[0] is "Result:" or "key:" or "Select" or "Register" or "Registered");

        // Backwards, Register comes last: the first round has no account, and the second has not logged in yet.
        foreach (var button in buttons.Reverse().Concat(buttons.Reverse()).Concat(buttons))
        {
            // Counting before the click lets the wait accept only a new outcome, whether it is a
            // result or a refusal.
            var before = Outcomes();
            stage.Click(button);
            stage.Until(() => Outcomes() > before);
        }
    }

    private OnlineStage Start(string scene, Language language)
    {
        var stage = new OnlineStage(server.Address);
        // The stage's constructor has already set the server address, which must be in place
        // before the scene starts.
        HokmGame.Start(stage.Run, scene);
        stage.Run.Locale = language == Language.Persian ? Locale.Persian : Locale.English;
        return stage;
    }
}
