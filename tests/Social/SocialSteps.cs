using Features.KingPass;

namespace Hokm.Tests;

/// <summary>What the tests of the social panel share.</summary>
internal static class SocialSteps
{
    /// <summary>Another player on the server, without a game of their own, who holds the pass and so may chat.</summary>
    public static WireAccount Join(this TestServer server, string name) =>
        WireAccount.Register(() => server.Address, name).WithPassUntil(server.Clock.GetUtcNow().AddYears(1));

    public static void Say(this WireAccount account, string content) => account.Post("chat/send", new { content });

    extension(Visitor player)
    {
        /// <summary>The player's own account, to act on it behind the game's back.</summary>
        public WireAccount Account
        {
            get
            {
                player.Run.Enter();
                var id = QfServer.Instance.UserProfile.UserProfileData.id;
                return new WireAccount(() => player.Server.Address, id, QfServer.AccountId, QfServer.BearerToken);
            }
        }

        public string[] Messages => [.. player.FindAll("ChatRoom/Words").Cast<Label>().Select(label => label.Text)];

        public void Send(string message)
        {
            player.Type("Message", message);
            player.Click("Send");
        }

        public void OutliveThePass()
        {
            player.Run.Enter();
            player.Skip(QfLocator.Resolve<KingsPassManager>().GetRemainingExpirationTime());
            player.Wait(2);
        }
    }
}
