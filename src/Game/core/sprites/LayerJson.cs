using System.Globalization;
using System.Text.Json;

namespace Game.Core;

/// <summary>Reading the layer layout out of a skeleton-format JSON text: skins hold slots, slots hold attachments.</summary>
internal static class LayerJson
{
    public const string DefaultSkin = "default";

    /// <summary>The skins of the text in their order; a text without them fails with the parser's error.</summary>
    public static JsonElement.ObjectEnumerator Skins(JsonDocument document) =>
        document.RootElement.GetProperty("skins").EnumerateObject();

    /// <summary>An attachment's x, y, width and height. Numbers are read in the invariant culture, whatever the player's language.</summary>
    public static Rect RectOf(JsonElement attachment) =>
        new(Number(attachment, "x"), Number(attachment, "y"), Number(attachment, "width"), Number(attachment, "height"));

    private static float Number(JsonElement attachment, string member)
    {
        var value = attachment.GetProperty(member);
        var text = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
        return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }
}
