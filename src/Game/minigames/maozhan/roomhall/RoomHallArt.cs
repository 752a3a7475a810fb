using Game.Care.Engine.Art;
using Game.MiniGames.MaoZhan.StandIn;

namespace Game.MiniGames.MaoZhan;

/// <summary>The room hall's flat pictures, painted once: a room's wall and shelf, the egg, and a made figure's portrait.</summary>
public static class RoomHallArt
{
    /// <summary>Pixels per world unit: the felt camera's size shows five units of height, so pictures stay sharp.</summary>
    public const float PixelsPerUnit = 300;
    public static readonly Vector2 RoomSize = new(2.6f, 3.4f);
    public const float EggHeight = 0.62f;

    private static readonly ArtSet Art = new("RoomHall");
    private static readonly Color[] Walls = [Palette.Blush, Palette.PaleSky, Palette.Mint];

    public static Sprite Room(int index) => Art.Get("Room" + index % Walls.Length, (int)(RoomSize.x * PixelsPerUnit), (int)(RoomSize.y * PixelsPerUnit), p =>
    {
        float w = RoomSize.x * PixelsPerUnit, h = RoomSize.y * PixelsPerUnit;
        var wall = Walls[index % Walls.Length];
        p.FillRoundedRect(new Rect(0, 0, w, h), 60, Paint.Linear(new Vector2(0, 0), new Vector2(0, h), Color.Lerp(wall, Palette.White, 0.5f), wall));
        // the shelf board and its shadow
        p.FillRoundedRect(new Rect(60, h * 0.58f, w - 120, 40), 18, Palette.Dirt);
        p.FillRect(new Rect(80, h * 0.58f + 40, w - 160, 16), Palette.Shade);
        p.StrokeRoundedRect(new Rect(8, 8, w - 16, h - 16), 54, 10, Palette.White.WithAlpha(0.8f));
    }, PixelsPerUnit);

    public static Sprite Egg() => Art.Get("Egg", 150, 190, p =>
    {
        p.FillEllipse(new Vector2(75, 100), new Vector2(66, 86), Paint.Radial(new Vector2(55, 70), 110, Palette.Cream, Palette.Peach));
        p.FillEllipse(new Vector2(52, 66), new Vector2(16, 24), Palette.White.WithAlpha(0.7f));
        p.FillCircle(new Vector2(98, 128), 12, Palette.Rose.WithAlpha(0.6f));
        p.FillCircle(new Vector2(60, 140), 9, Palette.Rose.WithAlpha(0.5f));
    }, PixelsPerUnit, pivot: new Vector2(0.5f, 0.05f));

    /// <summary>A made model's portrait: its head in the figure's wool colour, with its eyes.</summary>
    public static Sprite Figure(string modelName) => Art.Get("Figure" + modelName, 180, 180, p =>
    {
        var wool = FeltFigures.Named(modelName)?.Finished().First().mesh.colors[0] ?? Palette.Peach;
        p.FillCircle(new Vector2(90, 100), 74, wool);
        p.FillCircle(new Vector2(64, 92), 9, Palette.DeepInk);
        p.FillCircle(new Vector2(116, 92), 9, Palette.DeepInk);
        p.FillEllipse(new Vector2(90, 120), new Vector2(12, 8), Palette.DeepRose);
    }, PixelsPerUnit, pivot: new Vector2(0.5f, 0.05f));
}
