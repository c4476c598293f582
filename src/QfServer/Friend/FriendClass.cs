namespace Hokm.Client;

public sealed partial class QfServer
{
    /// <summary>Friends, friend requests, favourites and suggested players.</summary>
    public sealed class FriendClass(QfServer server)
    {
        public List<FriendProfileDataClass> FriendList { get; private set; } = [];

        private ApiHandlerClass Api => server._apiHandler;

        public async Task<GetFriendsResponse?> GetFriends()
        {
            var reply = await Api.GetWWWRequest<GetFriendsResponse>(ApiId.GetFriends);
            if (reply is not null)
                FriendList = reply.data ?? [];
            return reply;
        }

        public Task<GetFriendRequestsResponse?> GetFriendRequests() =>
            Api.GetWWWRequest<GetFriendRequestsResponse>(ApiId.GetFriendsRequests);

        public Task<GetFriendCountResponse?> GetFriendCount(int TargetUserServerId) =>
            Api.GetWWWRequest<GetFriendCountResponse>(Route.Of(ApiId.GetFriendCountByServerId, TargetUserServerId));

        public Task<GetFavoriteFriendResponse?> GetFavoriteFriend(int playerServerId) =>
            Api.GetWWWRequest<GetFavoriteFriendResponse>(Route.Of(ApiId.GetFavoriteFriends, playerServerId));

        public Task<GetSuggestedFriendsResponse?> GetSuggestedFriendsResponse(int suggestCount) =>
            Api.GetWWWRequest<GetSuggestedFriendsResponse>(FormattableString.Invariant($"{ApiId.GetSuggestedFriendsRequest}limit={suggestCount}"));

        public Task<bool> SendFriendsRequest(string receiverUserName) =>
            Api.Post(Route.Of(ApiId.SendFriendsRequest, receiverUserName));

        public Task<bool> RespondToFriendRequest(int requestId, bool accepted) =>
            Api.Post(Route.Of(ApiId.SendFriendsRequestRespons, requestId), Json.Write(new { accept = accepted }));

        public Task<bool> CancelSentFriendRequest(string requestId) =>
            Api.Delete(Route.Of(ApiId.CancelSentFriendRequest, requestId, "requests"));

        public Task<bool> RemoveFriends(string friendUserNameId) => Api.Delete(Route.Of(ApiId.RemoveFriend, friendUserNameId));

        public Task<bool> AddFriendToFavorite(string friendAccountId, int userServerId) =>
            Api.Post(Route.Of(ApiId.AddFriendToFavorite, userServerId, friendAccountId));

        public Task<bool> RemoveFriendFromFavorite(string friendAccountId, int userServerId) =>
            Api.Delete(Route.Of(ApiId.RemoveFriendFromFavorite, userServerId, friendAccountId));
    }
}
