using Game.Care.Engine.Art;

namespace Game.MakeUp.Art;

/// <summary>
/// The make-up mode's pictures and where they sit: every client has the same face geometry (the kit's
/// <see cref="ClientFace"/> at 35 pixels a unit, her face oval's centre at (0, 6.5) on her root, where the tools
/// look), so one set of make-up layers fits them all; what tells the clients apart is painted per client.
/// </summary>
public static class MakeUpArt
{
    public static readonly ArtSet Art = new("MakeUpMode");

    public const float PixelsPerUnit = 35;
    public static readonly ClientFace Face = new(Art, PixelsPerUnit);

    /// <summary>Where the face picture's centre sits on the client's root; the oval's centre is 0.86 below it.</summary>
    public static readonly Vector3 FacePosition = new(0, 7.4f, 0);

    public static readonly Vector2 Eye = new(0.43f, -0.08f);
    public static readonly Vector2 EyeRadii = new(0.195f, 0.096f);
    public static readonly Vector2 Brow = new(0.43f, -0.3f);
    public const float CheekLevel = 0.3f, CheekSpread = 0.58f, NoseLevel = 0.27f, MouthLevel = 0.58f;

    /// <summary>Sorting orders, back to front.</summary>
    public const int HairBackOrder = 0, ClothesOrder = 1, NeckOrder = 2, NecklaceOrder = 3, FaceOrder = 4, BlushOrder = 5, PatternOrder = 6,
        MouthOrder = 6, LipstickOrder = 7, EyeOrder = 6, LensOrder = 7, LidOrder = 8, ShadowOrder = 9, LinerOrder = 10, LashOrder = 11,
        BrowOrder = 12, FringeOrder = 13, GlassesOrder = 14, EarringOrder = 14, HeadwearOrder = 15;

    /// <summary>Where a point of the face's frame (y down) lies on the face picture, in units.</summary>
    public static Vector3 OnFace(Vector2 at) => Face.OnFace(at);

    /// <summary>A clear dot: a layer that only marks a point the camera aims at.</summary>
    public static Sprite Point() => Art.Get("Point", 2, 2, _ => { }, PixelsPerUnit);

    /// <summary>A card icon named as the cards ask for it, on the round card face of the make-up cards.</summary>
    public static Sprite Icon(string spriteName, Action<PixelPainter> content) =>
        Art.Get("Icon/" + spriteName, 160, 160, p =>
        {
            p.FillCircle(new Vector2(80, 80), 76, Paint.Radial(new Vector2(70, 60), 90, Color.white, Palette.Cream));
            p.StrokeEllipse(new Vector2(80, 80), new Vector2(74, 74), 4, Palette.Rose);
            content(p);
        }, spriteName: spriteName);
}
