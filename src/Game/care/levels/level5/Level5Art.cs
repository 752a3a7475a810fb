using Game.Care.Engine.Art;

namespace Logic.Level5;

/// <summary>
/// The client's pictures, painted once with the art kit at the level's scale (60 pixels a unit, so her face fills
/// the view at camera size 14); her face and its layers are the kit's
/// <see cref="ClientFace"/> at that scale.
/// </summary>
public static class Level5Art
{
    private static readonly ArtSet Art = new("Level5");

    public const float PixelsPerUnit = 60;
    public static readonly ClientFace Client = new(Art, PixelsPerUnit);

    public static readonly Vector2 Eye = new(0.43f, -0.08f);
    public static readonly Vector2 UnderEye = new(0.43f, 0.07f);
    public const float MouthLevel = 0.58f;
    public const float NoseLevel = 0.27f;

    /// <summary>Her four oily spots, in the face's frame: the forehead, the nose, the right cheek and the left cheek.</summary>
    public static readonly Vector2[] OilySpots = [new(0, -0.55f), new(0, 0.2f), new(-0.55f, 0.3f), new(0.55f, 0.3f)];

    public static readonly Color Lips = Color.FromHex("#E6A59A");
    public static readonly Color Shine = Color.FromHex("#FFF6D8");
    public static readonly Color Tired = Color.FromHex("#6E5A78");

    /// <summary>Where a point of the face's frame (y down) lies in units from the face picture's centre.</summary>
    public static Vector3 OnFace(Vector2 at) => Client.OnFace(at);

    /// <summary>A layer picture <paramref name="width"/> x <paramref name="height"/> centred on <paramref name="at"/>, painted in the face's frame.</summary>
    public static Sprite Layer(string name, Vector2 at, int width, int height, Action<PixelPainter, PictureFrame> paint) => Client.Layer(name, at, width, height, paint);

    public static Sprite Get(string name, int width, int height, Action<PixelPainter> paint, float pixelsPerUnit = PixelsPerUnit, string? spriteName = null,
        Vector2? pivot = null) => Art.Get(name, width, height, paint, pixelsPerUnit, spriteName, pivot);

    /// <summary>The painting dab of the level's brushes and massager.</summary>
    public static Texture2D SoftBrush() => Art.SoftBrush();

    /// <summary>A round card of the tool bar, 1.7 units across, named as the atlas hands it out.</summary>
    public static Sprite Card(string name, Action<PixelPainter> paint) => Art.Get("Card/" + name, 170, 170, p =>
    {
        p.FillCircle(new Vector2(85, 85), 80, Palette.Cream);
        p.StrokeEllipse(new Vector2(85, 85), new Vector2(78, 78), 4, Palette.Rose);
        paint(p);
    }, spriteName: name);

    public static Sprite HairBack() => Get("HairBack", 660, 760, p => ClientParts.HairBack(p, 660, 760, HairTone.Dark));

    public static Sprite Body() => LongBody("Body", Palette.Lilac, Palette.Mauve);

    /// <summary>The kit's shoulders are this tall; her top goes on below them this far, past the bottom of the photo's wide view.</summary>
    public const int BodyWidth = 900, ShouldersHeight = 520, BodyReach = 580;

    /// <summary>How far the long body's middle lies below the shoulders' centre, for whatever centres a picture instead of using its pivot.</summary>
    public const float BodyMiddleBelowShoulders = BodyReach / 2f / PixelsPerUnit;

    /// <summary>
    /// The kit's neck, shoulders and top, the top carried straight on down by <see cref="BodyReach"/>; the pivot stays
    /// where the shoulders' own centre is, so she stands where she always stood.
    /// </summary>
    public static Sprite LongBody(string name, Color light, Color dark, Action<PixelPainter>? more = null) =>
        Get(name, BodyWidth, ShouldersHeight + BodyReach, p =>
        {
            ClientParts.Body(p, BodyWidth, ShouldersHeight, SkinTone.Fair, light, dark, shadow: false);
            // from where the kit's top stops running straight, in its own shading, which stays dark below its end
            float straightEnd = ShouldersHeight * 0.77f, neckline = ShouldersHeight * 0.29f;
            p.FillRect(new Rect(BodyWidth * 0.066f, straightEnd, BodyWidth * 0.868f, ShouldersHeight + BodyReach - straightEnd),
                Paint.Linear(new Vector2(0, neckline), new Vector2(0, ShouldersHeight), light, dark));
            more?.Invoke(p);
            p.DropShadow(new Vector2(0, 8), 10, Palette.Plum.WithAlpha(0.25f));
        }, pivot: new Vector2(0.5f, 1 - ShouldersHeight / 2f / (ShouldersHeight + BodyReach)));

