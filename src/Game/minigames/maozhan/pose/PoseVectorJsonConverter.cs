/*
 * Reads and writes the vectors of a pose file through the options PoseFile passes to the
 * serializer, checking each component on the way in and rounding it on the way out.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.MiniGames.MaoZhan;

/// <summary>A vector of a pose file: <c>{"x":0,"y":0,"z":0}</c>; a missing component is 0, other keys are skipped.</summary>
public sealed class PoseVectorJsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("a vector is not an object");
        float x = 0, y = 0, z = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            // Each turn of the loop starts on a key, and the next read moves to its value. If a
            // key repeats, the last value wins.
            string key = reader.GetString() ?? "";
            reader.Read();
            switch (key)
            {
                case "x": x = Component(ref reader); break;
                case "y": y = Component(ref reader); break;
                case "z": z = Component(ref reader); break;
                // Skip passes over a whole nested object or array, so its closing brace can't end
                // the loop early.
                default: reader.Skip(); break;
            }
        }
        return new Vector3(x, y, z);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", Rounded(value.x));
        writer.WriteNumber("y", Rounded(value.y));
        writer.WriteNumber("z", Rounded(value.z));
        writer.WriteEndObject();
    }

    private static float Component(ref Utf8JsonReader reader)
    {
        // GetSingle throws InvalidOperationException on a string or null, which PoseFile.Read
        // catches along with the JsonException below.
        float value = reader.GetSingle();
        return float.IsFinite(value) ? value : throw new JsonException("a vector component is not a number");
    }

    // recorded poses carry float noise (0.99999994); five decimals keep the file readable and lose nothing visible
    private static double Rounded(float v) => Math.Round(v, 5);
}
