using System.Globalization;
using System.Text.Json.Serialization;

namespace Hokm.Client;

/// <summary>A new account.</summary>
public sealed class RegisterDataClass
{
    [JsonConverter(typeof(Lenient<string>))] public string? id;
    public string? username;
    public string? token;
}

/// <summary>The reply to a registration.</summary>
public sealed class RegisterResponse : DataResponse<RegisterDataClass>;

public sealed partial class QfServer
{
    /// <summary>Guest registration, login with the stored token, and the keep-alive ping.</summary>
    public sealed class AuthenticationClass(QfServer server)
    {
        private const int NoReply = -1;

        public async Task<RegisterResponse> Register()
        {
            var reply = await server._apiHandler.PostWWWRequest<RegisterResponse>(ApiId.DirectRegister, "");
            if (reply is { success: false })
                return reply;
            if (reply?.data is not { username: { Length: > 0 } username, token: { Length: > 0 } token } account)
                return new RegisterResponse { code = NoReply };

            server.OnRegistered?.Invoke();
            AccountId = username;
            BearerToken = token;
            UserId = account.id ?? "";
            return reply;
        }

        /// <summary>Succeeds only with the saved values and the profile in hand: without them a veteran would pass for new.</summary>
        public async Task<LoginResponse> Login()
        {
            var reply = await server._apiHandler.PostWWWRequest<LoginResponse>(ApiId.Login, Json.Write(new { token = BearerToken }));
            if (reply is not { success: true })
                return reply ?? new LoginResponse { code = NoReply };

            // The loads, and whatever reads the clock while they run, see the login that has been granted.
            var before = (Clock._serverTime, Clock._pastTimeFromStartOfApp, server.IsConnected);
            (Clock._serverTime, Clock._pastTimeFromStartOfApp) = (Time.UtcNow, Time.Realtime);
            server.IsConnected = true;
            var loaded = await Task.WhenAll(server.SaveData.Load(), server.UserProfile.Load());
            if (loaded.Contains(false))
            {
                (Clock._serverTime, Clock._pastTimeFromStartOfApp, server.IsConnected) = before;
                return new LoginResponse { code = NoReply };
            }

            if (AccountId == "" && server.UserProfile.UserProfileData is { username: { } username } profile)
                (AccountId, UserId) = (username, profile.id.ToString(CultureInfo.InvariantCulture));
            server.OnLoggedIn?.Invoke();
            return reply;
        }

        public void SendPingRequest() => Ping().Forget();

        private async Task Ping() => server.IsLowConnection = !await server._apiHandler.Post(ApiId.Ping);
    }
}
