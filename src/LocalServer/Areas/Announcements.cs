namespace Hokm.LocalServer;

/// <summary>What the settings tell every client: the latest version and the chat filter's words.</summary>
internal static class Announcements
{
    private const int BadWordsCategory = 1;

    public static void Map(Routes routes)
    {
        routes.Get("version/{id}", call => new { call.Id, updateVersion = call.Settings.LatestVersion, description = "" });
        routes.GetWithoutLogin("nonsense/category/{id}", Collection);
    }

    private static object[] Collection(Call call) =>
        call.Id == BadWordsCategory ? [new { data = JsonSerializer.Serialize(new { words = call.Settings.BadWords }) }] : [];
}
