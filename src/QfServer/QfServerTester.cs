/*
 * Takes input from the public fields or from parameters, passes it to the services of
 * QfServer.Instance and logs the result as JSON once the task ends. WithAccount and WithKey run
 * the checks that most actions share, and a failed check logs its message and starts no call. The
 * account check asks for stored credentials, not for a live login, so a service can still refuse
 * by its own login check.
 */
namespace Hokm.Client;

/// <summary>Lets a developer try the server by hand: each action makes one call and logs its outcome.</summary>
public sealed class QfServerTester : Component
{
    private const int SuggestionCount = 10;

    public string newName = "";

    /// <summary>A saved value's key, a chat text, a username or an id, as the action needs.</summary>
    public string key = "";

    public int value;

    private static QfServer Server => QfServer.Instance;
    private static UserProfile Profile => Server.UserProfile.UserProfileData;

    public void Register()
    {
        // The reverse of the check in the other actions: registering goes ahead only while no
        // account is stored.
        if (Check(!QfServer.HaveAccount, "Registered Before. try Logic!"))
            Show(Registration());

        // Shown as a bare reply: its data holds the token.
        static async Task<BasicResponse> Registration() => await Server.Authentication.Register();
    }

    public void Login() => WithAccount(Server.Authentication.Login);

    public void GetProfile()
    {
        // Formats the profile already in memory and sends no request. Before one is loaded its
        // parts are null, and the line reads "Result: //".
        if (CheckLoginOrRejister())
            Message(FormattableString.Invariant($"Result: {Profile.accountName}/{Profile.gender}/{Profile.avatar}"));
    }

    public void ChangeName()
    {
        if (CheckLoginOrRejister() && Check(newName != "", "Select a name!"))
            Show(Server.UserProfile.ChangeAccountName(newName));
    }

    public void GetInt()
    {
        if (CheckLoginOrRejister() && CheckKey())
            ShowInt(key);
    }

    public void SetInt()
    {
        // The key is passed on as an argument, so that editing the field during the write does not
        // change which key is shown afterwards.
        if (CheckLoginOrRejister() && CheckKey())
            Save(key).Forget();

        async Task Save(string savedKey)
        {
            // Waits for the write before reading back. Reads answer from confirmed values, so
            // after a failed write the next line shows the old number.
            await Shown(Server.SaveData.SetInt(savedKey, value));
            ShowInt(savedKey);
        }
    }

    public void RemoveKey() => WithKey(() => Server.SaveData.RemoveData(key));
    public void GetLeaderboard() => WithKey(() => Server.LeaderBoard.GetLeaderBoard("WeeklyTrophy"));

    public void GetFeriends() => WithAccount(Server.Friends.GetFriends);
    /// <summary>
    /// The profile's id is read inside the lambda, so only after the account check has passed.
    /// </summary>
    public void GetFavoriteFriends() => WithAccount(() => Server.Friends.GetFavoriteFriend(Profile.id));
    public void GetFriendRequests() => WithAccount(Server.Friends.GetFriendRequests);
    public void GetFriendSuggestion() => WithAccount(() => Server.Friends.GetSuggestedFriendsResponse(SuggestionCount));
    public void GetFriendCount(int userServerId) => WithAccount(() => Server.Friends.GetFriendCount(userServerId));
    public void SendAFriendRequest(string UserId) => WithAccount(() => Server.Friends.SendFriendsRequest(UserId));
    public void CancelFriendRequest(string requestId) => WithAccount(() => Server.Friends.CancelSentFriendRequest(requestId));
    public void RemoveFriend() => WithKey(() => Server.Friends.RemoveFriends(key));

    public void AddToFavorite(string friendAccountId) =>
        WithAccount(() => Server.Friends.AddFriendToFavorite(friendAccountId, Profile.id));

    public void RemoveFromFavorite(string friendAccountId) =>
        WithAccount(() => Server.Friends.RemoveFriendFromFavorite(friendAccountId, Profile.id));

    public void ResponsFriendRequest(bool acsept)
    {
        // The checks stop at the first failure, so one message is logged. A key of "12" gives
        // request 12, while "abc" or a number beyond the int range sends nothing.
        if (CheckLoginOrRejister() && CheckKey() && Check(int.TryParse(key, out var requestId), "The key is not a request's id!"))
            Show(Server.Friends.RespondToFriendRequest(requestId, acsept));
    }

    public void GetGlobalChat() => WithAccount(Server.GlobalChat.GetGlobalChats);
    public void SendGlobalChat() => WithKey(() => Server.GlobalChat.SendGlobalChatMassage(key));

    private static void Message(string text) => Log.Info(text);

    /// <summary>
    /// Hands the condition back, so that checks can be chained with &amp;&amp; in front of an
    /// action.
    /// </summary>
    private static bool Check(bool holds, string otherwise)
    {
        if (!holds)
            Message(otherwise);
        return holds;
    }

    private static bool CheckLoginOrRejister() => Check(QfServer.HaveAccount, "Register First!");

    /// <summary>
    /// Reads the local store without a request. A key that is missing or does not hold an integer
    /// shows as 0.
    /// </summary>
    private static void ShowInt(string key) =>
        Message(FormattableString.Invariant($"key: {key} --->   value : {Server.SaveData.GetInt(key, 0)}"));

    private static void Show<T>(Task<T> call) => Shown(call).Forget();

    private static async Task Shown<T>(Task<T> call) => Message($"Result: {Json.Write(await call)}");

    /// <summary>
    /// Takes a function rather than a task, because a task would mean that the request had already
    /// begun before the check.
    /// </summary>
    private static void WithAccount<T>(Func<Task<T>> call)
    {
        if (CheckLoginOrRejister())
            Show(call());
    }

    private bool CheckKey() => Check(key != "", "Select a key!");

    /// <summary>
    /// The lambdas read the key field when they are invoked, which is right after the check that it
    /// is not empty.
    /// </summary>
    private void WithKey<T>(Func<Task<T>> call)
    {
        if (CheckLoginOrRejister() && CheckKey())
            Show(call());
    }
}
