using Game.Care.Engine.Art;

namespace Logic.Level4;

/// <summary>
/// The client's pictures, painted once with the art kit at the level's scale (35 pixels a unit, so her face fills
/// the view at camera size 20); her face and its layers are the kit's
/// <see cref="ClientFace"/> at that scale.
/// </summary>
public static class Level4Art
{
    private static readonly ArtSet Art = new("Level4");

    public const float PixelsPerUnit = 35;
    public static readonly ClientFace Client = new(Art, PixelsPerUnit);

    public static readonly Vector2 Eye = new(0.43f, -0.08f);
    public static readonly Vector2 Brow = new(0.43f, -0.3f);
    public static readonly Vector2 Cheek = new(0.58f, 0.3f);
    public const float MouthLevel = 0.58f;
    public const float NoseLevel = 0.27f;

    /// <summary>Her three pimples, in the face's frame: the right cheek, the left cheek and the chin.</summary>
    public static readonly Vector2[] Pimples = [new(-0.66f, 0.24f), new(0.62f, 0.36f), new(-0.22f, 0.8f)];

    public static readonly Color Greasy = Color.FromHex("#6B5A3A");
    public static readonly Color Chapped = Color.FromHex("#C98A84");
    public static readonly Color Lips = Color.FromHex("#E6A59A");

    /// <summary>Where a point of the face's frame (y down) lies in units from the face picture's centre.</summary>
    public static Vector3 OnFace(Vector2 at) => Client.OnFace(at);

    /// <summary>A layer picture <paramref name="width"/> x <paramref name="height"/> centred on <paramref name="at"/>, painted in the face's frame.</summary>
    public static Sprite Layer(string name, Vector2 at, int width, int height, Action<PixelPainter, PictureFrame> paint) => Client.Layer(name, at, width, height, paint);

    public static Sprite Get(string name, int width, int height, Action<PixelPainter> paint, float pixelsPerUnit = PixelsPerUnit) =>
        Art.Get(name, width, height, paint, pixelsPerUnit);

    /// <summary>The round soft brush the level's own painting tools spread with.</summary>
    public static Texture2D SoftBrush() => Art.SoftBrush();

    public static Sprite HairBack() => Get("HairBack", 660, 760, p => ClientParts.HairBack(p, 660, 760, HairTone.Brown));

    public static Sprite Body() => Get("Body", 900, 520, p => ClientParts.Body(p, 900, 520, SkinTone.Peach, Palette.Mint, Palette.DeepMint));

    /// <summary>Her face with open eyes and a short fringe; brows and lips come from their layers.</summary>
    public static Sprite Face() => Get("Face", ClientFace.Width, ClientFace.Height, p =>
    {
        var face = ClientFace.Frame;
        ClientParts.Face(p, face, SkinTone.Peach);
        ClientParts.Fringe(p, face, HairTone.Brown, length: 0.4f);
        ClientParts.OpenEyes(p, face, Palette.Iris, Palette.Hair, Palette.DeepInk, Palette.Plum, spread: Eye.x, level: Eye.y);
        ClientParts.Nose(p, face, Palette.SkinShade, level: NoseLevel, width: 0.024f);
    });

    /// <summary>Grease on her fringe and crown: dark, shiny strands.</summary>
    public static Sprite GreasyHair() => Layer("GreasyHair", new Vector2(0, -0.85f), 520, 230, (p, face) =>
    {
        for (int i = 0; i < 9; i++)
        {
            float x = -0.85f + i * 0.21f;
            p.SoftBrush(face.P(x, -0.86f + 0.08f * MathF.Sin(i * 1.7f)), face.L(0.16f), Greasy.WithAlpha(0.55f));
            p.StrokePolyline([face.P(x - 0.04f, -1.1f), face.P(x + 0.03f, -0.75f)], face.L(0.02f), Color.FromHex("#E8D9A8").WithAlpha(0.5f));
        }
    });

    /// <summary>Smudges of dirt over her cheeks, temples and chin, below her fringe.</summary>
    public static Sprite Mud() => Layer("Mud", Vector2.zero, 470, 560, (p, face) =>
    {
        Vector2[] spots = [new(-0.68f, 0.08f), new(0.7f, -0.02f), new(-0.6f, 0.45f), new(0.55f, 0.2f), new(0.1f, 0.75f)];
        for (int i = 0; i < spots.Length; i++)
            p.SoftBrush(face.P(spots[i]), face.L(0.16f + 0.03f * (i % 2)), Palette.Mud.WithAlpha(0.6f));
    });

