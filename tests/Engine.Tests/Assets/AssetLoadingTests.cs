/*
 * Checks how AssetCatalogue turns a key into an asset, whether from a builder registered by code,
 * a builder found by its mark or a file in the packed folder. The theories run one body over many
 * keys: request, step the host, then compare the result or the single logged error. Marked keys
 * come from MarkedBuilders in this assembly, and CatalogueFixture supplies the packed folder.
 */
using System.Text;

namespace Engine.Tests.Assets;

public class AssetLoadingTests
{
    /// <summary>
    /// The UTF-8 byte order mark, put before the packed JSON; that row passes only if the mark is
    /// gone from the decoded text.
    /// </summary>
    private static readonly byte[] Bom = { 0xEF, 0xBB, 0xBF };

    /// <summary>
    /// The failing rows each break in a different way: no source for the key, an asset of the wrong
    /// kind, a builder that throws, a builder that gives null, and bytes that are not an image.
    /// </summary>
    public static TheoryData<string, string, string?> Loads => new()
    {
        // key, what is asked for, what the result shows (null: the load fails)
        { "Code/Greeting.txt", "text", "registered by code" },
        { "Tests/Marked.txt", "text", "found by its mark" },
        { "Tests/Family2.txt", "text", "built for Tests/Family2.txt" },
        { "Tests/Marked.prefab", "template", "template" },
        { "GameConfigs/MaoZhan/RoomHallData.json", "text", "{\"rooms\":[]}" },
        { "Photo/Level9_Photo_1.png", "texture", "3x2" },
        { "Photo/Level9_Photo_1.png", "sprite", "Level9_Photo_1 0.03x0.02" },
        { "Missing/Key.txt", "text", null },
        { "Code/Greeting.txt", "template", null },
        { "Code/Throws.prefab", "template", null },
        { "Code/Nothing.txt", "text", null },
        { "GameConfigs/MaoZhan/RoomHallData.json", "texture", null },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_key_loads_on_a_later_frame_or_fails_with_one_line_naming_it(string key, string kind, string? shows)
    {
        using var fixture = new CatalogueFixture();
        AssetCatalogue.Register("Code/Greeting.txt", () => new TextAsset("Greeting", "registered by code"));
        AssetCatalogue.Register("Code/Throws.prefab", () => throw new InvalidOperationException("broken builder"));
        AssetCatalogue.Register("Code/Nothing.txt", () => null);
        fixture.Pack("GameConfigs/MaoZhan/RoomHallData.json", Bom.Concat(Encoding.UTF8.GetBytes("{\"rooms\":[]}")).ToArray());
        // The 3 by 2 pixels read back as 3x2 from the texture, but as 0.03x0.02 from the sprite,
        // whose size is a hundredth of the pixel count.
        fixture.Pack("Photo/Level9_Photo_1.png", new Texture2D(3, 2).EncodeToPNG());

        // Each typed handle converts to the untyped AssetHandle, so one set of checks serves every
        // kind.
        AssetHandle handle = kind switch
        {
            "text" => AssetCatalogue.LoadAssetAsync<TextAsset>(key),
            "template" => AssetCatalogue.LoadAssetAsync<GameObjectTemplate>(key),
            "texture" => AssetCatalogue.LoadAssetAsync<Texture2D>(key),
            _ => AssetCatalogue.LoadAssetAsync<Sprite>(key),
        };
        Assert.False(handle.IsDone);
        Assert.Equal(0f, handle.PercentComplete);
        fixture.Host.Step();

        Assert.True(handle.IsDone);
        // A failed load also counts as done with full progress, so code that polls for the end
        // stops either way.
        Assert.Equal(1f, handle.PercentComplete);
        Assert.Equal(key, handle.DebugName);
        if (shows is null)
        {
            Assert.Equal(AssetStatus.Failed, handle.Status);
            Assert.Null(handle.Result);
            var line = Assert.Single(fixture.Errors);
            Assert.Contains($"\"{key}\"", line);
            Assert.Equal(line, handle.Error);
            return;
        }
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        Assert.Empty(fixture.Errors);
        // The last arm turns null or an unexpected type into text, so a wrong result shows up as a
        // failed comparison and not as an unmatched switch.
        Assert.Equal(shows, handle.Result switch
        {
            TextAsset t => t.text,
            GameObjectTemplate => "template",
            Texture2D t => $"{t.width}x{t.height}",
            Sprite s => $"{s.name} {s.size.x}x{s.size.y}",
            var other => other?.ToString(),
        });
    }

    /// <summary>A host may find the marks ahead of the first request; a builder registered by code still wins, either way round.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_builder_registered_by_code_wins_over_a_mark_found_before_or_after_it(bool marksFoundFirst)
    {
        using var fixture = new CatalogueFixture();
        if (marksFoundFirst) AssetCatalogue.FindMarkedBuilders();
        AssetCatalogue.Register("Tests/Marked.txt", () => new TextAsset("Marked", "registered by code"));

        var marked = AssetCatalogue.LoadAssetAsync<TextAsset>("Tests/Marked.txt");
        // This key has no builder registered by code, so it shows that Register for one key leaves
        // the other marks in force.
        var family = AssetCatalogue.LoadAssetAsync<TextAsset>("Tests/Family1.txt");
        fixture.Host.Step();

        Assert.Equal(("registered by code", "built for Tests/Family1.txt"), (marked.Result!.text, family.Result!.text));
        Assert.Empty(fixture.Errors);
    }

    /// <summary>
    /// Parent steps, rooted paths and drive paths in several spellings, plus an empty segment and
    /// an empty key. For example, "Configs/../../secret.txt" goes down one folder and up two, which
    /// lands beside the packed folder.
    /// </summary>
    public static TheoryData<string> EscapingKeys => new()
    {
        "../secret.txt",
        "Configs/../../secret.txt",
        "..\\secret.txt",
        "/etc/passwd",
        "\\secret.txt",
        "C:/Windows/win.ini",
        "C:secret.txt",
        "./../secret.txt",
        "Configs//secret.txt",
        "",
    };

    [Theory]
    [MemberData(nameof(EscapingKeys))]
    public void A_key_never_reads_outside_the_packed_folder(string key)
    {
        using var fixture = new CatalogueFixture();
        var handle = AssetCatalogue.LoadAssetAsync<TextAsset>(key);
        fixture.Host.Step();
        // The fixture writes a real secret.txt one level up, so a parent step that got through
        // would end as Succeeded and not as a missing file.
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Null(handle.Result);
        Assert.Contains($"\"{key}\"", Assert.Single(fixture.Errors));
    }

    [Fact]
    public void Text_assets_keep_their_bytes_and_decode_marked_encodings()
    {
        using var fixture = new CatalogueFixture();
        // The preamble is the UTF-16 byte order mark, by which the decoder can tell these bytes
        // from UTF-8.
        fixture.Pack("a.txt", Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes("美容 salon")).ToArray());
        var handle = AssetCatalogue.LoadAssetAsync<TextAsset>("a.txt");
        fixture.Host.Step();
        Assert.Equal("美容 salon", handle.Result!.text);
        Assert.Equal("a", handle.Result.name);
        // The bytes must equal the file with its mark included, although the text is decoded
        // without it.
        Assert.Equal(File.ReadAllBytes(Path.Combine(fixture.PackedFolder, "a.txt")), handle.Result.bytes);
    }
}
