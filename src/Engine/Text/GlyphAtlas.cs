namespace Engine;

/// <summary>
/// Pages of baked glyphs, packed in shelves. Each page is a white texture whose alpha is the glyph coverage, so a tint
/// colours the text. New glyphs are written into a page's dirty rectangle, which the GPU back end uploads alone.
/// </summary>
internal sealed class GlyphAtlas
{
    public const int PageSize = 1024;

    /// <summary>Empty texels around each glyph, so bilinear reads never pick up a neighbour.</summary>
    private const int Padding = 2;

    private readonly List<Texture2D> _pages = new();
    private readonly string _name;
    private int _shelfX, _shelfY, _shelfHeight;

    public GlyphAtlas(string name) => _name = name;

    public IReadOnlyList<Texture2D> Pages => _pages;

    /// <summary>Places a bitmap and returns its page and rectangle; an empty bitmap takes no room.</summary>
    public (Texture2D page, RectInt rect) Add(GlyphBitmap bitmap)
    {
        if (_pages.Count == 0) NewPage();
        if (bitmap.width == 0 || bitmap.height == 0) return (_pages[^1], default);
        int w = Math.Min(bitmap.width, PageSize - 2 * Padding), h = Math.Min(bitmap.height, PageSize - 2 * Padding);
        if (_shelfX + w + 2 * Padding > PageSize)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_shelfY + h + 2 * Padding > PageSize) NewPage();
        var page = _pages[^1];
        var rect = new RectInt(_shelfX + Padding, _shelfY + Padding, w, h);
        _shelfX += w + 2 * Padding;
        _shelfHeight = Math.Max(_shelfHeight, h + 2 * Padding);

        var pixels = new Color32[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                pixels[y * w + x] = new Color32(255, 255, 255, bitmap.coverage[y * bitmap.width + x]);
        page.SetPixels32(rect, pixels);
        return (page, rect);
    }

    /// <summary>Makes the glyphs added since the last call visible to the GPU.</summary>
    public void Publish()
    {
        foreach (var page in _pages)
            if (!page.DirtyRect.IsEmpty) page.Apply();
    }

    private void NewPage()
    {
        var page = new Texture2D(PageSize, PageSize) { name = $"{_name} glyphs {_pages.Count + 1}", filterMode = FilterMode.Bilinear };
        var clearWhite = new Color32[PageSize * PageSize];
        clearWhite.AsSpan().Fill(new Color32(255, 255, 255, 0));
        page.SetPixels32(clearWhite);
        page.Apply();
        _pages.Add(page);
        _shelfX = _shelfY = _shelfHeight = 0;
    }
}
