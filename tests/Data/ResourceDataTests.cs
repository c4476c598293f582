/*
 * Runs over the embedded data by name, so a new picture or sound is covered without a change here,
 * while a new table or environment needs its own InlineData row.
 */
namespace Hokm.Tests;

/// <summary>Checks the pictures, clips, string tables and environments with the game's own loaders.</summary>
public class ResourceDataTests
{
    [Fact]
    public void EveryPictureAndClipDecodes()
    {
        // One non-zero value at size 32 is enough, so a picture that comes out blank fails.
        Assert.All(Resources.Names("art"), name => Assert.Contains(Sprite.Load(name).ToPixels(32), value => value != 0));
        // The loudest sample must lie from 1000 to 30000, which rejects clips that are nearly
        // silent or close to the 16-bit limit.
        Assert.All(Resources.Names("sounds"),
            name => Assert.InRange(AudioClip.Load(name).Samples.ToArray().Max(s => Math.Abs((int)s)), 1000, 30000));
    }

    /// <summary>
    /// A null type means that no class of key names is checked for that table; the two languages
    /// are still compared.
    /// </summary>
    [Theory]
    [InlineData(LocalTableName.General, typeof(GeneralTableKeys))]
    [InlineData(LocalTableName.Social, typeof(SocialTableKeys))]
    [InlineData(LocalTableName.Shop, null)]
    [InlineData(LocalTableName.Tutorial, null)]
    public void BothLanguagesHaveEveryKey(LocalTableName name, Type? keys)
    {
        using var stage = new Stage();
        var table = new StringTable(name.ToString());
        var (persian, english) = (table.Load(Locale.Persian), table.Load(Locale.English));

        Assert.Equal(english.Keys.Order(), persian.Keys.Order());
        Assert.All(keys?.GetFields() ?? [], key => Assert.Contains(key.Name, english.Keys));
        // Looking up the Persian text by the English key cannot miss, as the key sets were found
        // equal above.
        Assert.All(english, entry => Assert.Equal(entry.Value.Contains("{0}"), persian[entry.Key].Contains("{0}")));
        Assert.DoesNotContain("", english.Values.Concat(persian.Values));
    }

    [Theory]
    [InlineData(ConfigType.Test)]
    [InlineData(ConfigType.ProductionDomestic)]
    [InlineData(ConfigType.ProductionForeign)]
    public void EveryEnvironmentHasItsSettings(ConfigType environment)
    {
        // With two dollar signs, single braces are plain JSON and double ones insert the
        // environment's name.
        using var stage = new Stage(data: new() { ["ServerConfig/ConfigSettings.json"] = $$"""{ "configType": "{{environment}}" }""" });

        Assert.Equal((environment, environment), (ServerAPIConfig.TheServerAPIConfig.configType, ServerConfig.TheServerConfig.configType));
    }
}
