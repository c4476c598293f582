namespace Hokm.LocalServer;

/// <summary>Turns the database's Unix milliseconds into the UTC dates that travel.</summary>
internal static class StoredTime
{
    public static DateTime ToDate(this long time) => DateTimeOffset.FromUnixTimeMilliseconds(time).UtcDateTime;
}
