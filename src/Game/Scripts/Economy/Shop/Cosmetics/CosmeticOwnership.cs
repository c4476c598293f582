/*
 * Holds one save entry for each cosmetic id of the catalogue, grouped by kind, and turns that
 * state into a JSON record and back. ToRecord and Apply both walk the Members table, so one reads
 * what the other writes. Apply merges: it adds owned cosmetics and bought packs but withdraws
 * none. The bought flags sit on the pack objects that are passed in.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hokm.Scripts;

/// <summary>Which cosmetics the player owns and has seen, which special packs are bought, and the saved record of both.</summary>
public sealed class CosmeticOwnership(GameCosmeticData catalogue, IReadOnlyList<SpecialPackInfo> packs)
{
    private const string PacksMember = "PurchasedSpecialPack";

    // Closes every list of unseen ids. No cosmetic has this id.
    private const int EndMark = 999;

    /// <summary>
    /// These names are the keys of saved records. Renaming one would make Apply miss the list in
    /// records that are already stored.
    /// </summary>
    private static readonly (Cosmetic_Type Kind, string Owned, string Unseen)[] Members =
    [
        (Cosmetic_Type.Card, "Ownedbackcard", "notSeenBackCards"),
        (Cosmetic_Type.Avatar, "OwnedAvatar", "notSeenAvatars"),
        (Cosmetic_Type.Frame, "OwnedBorder", "notSeenBorders"),
        (Cosmetic_Type.Chaire, "OwnedChair", "notSeenChairs"),
        (Cosmetic_Type.Table, "OwnedTable", "notSeenTables"),
        (Cosmetic_Type.Crown, "OwnedCrown", "notSeenCrowns"),
    ];

    /// <summary>
    /// Distinct leaves a single entry for an id that the catalogue repeats, so Find has one entry
    /// to change.
    /// </summary>
    private readonly Dictionary<Cosmetic_Type, List<CosmeticSaveInfo>> _saveInfos = GameCosmeticData.Kinds.ToDictionary(
        kind => kind,
        kind => catalogue.ListOf(kind).Select(info => info.NumberId).Distinct().Select(id => new CosmeticSaveInfo(id)).ToList());

    /// <summary>The applied record lists cosmetics of a kind, but not all that the player was known to own.</summary>
    public bool IsRecordBehind { get; private set; }

    /// <summary>Null for an id that the catalogue lacks.</summary>
    public CosmeticSaveInfo? Find(Cosmetic_Type kind, int numberId) => _saveInfos[kind].Find(info => info.NumberId == numberId);

    /// <summary>
    /// An id that the catalogue lacks is ignored.
    /// </summary>
    public void Own(Cosmetic_Type kind, int numberId) => Find(kind, numberId)?.Owned = true;

    public bool HasUnseen(Cosmetic_Type kind) => _saveInfos[kind].Exists(info => info is { Owned: true, Seen: false });

    public JsonObject ToRecord()
    {
        var record = new JsonObject();
        foreach (var (kind, ownedMember, unseenMember) in Members)
        {
            var owned = _saveInfos[kind].FindAll(info => info.Owned);
            record[ownedMember] = ToArray(owned.Select(info => info.NumberId));
            // With 1, 4 and 7 owned and only 4 unseen, the two lists are [1, 4, 7] and [4, 999].
            // With nothing unseen the second is [999].
            record[unseenMember] = ToArray(owned.Where(info => !info.Seen).Select(info => info.NumberId).Append(EndMark));
        }
        // Packs are saved by position: the first and third of three bought gives [0, 2].
        record[PacksMember] = ToArray(Enumerable.Range(0, packs.Count).Where(position => packs[position].Purchased));
        return record;
    }

    /// <summary>Takes all that can be read of a record: whatever was left out here, the next save would erase.</summary>
    public void Apply(string recordText)
    {
        if (Json.ReadOrDefault<Dictionary<string, JsonElement>>(recordText) is not { } record)
        {
            Log.Error("LoadShopData: the record is not a JSON object");
            return;
        }
        foreach (var (kind, ownedMember, unseenMember) in Members)
            ApplyKind(kind, ownedMember, Numbers(record, ownedMember), Numbers(record, unseenMember));
        foreach (var position in Numbers(record, PacksMember))
        {
            // A negative position or one past the end gives null, and is logged instead of
            // stopping the load.
            if (packs.ElementAtOrDefault(position) is { } pack)
                pack.Purchased = true;
            else
                Log.Error($"LoadShopData: no special pack is at position {position.Digits()}");
        }
    }

    private void ApplyKind(Cosmetic_Type kind, string member, List<int> owned, List<int> unseen)
    {
        // Has to run before the loop, which marks the record's cosmetics as owned. With 1 and 5
        // already owned, a record of [1] counts as behind; an empty list does not. The |= keeps a
        // true found for an earlier kind.
        IsRecordBehind |= owned.Count > 0 && _saveInfos[kind].Exists(info => info.Owned && !owned.Contains(info.NumberId));
        foreach (var element in owned)
        {
            // A saved 0 is read as id 1, and the unseen list is then searched for 1 as well.
            var id = element == 0 ? 1 : element;
            if (element == 0)
                Log.Info($"for Owned {member} j Id is => 0/ and int Id is => 0/ and is ZERO");
            if (Find(kind, id) is { } info)
                (info.Owned, info.Seen) = (true, !unseen.Contains(id));
            else
                Log.Info($"for Owned {member} j Id is => {element.Digits()}/ and int Id is => {id.Digits()}/ and is null");
        }
    }

    /// <summary>
    /// A missing or malformed member gives an empty list, so the other members of the record are
    /// still applied.
    /// </summary>
    private static List<int> Numbers(Dictionary<string, JsonElement> record, string member)
    {
        if (record.GetValueOrDefault(member) is not { ValueKind: JsonValueKind.Array } array)
        {
            Log.Error($"LoadShopData: {member} is missing or not an array");
            return [];
        }
        // Elements are read one by one so that a bad one costs only itself: [1, null, 3] gives [1,
        // 3], and the shorter count then logs an error.
        var numbers = array.EnumerateArray().Select(element => Json.ReadOrDefault<int?>(element.GetRawText())).OfType<int>().ToList();
        if (numbers.Count < array.GetArrayLength())
            Log.Error($"LoadShopData: {member} holds something other than whole numbers");
        return numbers;
    }

    private static JsonArray ToArray(IEnumerable<int> numbers) => [.. numbers.Select(number => (JsonNode)number)];
}
