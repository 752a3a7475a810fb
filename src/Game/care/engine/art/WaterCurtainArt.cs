namespace Game.Care.Engine.Art;

/// <summary>
/// The sheet of water a rinse's splash pours over the view (<see cref="Roles.WaterFlow"/>): a see-through gradient
/// crossed by white streaks along its length, with rings of bubbles where a room wants them. Each room paints its own
/// under its own key, in its own colours.
/// </summary>
public static class WaterCurtainArt
{
    public const int Width = 480, Height = 270;
    public const float Opacity = 0.75f;
    public const int Streaks = 40;

    public static Sprite Get(ArtSet art, Color top, Color bottom, int seed, int bubbles = 0) => art.Get("water curtain", Width, Height, p =>
    {
        p.FillRect(new Rect(0, 0, Width, Height), Paint.Linear(new Vector2(0, 0), new Vector2(0, Height), top.WithAlpha(Opacity), bottom.WithAlpha(Opacity)));
        var random = new Random(seed);
        for (int i = 0; i < Streaks; i++)
        {
            float y = (float)random.NextDouble() * Height, x = (float)random.NextDouble() * 300;
            p.StrokePolyline([new Vector2(x, y), new Vector2(x + 120 + (float)random.NextDouble() * 160, y)], 2 + (float)random.NextDouble() * 4, Color.white.WithAlpha(0.6f));
        }
        for (int i = 0; i < bubbles; i++)
        {
            var at = new Vector2((float)random.NextDouble() * Width, (float)random.NextDouble() * Height);
            float r = 3 + (float)random.NextDouble() * 7;
            p.StrokeEllipse(at, new Vector2(r, r), 1.5f, Color.white.WithAlpha(0.8f));
        }
    });
}
