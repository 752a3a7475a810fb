using System.Text.Json;

namespace Game.Services;

/// <summary>The cross-promotion list: every member is a text, and a missing one reads as empty.</summary>
public sealed class ADInsideUIData
{
    public string gifPath = "";
    public string appPath = "";
    public string iconPath = "";
    public string version = "";
    public string txtCN = "";
    public string txtEN = "";

    /// <summary>The list in a JSON text; null when the text is not a JSON object or names no icon or no animation, so it is never cached.</summary>
    public static ADInsideUIData? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var data = new ADInsideUIData
            {
                gifPath = Member(root, "gifPath"),
                appPath = Member(root, "appPath"),
                iconPath = Member(root, "iconPath"),
                version = Member(root, "version"),
                txtCN = Member(root, "txtCN"),
                txtEN = Member(root, "txtEN"),
            };
            return data.gifPath.Length > 0 && data.iconPath.Length > 0 ? data : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A downloaded list may name its media only on the web: a file address in it would have the game read its own disk.</summary>
    public bool NamesOnlyWebMedia => IsWeb(gifPath) && IsWeb(iconPath);

    private static bool IsWeb(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// The packed list names its files by plain name: each address without a scheme becomes the file address of that
    /// name in the packed-assets folder, so the packed stand-in works with no network. Other addresses stay as they are.
    /// </summary>
    public ADInsideUIData WithPackedFiles() => new()
    {
        gifPath = Packed(gifPath),
        appPath = Packed(appPath),
        iconPath = Packed(iconPath),
        version = version,
        txtCN = txtCN,
        txtEN = txtEN,
    };

    private static string Packed(string address) =>
        address.Length == 0 || address.Contains(':') ? address : PromoFiles.PackedAddress(address) ?? address;

    private static string Member(JsonElement root, string name) =>
        !root.TryGetProperty(name, out var value) ? ""
        : value.ValueKind switch
        {
            JsonValueKind.String => value.GetString()!,
            JsonValueKind.Null => "",
            _ => value.GetRawText(),
        };
}
