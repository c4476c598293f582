/*
 * Turns typed reads and writes into calls on the server's key-value store. A getter for a missing
 * key answers the fallback and also starts saving it. Setters end in Write, which hands the job to
 * the waiter and returns a ProgressStatus for it. On top lies _cache: Cached fills it at the first
 * read, and Set changes it before the write starts, so reads see the new value while the save is
 * under way. The plain setters, such as IntSeter, do not touch the cache.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Hokm.Scripts;

// The typed layer between the player's values and the server's key-value store.
public sealed partial class DataSaver
{
    private const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    /// <summary>
    /// Values are boxed, and Cached casts them back, so a key has to be used with one type
    /// throughout.
    /// </summary>
    private readonly Dictionary<string, object> _cache = [];
    /// <summary>
    /// One entry per key, replaced by a later write and kept after it succeeds.
    /// </summary>
    private readonly Dictionary<string, Func<Task<bool>>> _newestWrites = [];

    private static QfServer.SaveDataClass Store => QfServer.Instance.SaveData;

    public static T? JDederializer<T>(string text) => Json.ReadOrDefault<T>(text);
    public static string JStringer<T>(T value) => Json.Write(value);

    public static string FormatDate(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>Also reads a date in the device's own form. A text that fits neither is the minimum date.</summary>
    public static DateTime ParseDate(string text) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, out date) ? date : DateTime.MinValue;

    public bool ExistCheck(string key) => Store.ExistKey(key);

    public int IntGeter(string key, int fallback) =>
        ExistCheck(key) ? Store.GetInt(key, 0) : Seed(fallback, IntSeter(key, fallback));

    public bool BoolGeter(string key, bool fallback) =>
        ExistCheck(key) ? Store.GetBool(key, false) : Seed(fallback, BoolSeter(key, fallback));

    public string StringGeter(string key, string fallback) =>
        ExistCheck(key) ? Store.GetString(key, "") : Seed(fallback, StringSeter(key, fallback));

    /// <summary>
    /// Dates are stored as text in whole seconds, so a fallback of 12:00:00.7 comes back as
    /// 12:00:00.
    /// </summary>
    public DateTime DateTimeGeter(string key, DateTime fallback) => ParseDate(StringGeter(key, FormatDate(fallback)));

    public T DataClassGeter<T>(string key, T fallback)
    {
        if (!ExistCheck(key))
            return Seed(fallback, DataClassSeter(fallback, key));
        if (JDederializer<T>(Store.GetString(key, "")) is { } record)
            return record;
        // The default is not written, so the unreadable text stays in the store until the key's
        // next write.
        Log.Error($"The saved record \"{key}\" cannot be read; its default is used.");
        return fallback;
    }

    public ProgressStatus IntSeter(string key, int value) => Write(key, () => ServerSaveInt(key, value));
    public ProgressStatus BoolSeter(string key, bool value) => Write(key, () => ServerSaveBool(key, value));

    public ProgressStatus StringSeter(string key, string value) => Write(key, () => ServerSaveString(key, value));

    public ProgressStatus DateTimeSeter(string key, DateTime value) => StringSeter(key, FormatDate(value));
    public ProgressStatus DataClassSeter<T>(T record, string key) => StringSeter(key, JStringer(record));

    public ProgressStatus DeleteAwardKey(string key) => Write(key, () => ServerDeleteAwardKey(key), blocks: true);

    private static Task<bool> ServerSaveInt(string key, int value) => Logged(key, value, Store.SetInt(key, value));
    private static Task<bool> ServerSaveBool(string key, bool value) => Logged(key, value, Store.SetBool(key, value));
    private static Task<bool> ServerSaveString(string key, string value) => Logged(key, value, Store.SetString(key, value));
    private static Task<bool> ServerDeleteAwardKey(string key) => Logged(key, null, Store.RemoveData(key));

    /// <summary>
    /// The write has already been started when it arrives here. CallerMemberName puts the calling
    /// method's name, such as ServerSaveInt, into the log, and a false result is passed on to the
    /// caller.
    /// </summary>
    private static async Task<bool> Logged(string key, object? value, Task<bool> write, [CallerMemberName] string operation = "")
    {
        Log.Info(operation);
        var isSaved = await write;
        if (isSaved)
            Log.Info(FormattableString.Invariant($"{operation} SUCCESS. key: {key} , value: {value}"));
        return isSaved;
    }

    /// <summary>
    /// The unnamed argument is there for its side effect: the setter call in its place runs before
    /// Seed does, and Seed then answers the fallback.
    /// </summary>
    private static T Seed<T>(T fallback, ProgressStatus _) => fallback;

    /// <summary>The value as last read or changed in this run. The first time, it is read from the store.</summary>
    private T Cached<T>(string key, Func<T> read) where T : notnull =>
        (T)(_cache.TryGetValue(key, out var value) ? value : _cache[key] = read());

    /// <summary>Makes a changed value the one that later reads answer.</summary>
    private T Remember<T>(string key, T value) where T : notnull => (T)(_cache[key] = value);

    private int Int(string key, int fallback = 0) => Cached(key, () => IntGeter(key, fallback));
    private bool Flag(string key) => Cached(key, () => BoolGeter(key, false));
    /// <summary>
    /// The fallback counts from the server's time: -2 means two days ago, 7 a week ahead. It is
    /// worked out on the first read.
    /// </summary>
    private DateTime Date(string key, int daysFromNow) =>
        Cached(key, () => DateTimeGeter(key, QfServer.ServerTime.AddDays(daysFromNow)));

    /// <summary>
    /// Remember runs first, as an argument, so the cache holds the value before the write begins.
    /// </summary>
    private ProgressStatus Set(string key, int value) => IntSeter(key, Remember(key, value));
    private ProgressStatus Set(string key, bool value) => BoolSeter(key, Remember(key, value));
    private ProgressStatus Set(string key, DateTime value) => DateTimeSeter(key, Remember(key, value));

    private ProgressStatus Write(string key, Func<Task<bool>> write, bool blocks = false)
    {
        // A retry runs the key's newest write, not its own: an older value must never land on a newer one.
        _newestWrites[key] = write;
        var status = new ProgressStatus { IsRunning = true };
        // The lookup happens when the job runs. If saving 900 coins waits for a retry and 850 is
        // set meanwhile, the retry sends 850.
        WaiterOperationManager.Instance.StartServerWaiter(status, null, () => status.Follow(_newestWrites[key]()), blocks);
        return status;
    }
}
