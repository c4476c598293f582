namespace Hokm.Client;

public sealed partial class QfServer
{
    /// <summary>The running leaderboard and the results of finished periods.</summary>
    public sealed class LeaderboardClass(QfServer server)
    {
        private ApiHandlerClass Api => server._apiHandler;

        public Task<GetLeaderBoardResponse?> GetLeaderBoard(string leaderBoardName) =>
            Api.GetWWWRequest<GetLeaderBoardResponse>(Route.Of(ApiId.GetLeaderBoard, leaderBoardName));

        public Task<GetAllLeaderBoardResultHistoryResponse?> GetAllLeaderBoardHistory() =>
            Api.GetWWWRequest<GetAllLeaderBoardResultHistoryResponse>(ApiId.LeaderBoardAllHistory);

        public Task<GetSpecificLeaderBoardResultHistoryResponse?> GetLeaderBoardHistory(string leaderBoardName) =>
            Api.GetWWWRequest<GetSpecificLeaderBoardResultHistoryResponse>(Route.Of(ApiId.LeaderBoardHistory, leaderBoardName));

        public Task<GetLeaderBoardAllResetTime?> GetLeaderBoardAllResetTime() =>
            Api.GetWWWRequest<GetLeaderBoardAllResetTime>(ApiId.LeaderBoardALLResetTime);
    }
}
