namespace Hokm.Client;

public sealed partial class QfServer
{
    /// <summary>Carries every REST request. A lost request, an error status and an unreadable reply all yield null.</summary>
    public sealed class ApiHandlerClass
    {
        public Task<string?> GetWWWRequest(string id) => Send(HttpMethod.Get, Address(id), null);

        public Task<string?> GetWWWRequest(string id, IEnumerable<(string Key, string Value)> data) =>
            Send(HttpMethod.Get, GetQueryString(id, data), null);

        public Task<T?> GetWWWRequest<T>(string id) where T : BasicResponse => Decoded<T>(GetWWWRequest(id));

        public Task<T?> GetWWWRequest<T>(string id, IEnumerable<(string Key, string Value)> data) where T : BasicResponse =>
            Decoded<T>(GetWWWRequest(id, data));

        public Task<T?> PostWWWRequest<T>(string id, string body) where T : BasicResponse =>
            Decoded<T>(Send(HttpMethod.Post, Address(id), body));

        public Task<T?> PatchWWWRequest<T>(string id, string body) where T : BasicResponse =>
            Decoded<T>(Send(HttpMethod.Patch, Address(id), body));

        public Task<T?> DeleteWWWRequest<T>(string id, string body) where T : BasicResponse =>
            Decoded<T>(Send(HttpMethod.Delete, Address(id), body));

        /// <summary>Keys and values go in as they are: the caller escapes what needs it.</summary>
        public string GetQueryString(string id, IEnumerable<(string Key, string Value)> data) =>
            $"{Address(id)}?{string.Join('&', data.Select(pair => $"{pair.Key}={pair.Value}"))}";

        /// <summary>The reply to a GET as it came, empty when there is none.</summary>
        internal async Task<byte[]> GetBody(string id, IEnumerable<(string Key, string Value)> data) =>
            (await Exchange(HttpMethod.Get, GetQueryString(id, data), null)).Body;

        /// <summary>Whether the server confirmed a POST.</summary>
        internal async Task<bool> Post(string id, string body = "") =>
            await PostWWWRequest<LoginResponse>(id, body) is { success: true };

        /// <summary>Whether the server confirmed a DELETE.</summary>
        internal async Task<bool> Delete(string id) => await DeleteWWWRequest<BasicResponse>(id, "") is { success: true };

        private static string Address(string id) => $"{ServerAPIConfig.TheServerAPIConfig.ServerBase}/{id}";

        private static async Task<T?> Decoded<T>(Task<string?> reply) => Json.ReadOrDefault<T>(await reply);

        private static async Task<string?> Send(HttpMethod method, string address, string? body) =>
            await Exchange(method, address, body) is { IsSuccess: true } reply ? reply.Text : null;

        private static async Task<HttpReply> Exchange(HttpMethod method, string address, string? body)
        {
            var reply = await Http.Current.Send(new HttpCall(method, address, "Bearer " + BearerToken, body));
            if (!reply.IsSuccess)
                QfLog.LogError($"error:  [{reply.Error}]  ");
            return reply;
        }
    }
}
