/*
 * Converts the bool fields for ConfigModelReader, whose options register it; a value it refuses
 * throws a JsonException, which makes that reader return null for the whole text.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Core;

/// <summary>Reads a switch written as true/false, as 1/0, or as either in quotes, the way the makers' tools write them.</summary>
internal sealed class LenientBoolConverter : JsonConverter<bool>
{
    /// <summary>
    /// A number other than 0 or 1, such as 2, fails the guard and reaches the last arm, which
    /// throws. Quoted text is trimmed and lowercased first, so " TRUE " gives true, while "yes"
    /// throws.
    /// </summary>
    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.True => true,
            JsonTokenType.False => false,
            JsonTokenType.Number when reader.TryGetInt64(out var number) && number is 0 or 1 => number == 1,
            JsonTokenType.String => reader.GetString()?.Trim().ToLowerInvariant() switch
            {
                "true" or "1" => true,
                "false" or "0" => false,
                var other => throw new JsonException($"Not a switch: \"{other}\""),
            },
            _ => throw new JsonException($"Not a switch: {reader.TokenType}"),
        };

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) => writer.WriteBooleanValue(value);
}
