using System.Globalization;
using System.Text.Json.Serialization;

namespace Features.Core;

/// <summary>The suits of an online match, by their letters. They are sent by name, and read by name or number.</summary>
[JsonConverter(typeof(JsonStringEnumConverter))]
public enum CardTypeEnum { Unknown, H, D, C, S }

/// <summary>A card of an online match. Its text is the suit's letter and the number, as H12; 1 is the ace.</summary>
public readonly record struct CardDataStruct(CardTypeEnum cardType, int number)
{
    /// <summary>The card's strength.</summary>
    public float value => number == 1 ? 14 : number;

    /// <summary>A text that cannot be read gives the default card.</summary>
    public static CardDataStruct Parse(string? text) => Read(text) ?? default;

    public bool IsEqual(string? text) => Read(text) == this;

    public override string ToString() => FormattableString.Invariant($"{cardType}{number}");

    private static CardDataStruct? Read(string? text) =>
        text is { Length: >= 2 } && Enum.TryParse(text.AsSpan(0, 1), out CardTypeEnum suit)
        && int.TryParse(text.AsSpan(1), CultureInfo.InvariantCulture, out var number) ? new(suit, number) : null;
}
