using System.Globalization;
using System.Text.Json;

namespace Hokm.Client;

/// <summary>A reply that holds one saved value.</summary>
public sealed class GetSavedDataResponse : BasicResponse
{
    public string? value;
}

public sealed partial class QfServer
{
    /// <summary>The player's key-value store. Reads answer from what the server last confirmed; numbers travel as changes.</summary>
    public sealed class SaveDataClass(QfServer server)
    {
        private readonly Dictionary<string, string> _dataString = [];
        private readonly Dictionary<string, float> _dataFloat = [];
        private readonly Dictionary<string, int> _dataInt = [];
        private readonly Dictionary<string, bool> _dataBool = [];

        // The newest write of each key. The next one waits for it, and a load can tell from it what changed meanwhile.
        private readonly Dictionary<string, Task<bool>> _lastWrites = [];

        // Keys whose last write got no confirmation, though the server may have applied it.
        private readonly HashSet<string> _inDoubt = [];

        public bool IsWriting => _lastWrites.Values.Any(write => !write.IsCompleted);

        private IDictionary[] Maps => [_dataString, _dataFloat, _dataInt, _dataBool];

        public int GetInt(string key, int alter) => _dataInt.GetValueOrDefault(key, alter);
        public float GetFloat(string key, float alter) => _dataFloat.GetValueOrDefault(key, alter);
        public bool GetBool(string key, bool alter) => _dataBool.GetValueOrDefault(key, alter);
        public string GetString(string key, string alter) => _dataString.GetValueOrDefault(key, alter);
        public bool ExistKey(string key) => Maps.Any(map => map.Contains(key));

        public Task<bool> SetInt(string key, int value) => SetNumber(key, value, _dataInt, () => (long)value - GetInt(key, 0));

        // A real without a fraction is loaded as an integer.
        public Task<bool> SetFloat(string key, float value) =>
            SetNumber(key, value, _dataFloat, () => value - GetFloat(key, GetInt(key, 0)));

        public Task<bool> SetBool(string key, bool value) => Write(key, () => SaveData(key, value), () => _dataBool[key] = value);

        public Task<bool> SetString(string key, string value) =>
            Write(key, () => SaveData(key, value), () => _dataString[key] = value);

        public Task<bool> RemoveData(string key) =>
            Write(key, () => server._apiHandler.Delete(Route.Of(ApiId.RemoveData, key)), null);

        public async Task<bool> GetAllSavedDataFromServer() => server.RequireLogin() && await Load();

        public async Task<string?> GetSavedDataFromServer(string key)
        {
            if (!server.RequireLogin())
                return null;
            var reply = await server._apiHandler.GetWWWRequest(ApiId.GetSpecificSavedData, [("key", Route.Escape(key))]);
            return Json.ReadOrDefault<SingleEntryResponse>(reply)?.data?.Text;
        }

        /// <summary>Refills the maps, but for keys that were written meanwhile: the reply may be older than those writes.</summary>
        internal async Task<bool> Load()
        {
            var settled = _lastWrites.Values.Where(write => write.IsCompleted).ToHashSet();
            if (await Fetch() is not { } stored)
                return false;
            var known = Maps.SelectMany(map => map.Keys.Cast<string>());
            foreach (var key in known.Union(stored.Keys).ToArray())
            {
                if (!_lastWrites.TryGetValue(key, out var write) || settled.Contains(write))
                    Keep(key, stored.GetValueOrDefault(key));
            }
            return true;
        }

        private Task<bool> SetNumber<T, TChange>(string key, T value, Dictionary<string, T> map, Func<TChange> change) =>
            Write(key, async () => await ResolveDoubt(key) && await SaveData(key, change()), () => map[key] = value);

        private Task<bool> Write(string key, Func<Task<bool>> send, Action? keep)
        {
            return server.RequireLogin() ? _lastWrites[key] = After(_lastWrites.GetValueOrDefault(key)) : Task.FromResult(false);

            async Task<bool> After(Task? earlier)
            {
                if (earlier is not null)
                    await earlier;
                if (!await Caught(send, "[SaveData] SaveData failed!"))
                {
                    _inDoubt.Add(key);
                    return false;
                }
                _inDoubt.Remove(key);
                Keep(key, null);
                keep?.Invoke();
                return true;
            }
        }

        private Task<bool> SaveData<T>(string key, T value) =>
            server._apiHandler.Post(ApiId.SaveData, Json.Write(new { key, value }));

        /// <summary>Learns what the server really holds, so that a change whose reply was lost is not added twice.</summary>
        private async Task<bool> ResolveDoubt(string key)
        {
            if (!_inDoubt.Contains(key))
                return true;
            if (await Fetch() is not { } stored)
                return false;
            Keep(key, stored.GetValueOrDefault(key));
            return true;
        }

        private async Task<Dictionary<string, string>?> Fetch()
        {
            if (Json.ReadOrDefault<AllEntriesResponse>(await server._apiHandler.GetWWWRequest(ApiId.GetAllSavedData))?.data
                is not { } entries)
                return null;
            var stored = new Dictionary<string, string>();
            foreach (var entry in entries)
            {
                if (entry is { key: { } key, Text: { } text } && !stored.TryAdd(key, text))
                    QfLog.Log("[SaveData] duplicate value with key " + key);
            }
            return stored;
        }

        /// <summary>Files a value under the first type that its text reads as. Null forgets the key.</summary>
        private void Keep(string key, string? text)
        {
            foreach (var map in Maps)
                map.Remove(key);
            if (int.TryParse(text, CultureInfo.InvariantCulture, out var integer))
                _dataInt[key] = integer;
            else if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real))
                _dataFloat[key] = real;
            else if (bool.TryParse(text, out var flag))
                _dataBool[key] = flag;
            else if (text is not null)
                _dataString[key] = text;
        }

        private sealed record Entry(string? key, JsonElement value)
        {
            public string? Text => value.ValueKind == JsonValueKind.Undefined ? null : value.ToString();
        }

        private sealed record AllEntriesResponse(List<Entry?>? data);

        private sealed record SingleEntryResponse(Entry? data);
    }
}
