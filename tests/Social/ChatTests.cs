/*
 * Plays the chat room through the game's own screens against a local server. Visitors are whole
 * games that click and type, while accounts made by Join post straight to the server and stand for
 * other players. Game time moves only inside calls such as Wait, Settle and Click, so these decide
 * which poll or reply has arrived before a check. Failures come from Network, where Doom or Decide
 * sets the fate of later requests and Heal lifts it.
 */
using Features.Chat;
using Hokm.LocalServer;

namespace Hokm.Tests;

public class ChatTests
{
    [Theory, BothLanguages]
    public void TwoPlayersChatWithAMaskedWordAndOpenEachOthersCard(Language language)
    {
        using var server = new TestServer();
        using var sara = Visitor.AtLobby(language, seed: 1, server);
        using var reza = Visitor.AtLobby(language, seed: 2, server);
        var mina = server.Join("Mina the Great");
        mina.Patch("user", new { avatar = 6, frame = 5 });
        sara.Click("Social");
        sara.Find("ChatRoom/Empty");
        sara.Snap("chat-empty");

        string[] talk =
        [
            "سلام! کسی یک دست حکم بازی می‌کند؟",
            "Count me in, you ***!",
            "دیشب در Golestan سه دست پشت سر هم کُت کردیم؛ یارم هر بار آس دل را داشت و من فقط تماشا می‌کردم.",
            "ok",
            "Good luck, نیک‌نام! Whoever wins seven hands first pays for the tea.",
        ];
        sara.Send(talk[0]);
        reza.Click("Social");
        // Masked on its way to the room, which shows it as talk[1]. Settling before the next post
        // keeps the messages in the order of the array.
        reza.Send("Count me in, you id10iot!");
        reza.Settle();
        mina.Say(talk[2]);
        mina.Say(talk[3]);
        sara.Settle();
        sara.Send(talk[4]);

        foreach (var (player, other) in new[] { (reza, sara), (sara, reza) })
        {
            var name = (string)other.Account.Get("user/profile")["accountName"]!;
            player.WaitUntil(() => player.Messages.SequenceEqual(talk));
            player.Click("OthersMessage/Bubble");
            player.Snap("chat");
            player.Click("OthersMessage/Profile");
            // WaitUntil enters this player's run before it tests the condition, which matters
            // because reading other.Account has just entered the other one.
            player.WaitUntil(() => ProfileViewerController.Instance._profileView.playerName is { ActiveInHierarchy: true } label
                && label.Text == name);
        }
        Assert.Equal(2, sara.FindAll("OwnMessage").Count());
    }

    [Fact]
    public void TheRoomKeepsItsOrderThroughLostPollsAndAnInterruptedFirstOpening()
    {
        using var player = Visitor.AtLobby();
        var (mina, said) = (player.Server.Join("Mina"), new List<string>());
        void Talk(int count)
        {
            for (var i = 0; i < count; i++)
            {
                said.Add("message " + said.Count.Digits());
                mina.Say(said[^1]);
            }
            // Polls come about once a second, so 1.2 seconds leave room for one to fetch the new
            // batch.
            player.Wait(1.2);
        }

        Talk(45);
        player.Click("Social", "FriendsTab");
        for (var i = 0; i < 4; i++)
            Talk(45);
        player.Click("ChatTab");
        Talk(3);
        var list = SocialUiManager.Instance.chatRoomPanel.chatScrool;
        // By now 228 messages exist, and the newest 200 run from message 28 to message 227.
        Assert.Equal(said[^200..], player.Messages[^200..]);
        Assert.True(list.IsAtEnd && list.Offset > 0);

        player.Network.Doom("chat/messages", Fate.RequestLost);
        // Pulls the list off its end, so that the last check can tell whether new messages drag it
        // back.
        player.Drag(Vector2.Zero, new Vector2(0, -300));
        Talk(2);
        Assert.False(player.Shows("RetryPanel"));
        player.Network.Heal();
        Talk(1);
        // Of 231 messages the last 203 again begin at message 28: the two posted during the outage
        // were caught up, and none of the 200 was dropped to make room.
        Assert.Equal(said[^203..], player.Messages[^203..]);
        Assert.DoesNotContain(said[0], player.Messages);
        Assert.False(list.IsAtEnd);
    }

    [Fact]
    public void AFailedFirstFetchIsRetriedIntoASinglePoll()
    {
        using var player = new Visitor();
        player.Network.Doom("chat/messages", Fate.RequestLost);
        player.Click("Try again");
        player.Find("RetryPanel");

        var polls = 0;
        // Lifts the doom as well as counting, so the next try succeeds.
        player.Network.Decide = call =>
        {
            polls += call.Url.Contains("chat/messages", StringComparison.Ordinal) ? 1 : 0;
            return Fate.Delivered;
        };
        player.Click("Try again");
        player.Wait(2);
        // Asks for the chat again while polling is under way. One poll a second makes about 10
        // calls in 2 + 8 seconds, whereas a second loop would bring that to about 18.
        QfLocator.Resolve<GlobalChatManager>().GetGlobalChat();
        player.Wait(8);
        Assert.InRange(polls, 9, 11);
    }

