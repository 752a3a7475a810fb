namespace Engine;

/// <summary>The fonts the UI can name: a text asks for its font by name, and one of them serves texts that name none.</summary>
public static class FontLibrary
{
    private static readonly Dictionary<string, Font> ByName = new(StringComparer.Ordinal);
    private static Font? _defaultFont;

    /// <summary>The font of texts without one: the one set, else the first registered.</summary>
    public static Font? defaultFont
    {
        get => _defaultFont;
        set => _defaultFont = value;
    }

    /// <summary>Makes a font known by its name; a later font of the same name takes its place.</summary>
    public static void Register(Font font)
    {
        ByName[font.name] = font;
        _defaultFont ??= font;
    }

    public static Font? Find(string name) => ByName.GetValueOrDefault(name);

    internal static void Reset()
    {
        ByName.Clear();
        _defaultFont = null;
    }
}
