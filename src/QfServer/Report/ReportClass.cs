namespace Hokm.Client;

/// <summary>The reply to a question about a player's reports.</summary>
public sealed class CheckReportByUsernameResponse : BasicResponse;

public sealed partial class QfServer
{
    /// <summary>Reports on other players.</summary>
    public sealed class ReportClass(QfServer server)
    {
        /// <summary>Why a player is reported. It travels by name.</summary>
        public enum ReportReasonEnum { inappropriate_behavior, offensive_content, cheating, spam, fraud, privacy_violation, other }

        public async Task<bool> Report(string username, ReportReasonEnum reason) => server.RequireLogin() && await Caught(
            () => server._apiHandler.Post(ApiId.Report, Json.Write(new { reportedUsername = username, reason = reason.ToString() })),
            "[ReportClass] Report failed!");

        public Task<CheckReportByUsernameResponse?> CheckReportByUsernameStatus(string username) => Caught(
            () => server._apiHandler.GetWWWRequest<CheckReportByUsernameResponse>(Route.Of(ApiId.CheckReportByUsernameStatus, username)),
            "[Report] CheckReportByUsernameStatus failed!");
    }
}
