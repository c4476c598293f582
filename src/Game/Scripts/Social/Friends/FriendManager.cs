/*
 * Caches the friends, requests and suggestions that the server returns, and hands them to uiCrt to
 * draw. For friends and requests, the Get methods do nothing while their flag is up, and the
 * Reload methods lower it and ask again. When a load ends with its flag still up, the panel is
 * drawn; otherwise the load is repeated. Favourites arrive as a separate list of ids, which
 * ServerGetFriends merges into the friends. uiCrt has to be set before a load ends.
 */
namespace Hokm.Scripts;

/// <summary>Holds the player's friends, requests and suggestions, and keeps the friends panel up with them.</summary>
public sealed partial class FriendManager : PersistentSingleton<FriendManager>
{
    private const int SuggestionLimit = 10;
    private const float UpdateInterval = 60;

    public FriendUiCrt uiCrt = null!;

    private readonly ProgressStatus getFriendProses = new(), getRequestsProses = new(), getSuggestedFriendProses = new();
    private List<FriendProfileData> friends = [];
    private List<FriendRequestData> receivedRequests = [], sentRequests = [];
    private List<SuggestedProfileData> suggestedFriends = [];
    private List<int> favoritFeriendServerIds = [];

    // A load sets its flag as it starts, so a flag that is down when it ends says that the reply may be out of date.
    private bool _friendsUpDated, _requestsUpDated, _favoritsUpDated;

    private static QfServer.FriendClass Server => QfServer.Instance.Friends;
    private static int OwnServerId => QfServer.Instance.UserProfile.UserProfileData.id;

    /// <summary>Asks for the friends and the requests anew.</summary>
    public void InitializeFriendServerData()
    {
        ReloadFriends();
        ReloadRequests();
    }

    public void GetFriendsFromServer()
    {
        // The flag is up during a load as well as after it, so asking again in that time does
        // nothing.
        if (_friendsUpDated)
            return;
        getFriendProses.StartOnce(ServerGetFriends, () =>
        {
            // If a friend is removed while a load runs, ReloadFriends lowers the flag, and the
            // reply may still list him. This then loads again and does not draw him back.
            if (_friendsUpDated)
                uiCrt.InitializeFriendPanel(friends);
            else
                ReloadFriends();
        });
    }

    public void GerFriendRequestsFromServer()
    {
        if (_requestsUpDated)
            return;
        getRequestsProses.StartOnce(ServerGetFriendRequests, () =>
        {
            if (_requestsUpDated)
                uiCrt.InitializeFriendRequstsPanel(receivedRequests, sentRequests);
            else
                ReloadRequests();
        });
    }

    /// <summary>
    /// Suggestions have no flag, so a call asks the server even when some are cached.
    /// </summary>
    public void GetSuggestedFriends() =>
        getSuggestedFriendProses.StartOnce(ServerGetSuggestedFriends, () => uiCrt.InitializeSuggestedFriends(suggestedFriends));

    private void ReloadFriends()
    {
        // With the favourites flag left up, the next load would mark friends from the cached ids.
        _friendsUpDated = _favoritsUpDated = false;
        GetFriendsFromServer();
    }

    private void ReloadRequests()
    {
        _requestsUpDated = false;
        GerFriendRequestsFromServer();
    }

    private async Task<bool> ServerGetFriends()
    {
        // Raised before the first await: raised later, it would cover up a reload asked for in the
        // meantime.
        _friendsUpDated = true;
        // Favourites come first, as each friend's mark is set from them. If either reply fails,
        // the earlier friends stay.
        if (await ServerGetFavoriteFriends() is not { } favorites || await Server.GetFriends() is not { success: true } reply)
            return false;
        friends = [.. (reply.data ?? []).Select(friend => new FriendProfileData(friend) { IsFavorite = favorites.Contains(friend.id) })];
        WaiterOperationManager.Instance.ScheduleSeverActionForUpdate("GetFriends", UpdateInterval, GerFriendRequestsFromServer);
        return true;
    }

    private async Task<List<int>?> ServerGetFavoriteFriends()
    {
        if (_favoritsUpDated)
            return favoritFeriendServerIds;
        // Null tells a failed fetch from an empty list, which means that the player has no
        // favourites.
        if (await Server.GetFavoriteFriend(OwnServerId) is not { success: true } reply)
            return null;
        _favoritsUpDated = true;
        return favoritFeriendServerIds = reply.data ?? [];
    }

    private async Task<bool> ServerGetFriendRequests()
    {
        _requestsUpDated = true;
        if (await Server.GetFriendRequests() is not { success: true } reply)
            return false;
        // Both lists are replaced only after a successful reply, and a reply without data empties
        // them.
        receivedRequests = [.. (reply.data?.received ?? []).Select(request => new FriendRequestData(request))];
        sentRequests = [.. (reply.data?.sent ?? []).Select(request => new FriendRequestData(request))];
        WaiterOperationManager.Instance.ScheduleSeverActionForUpdate("GetFriendRequests", UpdateInterval, GerFriendRequestsFromServer);
        return true;
    }

    private async Task<bool> ServerGetSuggestedFriends()
    {
        if (await Server.GetSuggestedFriendsResponse(SuggestionLimit) is not { success: true } reply)
            return false;
        suggestedFriends = [.. (reply.data ?? []).Select(player => new SuggestedProfileData(player))];
        return true;
    }
}
