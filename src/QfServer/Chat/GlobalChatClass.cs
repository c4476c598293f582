using System.Text;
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
        private (byte[] Body, GetGlobalChatResponse? Record) _latest = ([], null);

        /// <summary>This is asked every second, and mostly nothing is new: the same reply is not decoded twice.</summary>
        public async Task<GetGlobalChatResponse?> GetGlobalChats()
        {
            var body = await server._apiHandler.GetBody(ApiId.GetGlobalChats, [("limit", "50")]);
            if (!body.SequenceEqual(_latest.Body))
                _latest = (body, Json.ReadOrDefault<GetGlobalChatResponse>(Encoding.UTF8.GetString(body)));
            return _latest.Record;
        }

        public async Task<bool> SendGlobalChatMassage(string content) => server.RequireLogin()
            && await Caught(() => server._apiHandler.Post(ApiId.SendGlobalChat, Json.Write(new { content })), "[GlobalChat] Send failed!");
    }
}
