namespace Engine.Raylib;

/// <summary>
/// Fits the game's screen into the window at the largest scale that shows all of it, centred, with bars on the
/// remaining sides. Window points are the window's own (origin top-left, y down); game points are game screen pixels
/// with the origin at the bottom-left, the engine's input convention. The pointer goes through the same transform
/// backwards, so a click lands on what is drawn under it; in the bars it maps outside the game screen.
/// </summary>
public readonly record struct Letterbox(float windowWidth, float windowHeight, int gameWidth, int gameHeight)
{
    public float scale => MathF.Min(windowWidth / gameWidth, windowHeight / gameHeight);

    /// <summary>Where the game's picture goes in the window.</summary>
    public Rect destination
    {
        get
        {
            float s = scale, w = gameWidth * s, h = gameHeight * s;
            return new Rect((windowWidth - w) / 2f, (windowHeight - h) / 2f, w, h);
        }
    }

    public Vector2 WindowToGame(Vector2 window)
    {
        var d = destination;
        float s = scale;
        float x = (window.x - d.x) / s, yFromTop = (window.y - d.y) / s;
        return new Vector2(x, gameHeight - yFromTop);
    }

    public Vector2 GameToWindow(Vector2 game)
    {
        var d = destination;
        float s = scale;
        return new Vector2(d.x + game.x * s, d.y + (gameHeight - game.y) * s);
    }
}
