namespace Logic.Global;

/// <summary>
/// The render layers the game uses: everything stands on the default layer, and what a level only captures (a
/// client's face layers, the "before" client) stands on the photo layer, which the capture camera alone draws.
/// </summary>
public static class RenderLayers
{
    public const int Default = 0;
    public const int Photo = 6;

    public const int DefaultMask = 1 << Default;
    public const int PhotoMask = 1 << Photo;

    /// <summary>The game camera draws every layer but the photo layer.</summary>
    public const int GameCameraMask = ~PhotoMask;
}
