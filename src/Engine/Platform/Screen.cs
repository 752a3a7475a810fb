namespace Engine;

/// <summary>The game's screen: the reference resolution the game renders at, whatever the window's size.</summary>
public static class Screen
{
    public const int ReferenceWidth = 1080;
    public const int ReferenceHeight = 1920;

    public static int width { get; internal set; } = ReferenceWidth;
    public static int height { get; internal set; } = ReferenceHeight;

    internal static void Reset()
    {
        width = ReferenceWidth;
        height = ReferenceHeight;
    }
}
