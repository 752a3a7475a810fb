using System.Text.Json;

namespace Game.Core;

/// <summary>Lays out the layers of a layered picture in groups: one group per named skin other than the default.</summary>
public sealed class LayersLoaderWithGroup : MonoBehaviour
{
    /// <summary>The picture's layout as a skeleton-format JSON text; set in the scene.</summary>
    public TextAsset? psdJson;

    /// <summary>Where built layers go; set in the scene.</summary>
    public Transform? psdParent;

    public float basePixelWidth = 1536;
    public float basePixelHeight = 2268;

    /// <summary>
    /// One group per skin except "default", in the text's order, holding one record per attachment of each slot,
    /// named after its slot, with the attachment's image name and rectangle.
    /// </summary>
    public static void LoadTemplatePsdJson(string psdJsonText, out List<Group> groupList)
    {
        groupList = [];
        using var document = JsonDocument.Parse(psdJsonText);
        foreach (var skin in LayerJson.Skins(document))
        {
            if (skin.Name == LayerJson.DefaultSkin) continue;
            var group = new Group { name = skin.Name };
            foreach (var slot in skin.Value.EnumerateObject())
            foreach (var attachment in slot.Value.EnumerateObject())
                group.spritesInfo.Add(new SpriteInfo
                {
                    name = slot.Name,
                    path = attachment.Value.GetProperty("name").GetString() ?? "",
                    rect = LayerJson.RectOf(attachment.Value),
                });
            groupList.Add(group);
        }
    }
}
