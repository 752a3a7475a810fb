namespace Engine;

/// <summary>
/// A font face whose glyphs are baked on the CPU into an atlas as text first needs them. Glyphs are baked at a few
/// sizes (<see cref="BakeSizes"/>, pixels per em) and scaled down to the size shown, so text stays crisp at the game's
/// 1080 x 1920 and the atlas stays small. Sizes throughout are pixels per em.
/// </summary>
public sealed class Font
{
    /// <summary>Bake sizes in pixels per em; text is drawn from the smallest one at least as large as it shows.</summary>
    public static readonly int[] BakeSizes = [24, 36, 54, 80, 120, 180];

    private readonly IGlyphRasterizer _rasterizer;
    private readonly Dictionary<(int codepoint, int bakeSize), Glyph> _glyphs = new();
    private readonly GlyphAtlas _atlas;
    private readonly List<int> _missing = new();

    public Font(IGlyphRasterizer rasterizer, string name = "")
    {
        _rasterizer = rasterizer;
        this.name = name;
        _atlas = new GlyphAtlas(name);
    }

    /// <summary>Makes the rasterizer for a font file's bytes; set by a host that can read font files, null otherwise.</summary>
    public static Func<byte[], IGlyphRasterizer?>? rasterizerFactory { get; set; }

    public string name { get; }
    public FaceMetrics metrics => _rasterizer.metrics;
    public IReadOnlyList<Texture2D> atlasPages => _atlas.Pages;

    /// <summary>
    /// A font from a TTF or OTF file. When the file cannot be read or no rasterizer can open it, the font draws boxes
    /// and the reason is logged: text stays laid out and visible rather than missing.
    /// </summary>
    public static Font Load(string path)
    {
        var fontName = Path.GetFileNameWithoutExtension(path);
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (rasterizerFactory?.Invoke(bytes) is { } rasterizer) return new Font(rasterizer, fontName);
            Debug.LogWarning($"No glyph rasterizer for the font {path}; text in it is drawn as boxes.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Cannot read the font {path}: {e.Message}; text in it is drawn as boxes.");
        }
        return new Font(new BoxGlyphRasterizer(), fontName);
    }

    /// <summary>The bake size for text shown at <paramref name="pixels"/> per em.</summary>
    public static int BakeSizeFor(float pixels)
    {
        foreach (var size in BakeSizes)
            if (size >= pixels) return size;
        return BakeSizes[^1];
    }

    /// <summary>Bakes, in one go, the glyphs of <paramref name="codepoints"/> not yet in the atlas at this bake size.</summary>
    public void RequestCharacters(ReadOnlySpan<int> codepoints, int bakeSize)
    {
        _missing.Clear();
        foreach (var cp in codepoints)
            if (!_glyphs.ContainsKey((cp, bakeSize)) && !_missing.Contains(cp)) _missing.Add(cp);
        if (_missing.Count == 0) return;
        var bitmaps = _rasterizer.Rasterize(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_missing), bakeSize);
        for (int i = 0; i < _missing.Count; i++)
        {
            var bitmap = bitmaps[i];
            var (page, rect) = _atlas.Add(bitmap);
            _glyphs[(_missing[i], bakeSize)] = new Glyph(_missing[i], page, rect, bitmap.left, bitmap.top, bitmap.advance, bakeSize);
        }
        _atlas.Publish();
    }

    /// <summary>The glyph of a code point at a bake size, baking it when it is new.</summary>
    public Glyph GetGlyph(int codepoint, int bakeSize)
    {
        if (_glyphs.TryGetValue((codepoint, bakeSize), out var glyph)) return glyph;
        RequestCharacters([codepoint], bakeSize);
        return _glyphs[(codepoint, bakeSize)];
    }

    public override string ToString() => $"Font \"{name}\"";
}
