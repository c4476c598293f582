/*
 * Holds the route texts that the API handler joins to the server's base address with a slash,
 * which is why none begins with one. A route says nothing of the HTTP method, so names for
 * different actions can share a text: "awards" stands under four names. Changing one of these
 * leaves the others as they were. Values that belong in the path, such as a market's id, are
 * appended where the request is made.
 */
namespace Hokm.Client;

public sealed partial class QfServer
{
    /// <summary>Every route that the client knows.</summary>
    public static class ApiId
    {
        public const string DirectRegister = "user/login-or-register";
        public const string Login = "user/login-or-register";
        public const string GetLatestVersion = "version";
        public const string LatestVersionId = "1";
        /// <summary>
        /// The ids for Myket, Cafe and Play Store are segments that follow the version route, not
        /// routes of their own: the check for Myket asks for version/2.
        /// </summary>
        public const string LatestMyketVersionId = "2";
        public const string LatestCaffeVersionId = "3";
        public const string LatestPlayStorVersionId = "4";
        public const string ForceVersion = "";
        public const string SaveData = "awards";
        /// <summary>
        /// Takes a group of values in one request, so that they land or fail together.
        /// </summary>
        public const string SaveManyData = "awards/together";
        public const string RemoveData = "awards";
        public const string GetSpecificSavedData = "awards";
        public const string GetAllSavedData = "awards";
        public const string GetProfileData = "user/profile";
        public const string ChangeUserProfileData = "user";
        public const string GetLeaderBoard = "leaderboard/active";
        public const string LeaderBoardHistory = "leaderboard/history";
        public const string LeaderBoardALLResetTime = "leaderboard/cron/next-reset-times";
        public const string LeaderBoardAllHistory = "leaderboard/history";
        public const string LeaderBoardUnClaimed = "leaderboard/user/unclaimed-rewards";
        public const string GetFriends = "friends";
        public const string GetFriendsRequests = "friends/requests";
        /// <summary>
        /// The user name follows as an escaped segment: "a b" is posted to friends/request/a+b.
        /// </summary>
        public const string SendFriendsRequest = "friends/request";
        public const string SendFriendsRequestRespons = "friends/respond";
        public const string RemoveFriend = "friends";
        public const string CancelSentFriendRequest = "friends";
        public const string GetSuggestedFriendsRequest = "user/suggestions?";
        public const string GetFriendCountByServerId = "friends/count";
        public const string AddFriendToFavorite = "friends/favorites";
        public const string RemoveFriendFromFavorite = "friends/favorites";
        public const string GetFavoriteFriends = "friends/favorites";
        public const string GetGlobalChats = "chat/messages";
        public const string SendGlobalChat = "chat/send";
        public const string Ping = "user/ping";
        public const string CreateNotif = "notifications/send";
        public const string GetAllNotif = "notifications";
        public const string Report = "report";
        public const string CheckReportByUsernameStatus = "report/user";
        public const string GetCollectionByCategory = "nonsense/category";
    }
}