    [Fact]
    public void LengthIsLimitedAndNothingTypedIsLost()
    {
        using var server = new TestServer(ServerSettings.Load() with { BadWords = ["z"] });
        using var player = Visitor.AtLobby(server: server);
        // After 197 letters, " z !" makes 201 characters and is refused, while " z!" makes exactly
        // 200 and passes.
        var filler = new string('a', 197);
        player.Click("Social");
        var input = (InputField)player.Find("Message");

        player.Send(filler + " z !");
        player.WaitUntil(() => player.Shows("Toast") && player.Texts("Toast").Contains("The massage is too long"));
        // Assigned, since Type would append to what the field holds.
        input.Text = filler + " z!";

        // Fails only after a second, which leaves time to write the next message and press Send
        // while the first is pending.
        player.Network.Doom("chat/send", new Fate(LosesRequest: true, RequestDelay: 1));
        player.Click("Send");
        player.Send("second");
        Assert.Equal("second", input.Text);
        player.Find("RetryPanel");
        player.Network.Heal();
        player.Click("Try again");
        player.Settle();
        player.Click("Send");
        // Masking z turns 200 characters into 202. The expected text is the first 200 of them,
        // which keeps two of the three asterisks.
        player.WaitUntil(() => player.Messages.SequenceEqual([filler + " **", "second"]));
    }

    [Theory, BothLanguages]
    public void WithoutThePassTheRoomCanOnlyBeRead(Language language)
    {
        using var player = Visitor.AtLobby(language);
        player.Server.Join("Mina").Say("Anyone for a game?");
        player.Click("Social");
        player.Type("Message", "hello");
        player.OutliveThePass();

        // Called directly, as the message field is no longer shown.
        SocialUiManager.Instance.chatRoomPanel.SendGlobalChat();
        player.Click("Bubble");
        player.Snap("chat-members-only", settle: 4);
        Assert.Equal(["Anyone for a game?"], player.Messages);
        Assert.False(player.Shows("Report") || player.Shows("Message"));

        player.Click("MembersOnly");
        player.WaitUntil(() => player.Run.Root.FindComponents<Features.KingPass.KingsPassScreen>().Any());
    }

    [Theory, BothLanguages]
    public void APostRefusedForWantOfThePassIsOfferedAgainOnlyWhileThePassLasts(Language language)
    {
        using var player = Visitor.AtLobby(language);
        player.Click("Social");
        // Ends the pass behind the game's back: the game still believes in it and posts, and the
        // refusal comes from the server.
        player.Account.WithPassUntil(player.Server.Clock.GetUtcNow().AddDays(-1));
        player.Send("hello");
        player.Find("RetryPanel");
        player.Snap("chat-refused");

        player.OutliveThePass();
        player.Click("Try again");
        player.Settle();
        Assert.False(player.Shows("RetryPanel") || player.Shows("RetryReminder"));
        Assert.Empty(player.Messages);
        player.Find("MembersOnly");
    }

    [Theory, BothLanguages]
    public void AReportIsRememberedOnlyOnceTheServerHasIt(Language language)
    {
        using var player = Visitor.AtLobby(language);
        var mina = player.Server.Join("Mina");
        mina.Say("rude");
        var chat = QfLocator.Resolve<GlobalChatManager>();
        chat.ReportedUsers = [.. Enumerable.Range(0, 500).Select(number => number.Digits())];

        player.Network.Doom("/report", Fate.RequestLost);
        player.Click("Social", "Bubble", "Report");
        player.Settle();
        Assert.False(chat.IsUserReportedBefore(mina.Username));
        player.Network.Heal();
        player.Click("Report");
        player.Snap("chat-reported");

        player.Restart();
        player.Click("Social", "Bubble");
        Assert.False(((Button)player.Find("Report")).Interactable);
        // The list was full at 500, so adding Mina pushes out the oldest entry, 0. An entry at
        // index 500 would pass the filter too and fail the comparison.
        Assert.Equal(["1", mina.Username], QfLocator.Resolve<GlobalChatManager>().ReportedUsers.Where((_, i) => i is 0 or >= 499));
    }

    [Theory, BothLanguages]
    public void ABannedPlayerSeesTheCountdownAndChatsAgainAfterIt(Language language)
    {
        using var player = Visitor.AtLobby(language);
        foreach (var name in new[] { "Mina", "Nima", "Reza" })
            player.Server.Join(name).Post("report", new { reportedUsername = player.Account.Username, reason = "spam" });

        player.Click("Social");
        player.Send("refused");
        player.Find("Ban");
        player.Snap("chat-ban");
        Assert.False(player.Shows("RetryPanel"));

        player.Skip(TimeSpan.FromHours(1.5));
        player.Restart();
        player.Click("Social");
        // Of a day's ban, 1.5 hours leave about 22.5, and the restart must not begin the count
        // anew.
        Assert.Contains(player.Texts("Ban"), text => text.StartsWith("22 : ", StringComparison.Ordinal));

        player.Skip(TimeSpan.FromHours(23));
        player.Send("sorry");
        player.WaitUntil(() => player.Messages.SequenceEqual(["sorry"]));
    }
}
