namespace Game.Core;

/// <summary>The game's fonts from the packed-assets folder, loaded once per session and kept in the font library.</summary>
public static class GameFonts
{
    public const string BoldFont = "Fonts/GameSans-Bold.otf";

    /// <summary>The font of the device language.</summary>
    public static Font Current => Of(LocalizeMgr.Current.CurFont);

    public static Font Bold => Of(BoldFont);

    /// <summary>The font of a packed-asset path such as "Fonts/GameSans-Regular.otf".</summary>
    public static Font Of(string packedPath)
    {
        var name = Path.GetFileNameWithoutExtension(packedPath);
        if (FontLibrary.Find(name) is { } loaded) return loaded;
        var font = Font.Load(Path.Combine(Application.streamingAssetsPath, packedPath));
        FontLibrary.Register(font);
        return font;
    }
}
