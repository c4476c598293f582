using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hokm.Engine;

/// <summary>A packaged file that is missing or malformed.</summary>
public sealed class ResourceException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>The packaged files under <c>data/</c>, and the templates that are found by name.</summary>
public static class Resources
{
    private static readonly JsonSerializerOptions Strict = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters =
        {
            new JsonStringEnumConverter(),
            new ByName<Sprite>(Sprite.Load),
            new ByName<AudioClip>(AudioClip.Load),
        },
    };

    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "data");

    private static Dictionary<string, Func<Node>> Templates => Run.Static<Dictionary<string, Func<Node>>>();

    /// <summary>Reads <c>path.json</c> anew. Enumerations go by name, pictures and clips by their path.</summary>
    public static T Load<T>(string path)
    {
        var file = path + ".json";
        try
        {
            return JsonSerializer.Deserialize<T>(ReadText(file), Strict) ?? throw new JsonException("The file holds null.");
        }
        catch (JsonException error)
        {
            throw new ResourceException($"{file}, field {error.Path ?? "$"}: {error.Message}", error);
        }
    }

    /// <summary>Reads every JSON file of a folder whose name matches, in name order.</summary>
    public static IEnumerable<T> LoadAll<T>(string folder, string pattern = "*") =>
        Directory.GetFiles(Path.Combine(Folder, folder), pattern + ".json")
            .Order(StringComparer.Ordinal)
            .Select(file => Load<T>($"{folder}/{Path.GetFileNameWithoutExtension(file)}"));

    /// <summary>The names, without extension, of the files in a folder and below it.</summary>
    public static IEnumerable<string> Names(string folder) =>
        Directory.GetFiles(Path.Combine(Folder, folder), "*", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Path.Combine(Folder, folder), file), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    public static string ReadText(string file) =>
        Run.Current.Options.ResourceOverrides.TryGetValue(file, out var text) ? text : File.ReadAllText(Locate(file));

    public static void RegisterTemplate(string name, Func<Node> build) => Templates[name] = build;

    /// <summary>Builds a new copy of a template. It wakes once it is added to a scene.</summary>
    public static Node Instantiate(string name) =>
        Templates.TryGetValue(name, out var build) ? build() : throw new ResourceException($"No template is named {name}.");

    internal static string Locate(string file)
    {
        var path = Path.Combine(Folder, file);
        return File.Exists(path) ? path : throw new ResourceException($"{file} is missing.");
    }

    private sealed class ByName<T>(Func<string, T> load) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            try
            {
                return load(reader.GetString()!);
            }
            catch (ResourceException error)
            {
                throw new JsonException(error.Message, error);
            }
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value?.ToString());
    }
}
