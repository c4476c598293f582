/*
 * Carries what a reply tells of another player; id and username are read by the serializer's
 * ordinary rules, the other fields through Lenient converters.
 */
using System.Text.Json.Serialization;

namespace Hokm.Client;

/// <summary>Another player's public profile.</summary>
public class ProfileDataClass
{
    public int id;
    public string? username;
    [JsonConverter(typeof(Lenient<string>))] public string? accountName, achievement, lastSeenAt;
    [JsonConverter(typeof(Lenient<GenderEnum?>))] public GenderEnum? gender;
    [JsonConverter(typeof(Lenient<int?>))] public int? playerLevel, avatar, frame, crown, table, chaire, card;
}
