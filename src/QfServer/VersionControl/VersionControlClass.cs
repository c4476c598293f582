/*
 * Turns an app market into its id under the version route and fetches that market's build record,
 * provided the server's login check passes.
 */
namespace Hokm.Client;

/// <summary>A market's latest build.</summary>
public sealed class VersionNumberDataClass
{
    public int id;
    public int updateVersion;
    public string? description;
}

/// <summary>The reply to a version check.</summary>
public sealed class GetVersionNumberResponse : DataResponse<VersionNumberDataClass>;

public sealed partial class QfServer
{
    /// <summary>Asks for the latest build number of an app market.</summary>
    public sealed class VersionControlClass(QfServer server)
    {
        public async Task<GetVersionNumberResponse?> GetLatestGameVersion(MarketType marketType)
        {
            var versionId = marketType switch
            {
                MarketType.Cafe => ApiId.LatestCaffeVersionId,
                MarketType.Myket => ApiId.LatestMyketVersionId,
                MarketType.PlayStore => ApiId.LatestPlayStorVersionId,
                _ => "",
            };
            // Nothing is sent when the login check refuses. Null can therefore mean that, or a
            // lost, refused or unreadable reply, and the caller cannot tell which. For Cafe the
            // request goes to version/3.
            return !server.RequireLogin() ? null : await Caught(
                () => server._apiHandler.GetWWWRequest<GetVersionNumberResponse>($"{ApiId.GetLatestVersion}/{versionId}"),
                "[VersionContro] GetLatestGameVersion failed!");
        }
    }
}
