using System.Text.Json.Serialization;

namespace Hokm.LocalServer;

/// <summary>What the server's operator decides: data/server/settings.json.</summary>
public sealed record ServerSettings
{
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerOptions.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Builds with a lower number are asked to update.</summary>
    public int LatestVersion { get; init; } = 1;

    /// <summary>How many rows the leaderboard lists.</summary>
    public int BoardSize { get; init; } = 50;

    /// <summary>A rank earns the first reward that covers it.</summary>
    public IReadOnlyList<RankReward> Rewards { get; init; } = [];

    public IReadOnlyList<string> BadWords { get; init; } = [];

    public static ServerSettings Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "data", "server", "settings.json");
        try
        {
            return JsonSerializer.Deserialize<ServerSettings>(File.ReadAllBytes(path), Strict)
                ?? throw new JsonException("The file holds no settings.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }
}