    /// <summary>Her face with open eyes; her fringe, the shine, the circles and every make-up come from their layers.</summary>
    public static Sprite Face() => Get("Face", ClientFace.Width, ClientFace.Height, p =>
    {
        var face = ClientFace.Frame;
        ClientParts.Face(p, face, SkinTone.Fair);
        ClientParts.Brows(p, face, Palette.DarkHair, 0.43f, -0.3f, 0.2f);
        ClientParts.OpenEyes(p, face, Palette.Iris, Palette.DarkHair, Palette.DeepInk, Palette.Plum, spread: Eye.x, level: Eye.y);
        ClientParts.Nose(p, face, Palette.FairSkinShade, level: NoseLevel, width: 0.024f);
    });

    /// <summary>Her own fringe, a layer over the forehead's oily spot: the shine lies on her skin, under the hair.</summary>
    public static Sprite Fringe() => Level5LookArt.Fringe("Fringe", HairTone.Dark, length: 0.25f);

    public static Sprite Mouth() => Client.Mouth(Lips, MouthLevel);

    /// <summary>The oily shine over her T-zone and cheeks: greasy, glinting patches.</summary>
    public static Sprite OilyShine() => Layer("OilyShine", Vector2.zero, 470, 560, (p, face) =>
    {
        foreach (var spot in OilySpots)
        {
            p.SoftBrush(face.P(spot), face.L(0.2f), Color.FromHex("#E9D48A").WithAlpha(0.45f));
            p.FillEllipse(face.P(spot.x - 0.05f, spot.y - 0.04f), face.R(0.07f, 0.035f), Shine.WithAlpha(0.9f));
            p.FillCircle(face.P(spot.x + 0.07f, spot.y + 0.04f), face.L(0.02f), Shine.WithAlpha(0.9f));
        }
    });

    /// <summary>A dark circle under her right eye (the viewer's left); the left one mirrors it.</summary>
    public static Sprite DarkCircle() => Layer("DarkCircle", new Vector2(-UnderEye.x, UnderEye.y), 130, 70, (p, face) =>
    {
        p.SoftBrush(face.P(-UnderEye.x, UnderEye.y), face.L(0.16f), Tired.WithAlpha(0.55f));
        p.StrokePolyline([face.P(-UnderEye.x - 0.14f, UnderEye.y - 0.01f), face.P(-UnderEye.x, UnderEye.y + 0.05f), face.P(-UnderEye.x + 0.14f, UnderEye.y - 0.01f)],
            face.L(0.012f), Tired.WithAlpha(0.6f));
    });

    /// <summary>Her closed lid over one eye, drawn for her right; the left eye mirrors it.</summary>
    public static Sprite ClosedLid() => Client.ClosedLid(SkinTone.Fair, Eye);

    /// <summary>Her eyeliner along the open eye's upper rim, drawn for her right eye.</summary>
    public static Sprite Liner() => Layer("Liner", new Vector2(-Eye.x, Eye.y), 110, 60, (p, face) =>
        p.StrokePolyline([face.P(-Eye.x - 0.17f, Eye.y - 0.01f), face.P(-Eye.x, Eye.y - 0.1f), face.P(-Eye.x + 0.19f, Eye.y - 0.05f)], face.L(0.016f), Palette.DeepInk));

    /// <summary>Her upper lashes over the open eye, drawn for her right eye.</summary>
    public static Sprite Lashes() => Layer("Lashes", new Vector2(-Eye.x, Eye.y - 0.1f), 110, 60, (p, face) =>
    {
        for (int i = 0; i < 7; i++)
        {
            float x = -Eye.x - 0.15f + i * 0.055f;
            p.StrokePolyline([face.P(x, Eye.y - 0.09f), face.P(x - 0.03f, Eye.y - 0.17f)], face.L(0.008f), Palette.DeepInk);
        }
    });


    /// <summary>Where the camera looks at the level's end: her whole face, drawn as nothing of its own.</summary>
    public static Sprite FaceMask() => Layer("FaceMask", Vector2.zero, 470, 560, (p, face) => p.SoftBrush(face.P(0, 0), face.L(0.9f), Palette.Cream.WithAlpha(0.4f)));
}
