using System.Text;

namespace Hokm.Engine;

/// <summary>A map of texts in one file that only the user can read. Every change replaces the file atomically.</summary>
public sealed class TextStore
{
    private readonly string path;

    public TextStore(string fileName)
    {
        path = Path.Combine(Application.DataPath, fileName);
        if (!File.Exists(path))
            return;
        PrivateFiles.Tighten(path);
        if (Json.ReadOrDefault<Dictionary<string, string>>(File.ReadAllText(path)) is { } stored)
            Values = stored;
        else
            SetAside();
    }

    public Dictionary<string, string> Values { get; } = [];

    public void Set(string key, string value)
    {
        if (Values.GetValueOrDefault(key) == value)
            return;
        Values[key] = value;
        Save();
    }

    public void Remove(string key)
    {
        if (Values.Remove(key))
            Save();
    }

    public void Save()
    {
        using (var file = PrivateFiles.Open(path + ".new", FileMode.Create, FileAccess.Write))
        {
            file.Write(Encoding.UTF8.GetBytes(Json.Write(Values)));
            file.Flush(flushToDisk: true);
        }
        File.Move(path + ".new", path, overwrite: true);
    }

    /// <summary>Keeps a file that cannot be read, since it may still hold the way into an account.</summary>
    public void SetAside()
    {
        var aside = $"{path}.damaged-{Guid.NewGuid():N}";
        File.Move(path, aside);
        Log.Error($"{Path.GetFileName(path)} could not be read and was set aside as {aside}");
    }
}
