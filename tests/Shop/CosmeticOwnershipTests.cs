/*
 * Checks how the record of owned and unseen cosmetics is read, repaired and written back. Flawed
 * records must be saved again in their sound form, and unreadable ones must leave the present
 * state alone.
 */
namespace Hokm.Tests;

public sealed class CosmeticOwnershipTests : IDisposable
{
    private const string Record = """
        {"Ownedbackcard":[1,4],"notSeenBackCards":[999],"OwnedAvatar":[1,2],"notSeenAvatars":[2,999],
        "OwnedBorder":[3],"notSeenBorders":[3,999],"OwnedChair":[1],"notSeenChairs":[999],
        "OwnedTable":[],"notSeenTables":[999],"OwnedCrown":[5],"notSeenCrowns":[999],"PurchasedSpecialPack":[1]}
        """;

    /// <summary>
    /// The test framework builds a new instance for each case, so the log read below holds the
    /// lines of one case.
    /// </summary>
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Each row swaps a sound piece of the record for a flawed one. The crown list, for example,
    /// drops 77, "x", null and {} but reads "5" as 5, and an unseen table 2 goes because it is not
    /// owned.
    /// </summary>
    [Theory]
    [InlineData("[1,4]", "[4,1]")]
    [InlineData("\"OwnedChair\":[1]", "\"OwnedChair\":[0]")]
    [InlineData("\"OwnedCrown\":[5]", "\"OwnedCrown\":[77,\"x\",null,{},\"5\"]")]
    [InlineData("\"OwnedTable\":[],\"notSeenTables\":[999]", "\"OwnedTable\":7,\"notSeenTables\":[2,999]")]
    [InlineData("\"notSeenBackCards\":[999],", "")]
    [InlineData("Pack\":[1]", "Pack\":[-1,9,1]")]
    public void ARecordWithAFlawLosesNothingAtTheNextSave(string sound, string flawed)
    {
        var ownership = new CosmeticOwnership(GameCosmeticData.Load(), [new(), new()]);

        ownership.Apply(Record.Replace(sound, flawed, StringComparison.Ordinal));

        Assert.Equal(Record.ReplaceLineEndings(""), ownership.ToRecord().ToJsonString());
    }

    [Theory]
    [InlineData(""), InlineData("[1]"), InlineData("{\"OwnedAvatar\":[1")]
    public void AnUnreadableRecordIsLoggedAndLeavesWhatWasOwned(string text)
    {
        var ownership = new CosmeticOwnership(GameCosmeticData.Load(), []);
        ownership.Own(Cosmetic_Type.Table, 2);

        ownership.Apply(text);

        Assert.True(ownership.HasUnseen(Cosmetic_Type.Table));
        Assert.StartsWith("LoadShopData: ", Assert.Single(stage.Log), StringComparison.Ordinal);
    }
}
