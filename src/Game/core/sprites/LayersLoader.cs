using System.Text.Json;

namespace Game.Core;

/// <summary>Lays out the layers of a layered picture: one rectangle per layer of its default skin.</summary>
public sealed class LayersLoader : MonoBehaviour
{
    public const float BasePixelWidth = 1440;
    public const float BasePixelHeight = 2800;

    /// <summary>The picture's layout as a skeleton-format JSON text; set in the scene.</summary>
    public TextAsset? psdJson;

    /// <summary>Where built layers go; set in the scene.</summary>
    public Transform? psdParent;

    /// <summary>
    /// The rectangle of every attachment of the default skin, by attachment name, leaving out names that contain "child".
    /// The base size is always 1440 by 2800. A name given twice fails the whole read.
    /// </summary>
    public static void LoadTemplatePsdJson(string psdJsonText, out float basePixelWidth, out float basePixelHeight,
        out Dictionary<string, Rect> rectDictionary)
    {
        basePixelWidth = BasePixelWidth;
        basePixelHeight = BasePixelHeight;
        rectDictionary = [];
        using var document = JsonDocument.Parse(psdJsonText);
        foreach (var skin in LayerJson.Skins(document))
        {
            if (skin.Name != LayerJson.DefaultSkin) continue;
            foreach (var slot in skin.Value.EnumerateObject())
            foreach (var attachment in slot.Value.EnumerateObject())
                if (!attachment.Name.Contains("child", StringComparison.Ordinal))
                    rectDictionary.Add(attachment.Name, LayerJson.RectOf(attachment.Value));
        }
    }
}
