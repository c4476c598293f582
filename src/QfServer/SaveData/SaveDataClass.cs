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

        // Groups of writes that have not landed yet, by key. A later write of one of their keys joins its group.
        private readonly Dictionary<string, Group> _groups = [];
        private Group? _gathering;

        public bool IsWriting => _lastWrites.Values.Any(write => !write.IsCompleted);

        private IDictionary[] Maps => [_dataString, _dataFloat, _dataInt, _dataBool];

        public int GetInt(string key, int alter) => _dataInt.GetValueOrDefault(key, alter);
        public float GetFloat(string key, float alter) => _dataFloat.GetValueOrDefault(key, alter);
        public bool GetBool(string key, bool alter) => _dataBool.GetValueOrDefault(key, alter);
        public string GetString(string key, string alter) => _dataString.GetValueOrDefault(key, alter);
        public bool ExistKey(string key) => Maps.Any(map => map.Contains(key));

        public Task<bool> SetInt(string key, int value) =>
            Write(new(key, () => (long)value - GetInt(key, 0), () => _dataInt[key] = value, IsNumber: true));

        // A real without a fraction is loaded as an integer.
        public Task<bool> SetFloat(string key, float value) =>
            Write(new(key, () => value - GetFloat(key, GetInt(key, 0)), () => _dataFloat[key] = value, IsNumber: true));

        public Task<bool> SetBool(string key, bool value) => Write(new(key, () => value, () => _dataBool[key] = value));

        public Task<bool> SetString(string key, string value) => Write(new(key, () => value, () => _dataString[key] = value));

        public Task<bool> RemoveData(string key) => server.RequireLogin()
            ? Chain([key], () => Deliver([new Change(key, () => 0, null)], () => server._apiHandler.Delete(Route.Of(ApiId.RemoveData, key))))
            : Task.FromResult(false);

        /// <summary>The writes that the action makes reach the server in one request, and land all together or not at all.</summary>
        /// <returns>A task that ends once they have landed, retries included.</returns>
        public Task Together(Action writes)
        {
            var group = new Group();
            _gathering = group;
            try
            {
                writes();
            }
            finally
            {
                _gathering = null;
            }
            if (group.Changes.Count == 0)
            {
                group.Attempt.SetResult(true);
                return Task.CompletedTask;
            }

            // An older group that has not landed yet is taken in, so that neither lands without the other.
            foreach (var older in group.Changes.Keys.Select(_groups.GetValueOrDefault).OfType<Group>().Distinct().ToArray())
            {
                foreach (var (key, change) in older.Changes)
                    group.Changes.TryAdd(key, change);
                group.TakenIn.Add(older);
            }
            foreach (var key in group.Changes.Keys)
                _groups[key] = group;
            Relay(Chain(group.Changes.Keys, () => Send(group)), group.Attempt);
            return group.Landed.Task;
        }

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

        private Task<bool> Write(Change change)
        {
            if (!server.RequireLogin())
                return Task.FromResult(false);
            if (_gathering is { } gathering)
            {
                gathering.Changes[change.Key] = change;
                return gathering.Attempt.Task;
            }
            if (_groups.GetValueOrDefault(change.Key) is not { } group)
                return Chain([change.Key], () => Send(change));

            // Sending the key alone could land a value that counts on the others of its group.
            group.Changes[change.Key] = change;
            group.Version++;
            return Chain(group.Changes.Keys, () => Send(group));
        }

        /// <summary>Runs the send after the latest writes of all its keys, and makes it the latest of each.</summary>
        private Task<bool> Chain(IEnumerable<string> keys, Func<Task<bool>> send)
        {
            var written = keys.ToArray();
            var earlier = written.Select(_lastWrites.GetValueOrDefault).OfType<Task<bool>>().Distinct().ToArray();
            var write = After();
            foreach (var key in written)
                _lastWrites[key] = write;
            return write;

            async Task<bool> After()
            {
                foreach (var task in earlier)
                    await task;
                return await send();
            }
        }

        private Task<bool> Send(Change change) => Deliver([change], async () =>
            (!change.IsNumber || await ResolveDoubt([change.Key])) && await SaveData(change.Key, change.Wire()));

        private async Task<bool> Send(Group group)
        {
            // An earlier send of the group already carried every change made to it.
            if (group.LandedVersion == group.Version)
                return true;
            var (version, changes) = (group.Version, group.Changes.Values.ToArray());
            if (!await Deliver(changes, async () => await ResolveDoubt(changes.Where(change => change.IsNumber).Select(change => change.Key))
                && await server._apiHandler.Post(ApiId.SaveManyData, Json.Write(changes.Select(change => new Written(change.Key, change.Wire()))))))
                return false;

            group.LandedVersion = version;
            if (version == group.Version)
                group.Land(_groups);
            return true;
        }

        private async Task<bool> Deliver(IReadOnlyCollection<Change> changes, Func<Task<bool>> send)
        {
            if (!await Caught(send, "[SaveData] SaveData failed!"))
            {
                foreach (var change in changes)
                    _inDoubt.Add(change.Key);
                return false;
            }
            foreach (var change in changes)
            {
                _inDoubt.Remove(change.Key);
                Keep(change.Key, null);
                change.Keep?.Invoke();
            }
            return true;
        }

        private static async void Relay(Task<bool> write, TaskCompletionSource<bool> attempt) => attempt.SetResult(await write);

        private Task<bool> SaveData<T>(string key, T value) =>
            server._apiHandler.Post(ApiId.SaveData, Json.Write(new { key, value }));

        /// <summary>Learns what the server really holds, so that a change whose reply was lost is not added twice.</summary>
        private async Task<bool> ResolveDoubt(IEnumerable<string> keys)
        {
            var doubted = keys.Where(_inDoubt.Contains).ToArray();
            if (doubted.Length == 0)
                return true;
            if (await Fetch() is not { } stored)
                return false;
            foreach (var key in doubted)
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

        /// <summary>One write. A number travels as its change from the value last confirmed, worked out when it is sent.</summary>
        private sealed record Change(string Key, Func<object> Wire, Action? Keep, bool IsNumber = false);

        /// <summary>Writes that land together, with the newest change of each key.</summary>
        private sealed class Group
        {
            public Dictionary<string, Change> Changes { get; } = [];
            public List<Group> TakenIn { get; } = [];
            public TaskCompletionSource<bool> Attempt { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
            public TaskCompletionSource Landed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
            public int Version { get; set; }
            public int LandedVersion { get; set; } = -1;

            public void Land(Dictionary<string, Group> groups)
            {
                foreach (var key in Changes.Keys.Where(key => groups.GetValueOrDefault(key) == this).ToArray())
                    groups.Remove(key);
                Landed.TrySetResult();
                foreach (var older in TakenIn)
                    older.Land(groups);
            }
        }

        private sealed record Written(string key, object value);

        private sealed record Entry(string? key, JsonElement value)
        {
            public string? Text => value.ValueKind == JsonValueKind.Undefined ? null : value.ToString();
        }

        private sealed record AllEntriesResponse(List<Entry?>? data);

        private sealed record SingleEntryResponse(Entry? data);
    }
}
