/*
 * Checks how settings, secrets and resource files behave on disk. The tests open a Stage, act
 * through the static Preferences, ProtectedStorage and Resources, and then look at the values, the
 * files in DataFolder, the stage's log or the exception's message. The stage has to exist first,
 * because it supplies the folder and data that those statics work on.
 */
namespace Hokm.Tests;

public class StorageTests
{
    [Fact]
    public void PreferencesAndSecretsSurviveARestartAndSecretsAreNeverInTheClear()
    {
        using var stage = new Stage();
        Preferences.SetInt("count", -50);
        Preferences.SetFloat("ratio", 1.5f);
        ProtectedStorage.SetString("token", "open-sesame");

        // The values are read after the restart, so they have to come from the files and not from
        // memory.
        stage.Restart();

        Assert.Equal((-50, 1.5f, "open-sesame"),
            (Preferences.GetInt("count"), Preferences.GetFloat("ratio"), ProtectedStorage.GetString("token")));
        // Subfolders are searched too. Outside Windows a file must be readable and writable by its
        // owner and nobody else, which is mode 600.
        Assert.All(Directory.GetFiles(stage.DataFolder, "*", SearchOption.AllDirectories), file =>
        {
            Assert.DoesNotContain("open-sesame", File.ReadAllText(file));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        });
    }

    /// <summary>
    /// The first text breaks off inside a JSON string. The second is well-formed JSON, so there the
    /// fault lies in the stored value.
    /// </summary>
    [Theory]
    [InlineData("preferences.json", "{\"cut\": \"of")]
    [InlineData("secrets.json", "{\"token\": \"bm90IG91cnM\"}")]
    public void ADamagedFileIsSetAsideAndReported(string file, string content)
    {
        using var stage = new Stage();
        File.WriteAllText(Path.Combine(stage.DataFolder, file), content);

        // Both stores are used though one file is damaged, so the single set-aside file and the
        // single log line also show that the other store raised no complaint.
        Preferences.SetString("key", "value");
        ProtectedStorage.SetString("key", "value");

        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(stage.DataFolder, "*.damaged-*"))));
        Assert.Contains(file, Assert.Single(stage.Log));
    }

    [Theory]
    [InlineData(null, "thing.json is missing")]
    [InlineData("""{ "Count": "many", "Picture": "ui/spark" }""", "thing.json, field $.Count")]
    [InlineData("""{ "Count": 1, "Picture": "ui/nothing" }""", "field $.Picture: art/ui/nothing.svg is missing")]
    [InlineData("""{ "Count": 1, "Picture": "ui/spark", "Colour": 2 }""", "'Colour'")]
    [InlineData("""{ "Picture": "ui/spark" }""", "'Count'")]
    public void ABadResourceIsRefusedByFileAndField(string? json, string message)
    {
        // A null json gives the stage no data at all, which is the case of the missing file.
        using var stage = new Stage(data: json is null ? null : new() { ["thing.json"] = json });

        Assert.Contains(message, Assert.Throws<ResourceException>(() => Resources.Load<Thing>("thing")).Message);
    }

    private sealed record Thing(int Count, Sprite Picture);
}
