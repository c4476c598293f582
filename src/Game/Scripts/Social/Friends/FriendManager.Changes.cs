/*
 * Sends the player's changes to friends, requests and favourites to the server, and carries the
 * confirmed ones into the cached lists and the panel. Each public method gives a ProgressStatus
 * two things: the server call, which ends in a bool, and a callback that edits the lists, updates
 * uiCrt and starts a reload. Accepting a request also counts the friends of both players first,
 * and may end in a refusal without an answer being sent.
 */
namespace Hokm.Scripts;

// A confirmed change shows at once. Its list is then read again, as the other player may have acted meanwhile.
public sealed partial class FriendManager
{
    public const int FriendLimit = 50;

    /// <summary>
    /// Calls of the same kind share a status, while different kinds do not stand in each other's
    /// way.
    /// </summary>
    private readonly ProgressStatus removeFriendProses = new(), sendFriendRequestProses = new(),
        responsFriendRequestProses = new(), cancelSentFriendRequestProses = new(),
        addToFavoritProses = new(), removeFromeFavoritProses = new();

    /// <summary>
    /// Except for OnSentFriendRequestDon, these are raised before the lists and the panel change,
    /// so a handler still finds the old entry there. A refusal over the friend limit raises none.
    /// </summary>
    public event Action? OnRemoveFriendDon, OnSentFriendRequestDon, OnResponseFriendRequestDon, OnCancelSentFriendRequestDon;

    public void RemoveFriend(int friendServerId) => removeFriendProses.StartOnce(
        () => Logged(Server.RemoveFriends(friendServerId.Digits()), " Friend Removed From Server", " Friend DID NOT Removed From Server"),
        () =>
        {
            OnRemoveFriendDon?.Invoke();
            friends.RemoveAll(friend => friend.ServerId == friendServerId);
            uiCrt.RemoveFriend(friendServerId);
            ReloadFriends();
        });

    public void SendFriendsRequest(string receiverUserName) => sendFriendRequestProses.StartOnce(
        () => Logged(Server.SendFriendsRequest(receiverUserName),
            " Friends Request Sent To Server", " Friends Request DID NOT Sent To Server"),
        () =>
        {
            // The request names the player by AccountId, but his row is listed under ServerId, so
            // the suggestion is looked up to get from one to the other. A name that was not
            // suggested skips this.
            if (suggestedFriends.Find(player => player.AccountId == receiverUserName) is { } suggestion)
            {
                suggestedFriends.Remove(suggestion);
                uiCrt.SentFriendRequest(suggestion.ServerId);
            }
            OnSentFriendRequestDon?.Invoke();
            ReloadRequests();
        });

    public void ResponseFriendRequest(int requestId, int otherServerId, bool playerResponse)
    {
        // Shared by Answer and the callback. A refusal has to end as a success for the callback to
        // run, so this flag is what tells it from an answer that was sent.
        var isOverLimit = false;
        responsFriendRequestProses.StartOnce(Answer, () =>
        {
            if (isOverLimit)
                RefuseOverLimit();
            else
                ResponseFriendRequestDon(requestId, playerResponse);
            // An accepted request changes both lists, so both are read again.
            InitializeFriendServerData();
        });

        async Task<bool> Answer()
        {
            if (playerResponse)
            {
                // Rejecting needs no counts. If either count cannot be had, the answer is not
                // sent.
                if (await ServerGetFriendCount(OwnServerId) is not { } own || await ServerGetFriendCount(otherServerId) is not { } other)
                    return false;
                // Counts of 50 and 12 are refused, as one player is full. Counts of 49 and 49
                // pass, and bring both to 50.
                isOverLimit = Math.Max(own, other) >= FriendLimit;
            }
            // Over the limit the left side is already true, so the server is not called.
            return isOverLimit || await Logged(Server.RespondToFriendRequest(requestId, playerResponse),
                " Friends Request Respond Sent To Server", " Friends Request Respond DID NOT Sent To Server");
        }
    }

    public void CancelSentFriendRequest(int requestId) => cancelSentFriendRequestProses.StartOnce(
        () => Logged(Server.CancelSentFriendRequest(requestId.Digits()),
            " Friend Request Canceled in Server", " Friend Request DID NOT Canceled in Server"),
        () =>
        {
            OnCancelSentFriendRequestDon?.Invoke();
            sentRequests.RemoveAll(request => request.RequestServerId == requestId);
            uiCrt.CancelSentFriendRequest(requestId);
            InitializeFriendServerData();
        });

    public void AddFriendToFavorite(string friendAccountId, int friendServerId, Action? onComplete) =>
        addToFavoritProses.StartOnce(
            () => Logged(Server.AddFriendToFavorite(friendAccountId, OwnServerId),
                " Friend Added to Favorite in Server", "Friend DID NOT Added to Favorite in Server"),
            () =>
            {
                onComplete?.Invoke();
                favoritFeriendServerIds.Add(friendServerId);
                // This lowers the favourites flag too, so the id added above only holds until the
                // server's own list replaces it.
                ReloadFriends();
            });

    public void RemoveFriendFromFavorite(string friendAccountId, int friendServerId, Action? onComplete) =>
        removeFromeFavoritProses.StartOnce(
            () => Logged(Server.RemoveFriendFromFavorite(friendAccountId, OwnServerId),
                " Friend Removed from Favorite in Server", "Friend DID NOT Removed from Favorite in Server"),
            () =>
            {
                favoritFeriendServerIds.Remove(friendServerId);
                onComplete?.Invoke();
                ReloadFriends();
            });

    private void ResponseFriendRequestDon(int requestId, bool accepted)
    {
        OnResponseFriendRequestDon?.Invoke();
        // The lookup has to come before the removal below, as the request holds the profile that
        // becomes the new friend. A rejected request, or one no longer cached, adds nobody.
        if (accepted && receivedRequests.Find(request => request.RequestServerId == requestId) is { } answered)
        {
            friends.Add(answered.OtherUserProFileData);
            uiCrt.InitializeFriendPanel(friends);
        }
        receivedRequests.RemoveAll(request => request.RequestServerId == requestId);
        uiCrt.ResponsFriendRequest(requestId);
    }

    private static void RefuseOverLimit()
    {
        Log.Info(" Friends Request Respond DID NOT Sent To Server Because of Friend Limit");
        UIManager.Instance.OpenErrorPanel(
            $"One of you already has {FriendLimit.Grouped()} friends, the most a player can have",
            $"یکی از شما دو نفر {FriendLimit.Grouped()} دوست دارد و فهرست دوستانش پر است");
    }

    /// <summary>
    /// Null stands for a failed or empty reply, so that it is not taken for a player with zero
    /// friends.
    /// </summary>
    private static async Task<int?> ServerGetFriendCount(int targetUserServerId) =>
        await Server.GetFriendCount(targetUserServerId) is { success: true, data: { } count } ? count.totalFriends : null;

    /// <summary>
    /// Logs how the call went and passes its result on unchanged, so that it can stand directly as
    /// the work of a status.
    /// </summary>
    private static async Task<bool> Logged(Task<bool> call, string onSuccess, string onFailure)
    {
        var succeeded = await call;
        Log.Info(succeeded ? onSuccess : onFailure);
        return succeeded;
    }
}
