namespace Hokm.LocalServer;

// Several values written in one transaction: a purchase's goods and the record that they were given land together or not at all.
internal static partial class SavedValues
{
    private const int MostTogether = 64;

    private static void MapTogether(Routes routes) => routes.Post("awards/together", call =>
    {
        var entries = call.Body<Entry?[]>();
        if (Array.Exists(entries, entry => entry is null))
            throw Refusal.Invalid("An entry is null.");
        if (entries.Length is 0 or > MostTogether)
            throw Refusal.Invalid("Between one and 64 values are written together.");
        if (entries.DistinctBy(entry => entry!.Key).Count() < entries.Length)
            throw Refusal.Invalid("A key is written twice.");
        foreach (var entry in entries)
            Write(call, entry!);
    });
}
