using System.Text.Json.Serialization;

namespace Hokm.Client;

/// <summary>The author of a chat message.</summary>
public sealed class ChatSenderProfileDataClass : ProfileDataClass;

/// <summary>One chat message.</summary>
public sealed class ChatMassageDataClass
{
    public int id;
    public string? content;
    [JsonConverter(typeof(UtcDate))] public DateTime createdAt;
    public ChatSenderProfileDataClass? sender;
}

/// <summary>The latest chat messages.</summary>
public sealed class GetGlobalChatResponse : DataResponse<List<ChatMassageDataClass>>;

public sealed partial class QfServer
{
    /// <summary>Reads and posts to the global chat.</summary>
    public sealed class GlobalChatClass(QfServer server)
    {
        public Task<GetGlobalChatResponse?> GetGlobalChats() =>
            server._apiHandler.GetWWWRequest<GetGlobalChatResponse>(ApiId.GetGlobalChats, [("limit", "50")]);

        public async Task<bool> SendGlobalChatMassage(string content) => server.RequireLogin()
            && await Caught(() => server._apiHandler.Post(ApiId.SendGlobalChat, Json.Write(new { content })), "[GlobalChat] Send failed!");
    }
}