    /// <summary>Shampoo lather over the hair: bubbles packed together.</summary>
    public static Sprite HairFoam() => Layer("HairFoam", new Vector2(0, -0.85f), 560, 250, (p, face) =>
    {
        for (int i = 0; i < 40; i++)
        {
            float x = -0.95f + (i * 0.37f) % 1.9f, y = -1.1f + (i * 0.23f) % 0.5f;
            p.FillCircle(face.P(x, y), face.L(0.07f + 0.03f * (i % 3)), Palette.Bubble);
            p.StrokeEllipse(face.P(x, y), face.R(0.07f + 0.03f * (i % 3), 0.06f + 0.025f * (i % 3)), 2, Palette.FoamShade);
        }
    });

    /// <summary>The shampoo's blob on the top of her head.</summary>
    public static Sprite ShampooBlob() => Layer("ShampooBlob", new Vector2(0.1f, -1.0f), 160, 110, (p, face) =>
    {
        p.FillEllipse(face.P(0.1f, -1.0f), face.R(0.3f, 0.17f), Color.FromHex("#F6C7E0"));
        p.FillEllipse(face.P(0.02f, -1.04f), face.R(0.1f, 0.05f), Color.white.WithAlpha(0.7f));
    });

    public static Sprite Pimple() => Layer("Pimple", Vector2.zero, 44, 44, (p, face) =>
    {
        p.SoftBrush(face.P(0, 0), face.L(0.1f), Palette.DeepRose.WithAlpha(0.55f));
        p.FillCircle(face.P(0, 0), face.L(0.04f), Color.FromHex("#F4E3B5"));
    });

    public static Sprite Pit() => Layer("Pit", Vector2.zero, 36, 36, (p, face) => p.SoftBrush(face.P(0, 0), face.L(0.07f), Palette.SkinShade.WithAlpha(0.6f)));

    public static Sprite NoseShadow() => Layer("NoseShadow", new Vector2(0, NoseLevel), 60, 34, (p, face) =>
        p.SoftBrush(face.P(0, NoseLevel), face.L(0.12f), Palette.SkinShade.WithAlpha(0.6f)));

    /// <summary>Blackheads on the nose and its sides.</summary>
    public static Sprite Blackheads() => Layer("Blackheads", new Vector2(0, NoseLevel - 0.05f), 120, 70, (p, face) =>
    {
        for (int i = 0; i < 14; i++)
            p.FillCircle(face.P(-0.22f + (i * 0.137f) % 0.44f, NoseLevel - 0.12f + (i * 0.071f) % 0.15f), face.L(0.012f), Palette.DeepInk.WithAlpha(0.8f));
    });

    public static Sprite Mouth() => Client.Mouth(Lips, MouthLevel);

    /// <summary>Dry, flaking lips: pale cracks and flakes over her mouth.</summary>
    public static Sprite ChappedLips() => Layer("ChappedLips", new Vector2(0, MouthLevel), 130, 70, (p, face) =>
    {
        for (int i = -3; i <= 3; i++)
            p.StrokePolyline([face.P(i * 0.055f, MouthLevel - 0.06f), face.P(i * 0.05f + 0.01f, MouthLevel + 0.06f)], face.L(0.008f), Chapped);
        for (int i = 0; i < 5; i++) p.FillCircle(face.P(-0.16f + i * 0.08f, MouthLevel + 0.02f * (i % 2)), face.L(0.012f), Color.white.WithAlpha(0.8f));
    });

    /// <summary>Her closed lid over one eye, drawn for her right; the left eye mirrors it.</summary>
    public static Sprite ClosedLid() => Client.ClosedLid(SkinTone.Peach, Eye);

    /// <summary>Her own brow left untended: thick with stray hairs; drawn for her right brow.</summary>
    public static Sprite MessyBrow() => Layer("MessyBrow", new Vector2(-Brow.x, Brow.y), 120, 60, (p, face) =>
    {
        for (int i = 0; i < 22; i++)
        {
            float x = -Brow.x - 0.24f + i * 0.022f;
            float y = Brow.y + 0.02f * MathF.Sin(i * 2.3f);
            p.StrokePolyline([face.P(x, y + 0.06f), face.P(x + 0.02f * MathF.Cos(i), y - 0.07f)], face.L(0.012f), Palette.Hair);
        }
    });
}
