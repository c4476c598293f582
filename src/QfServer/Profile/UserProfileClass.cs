namespace Hokm.Client;

public sealed partial class QfServer
{
    /// <summary>Reads the player's own profile at login, and replaces it with one update.</summary>
    public sealed class UserProfileClass(QfServer server)
    {
        private int _updatesStarted;
        private int _updatesEnded;

        public UserProfile UserProfileData { get; private set; }
        public bool IsUpdating => _updatesStarted != _updatesEnded;

        public async Task<bool> GetTheUserProfileData() => server.RequireLogin() && await Load();

        public async Task<bool> UpdateProfileData(UserProfile newProfileData)
        {
            if (!server.RequireLogin())
                return false;
            var body = Json.Write(newProfileData);
            Log.Info(body);
            _updatesStarted++;
            try
            {
                if (await server._apiHandler.PatchWWWRequest<BasicResponse>(ApiId.ChangeUserProfileData, body) is not { success: true })
                    return false;
                UserProfileData = WithBlockOf(UserProfileData, newProfileData);
                return true;
            }
            finally
            {
                _updatesEnded++;
            }
        }

        public Task<bool> ChangeAccountName(string accountName) =>
            UpdateProfileData(UserProfileData with { accountName = accountName });

        /// <summary>A reply that crossed an update may be older than it, so then only the block is taken from it.</summary>
        internal async Task<bool> Load()
        {
            var settled = _updatesEnded;
            if (await server._apiHandler.GetWWWRequest<GetUserProfileResponse>(ApiId.GetProfileData)
                is not { success: true, data: { } read })
                return false;
            UserProfileData = _updatesStarted == settled ? read : WithBlockOf(read, UserProfileData);
            return true;
        }

        // The block is the server's alone to set.
        private static UserProfile WithBlockOf(UserProfile source, UserProfile profile) =>
            profile with { isBlock = source.isBlock, reportData = source.reportData };
    }
}
