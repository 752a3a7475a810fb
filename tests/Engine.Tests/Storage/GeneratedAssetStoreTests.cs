/*
 * Checks that painted pictures are kept on disk between runs and painted again only when the
 * stored file cannot be used. Run imitates one start of the app, and _paints counts how often the
 * painting callback was really called, which tells a load from a repaint. The store and the sprite
 * cache are static state, so Dispose resets both before it deletes the folder.
 */
namespace Engine.Tests.Storage;

public sealed class GeneratedAssetStoreTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "saloncare-pictures-" + Guid.NewGuid().ToString("N"));
    private int _paints;

    public void Dispose()
    {
        GeneratedAssetStore.current = null;
        ProceduralSpriteCache.Clear();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>A run of the app: a store over the folder, an empty in-memory cache, and the picture asked for once.</summary>
    private Texture2D Run(string codeVersion = "v1")
    {
        // Without this the second run would be answered from memory and would not touch the stored
        // file.
        ProceduralSpriteCache.Clear();
        var store = new GeneratedAssetStore(_root, codeVersion);
        GeneratedAssetStore.current = store;
        var texture = ProceduralSpriteCache.Get("Test/Badge", 64, 48, p =>
        {
            _paints++;
            p.FillRoundedRect(new Rect(2, 2, 60, 44), 12, Paint.Linear(new Vector2(0, 0), new Vector2(0, 48), Color.red, Color.blue));
            p.FillCircle(new Vector2(32, 24), 10, Color.white.WithAlpha(0.5f));
        }).texture;
        // The picture must be on disk before the next run or StoredFile looks for it.
        store.Flush();
        return texture;
    }

    /// <summary>
    /// Single throws unless there is exactly one stored picture.
    /// </summary>
    private string StoredFile() => Directory.GetFiles(_root, "*.bin", SearchOption.AllDirectories).Single();

    [Fact]
    public void A_second_run_loads_the_picture_instead_of_painting_it()
    {
        var painted = Run().RawPixels.ToArray();
        var loaded = Run();

        Assert.Equal(1, _paints);
        Assert.Equal(painted, loaded.RawPixels.ToArray());
        Assert.Equal(1, loaded.Version);
    }

    public static TheoryData<string, Action<string>> Damage => new()
    {
        { "cut short", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^20]) },
        { "a pixel byte flipped", path => { var bytes = File.ReadAllBytes(path); bytes[^10] ^= 0x5A; File.WriteAllBytes(path, bytes); } },
        { "another picture's header", path => { var bytes = File.ReadAllBytes(path); bytes[25] ^= 0x01; File.WriteAllBytes(path, bytes); } },
        { "empty", path => File.WriteAllBytes(path, []) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_painted_again_and_rewritten(string name, Action<string> damage)
    {
        var painted = Run().RawPixels.ToArray();
        damage(StoredFile());

        var repainted = Run();
        Run();

        // The first run and the one after the damage paint; the third must load the rewritten
        // file, so the count stays at 2.
        Assert.True(_paints == 2, name);
        Assert.Equal(painted, repainted.RawPixels.ToArray());
    }

    [Fact]
    public void A_file_left_half_written_by_a_stopped_run_is_cleared_away()
    {
        Run();
        // The leftover sits beside the good file, so the next run has to remove it and still load
        // the picture without painting.
        var unfinished = StoredFile() + ".0123.tmp";
        File.WriteAllBytes(unfinished, [1, 2, 3]);

        Run();

        Assert.False(File.Exists(unfinished));
        Assert.Equal(1, _paints);
    }

    [Fact]
    public void New_code_paints_afresh_and_the_old_version_s_pictures_go()
    {
        Run("v1");
        Run("v2");

        Assert.Equal(2, _paints);
        // Each code version has its own folder under the root, and the v1 folder is gone once v2
        // has run.
        Assert.Equal(["v2"], Directory.GetDirectories(_root).Select(Path.GetFileName));
    }
}
