using Game.Care.Engine.Art;

namespace Logic.Level9;

/// <summary>
/// The client of the eye-shadow level, painted once from the art kit's parts at a close-up scale: her face with
/// both eyes open and bare lids, fringe, back hair and shoulders. Her eyes lie <see cref="EyeSpread"/> either side of
/// the face's middle and <see cref="EyeAboveCentre"/> above it.
/// </summary>
public static class Level9FaceArt
{
    private static readonly ArtSet Art = new("Level9Face");

    public const int FaceWidth = 600, FaceHeight = 660;
    public static readonly Vector2 FaceCentrePixel = new(300, 330);
    public static readonly Vector2 FaceRadii = new(262, 318);
    public const float EyeSpreadShare = 0.43f, EyeLevelShare = -0.21f;

    /// <summary>Her face is painted large: the eyes 2 units either side of the middle.</summary>
    public const float PixelsPerUnit = 262 * EyeSpreadShare / 2;

    public static float EyeSpread => FaceRadii.x * EyeSpreadShare / PixelsPerUnit;
    public static float EyeAboveCentre => -FaceRadii.y * EyeLevelShare / PixelsPerUnit;

    public const int FringeWidth = 640, FringeHeight = 440;
    public const float FringeAboveFace = 2;
    public const int BodyWidth = 1040, BodyHeight = 900;

    private static PictureFrame FaceOval => PictureFrame.Oval(FaceCentrePixel, FaceRadii);

    /// <summary>
    /// Starts painting, on worker threads, the pictures her face is built from (her face, hair and body, the palette's
    /// soft stamp): a headless play reads them first on its main thread, and a window builds her as the painting step
    /// starts, whose first frame would otherwise wait for them all.
    /// </summary>
    public static void PaintSoon()
    {
        Art.PaintSoon(FaceRecipe, HairBackRecipe, FringeRecipe, BodyRecipe);
        Level9Art.SoftStamp().PaintSoon();
    }

    private static readonly SpriteRecipe FaceRecipe = new("face", FaceWidth, FaceHeight, p =>
    {
        var face = FaceOval;
        ClientParts.Face(p, face, SkinTone.Fair);
        ClientParts.Cheeks(p, face, Palette.Rose.WithAlpha(0.3f), 0.72f, 0.31f, 0.27f);
        ClientParts.OpenEyes(p, face, Color.FromHex("#6A8FB8"), Color.FromHex("#45668C"), Palette.Plum, Palette.Plum, EyeSpreadShare, EyeLevelShare);
        ClientParts.Brows(p, face, Palette.Hair, EyeSpreadShare, -0.45f, 0.032f);
        ClientParts.Nose(p, face, Palette.SkinDeep.WithAlpha(0.55f), 0.2f, 0.02f);
        ClientParts.Mouth(p, face, Palette.LipRose, Palette.Cheek, 0.55f, new Vector2(0.2f, 0.06f));
    }, pixelsPerUnit: PixelsPerUnit);

    private static readonly SpriteRecipe FringeRecipe = new("fringe", FringeWidth, FringeHeight, p =>
        ClientParts.LockFringe(p, PictureFrame.Oval(new Vector2(FringeWidth / 2f, FringeHeight / 2f + FringeAboveFace * 100), FaceRadii), HairTone.Gold, 0.25f),
        pixelsPerUnit: PixelsPerUnit);

    private static readonly SpriteRecipe HairBackRecipe = new("hair back", 860, 980, p => ClientParts.HairBack(p, 860, 980, HairTone.Gold), pixelsPerUnit: PixelsPerUnit);

    // a rose top, so she stands out against the level's sky-blue backdrop
    private static readonly SpriteRecipe BodyRecipe = new("body", BodyWidth, BodyHeight,
        p => ClientParts.Body(p, BodyWidth, BodyHeight, SkinTone.Fair, Palette.Rose, Palette.DeepRose, shadow: false), pixelsPerUnit: PixelsPerUnit);

    public static Sprite Face() => Art.Get(FaceRecipe.key, FaceWidth, FaceHeight, FaceRecipe.paint, PixelsPerUnit, "01_renlian_01");

    public static Sprite Fringe() => Art.Get(FringeRecipe);

    public static Sprite HairBack() => Art.Get(HairBackRecipe);

    public static Sprite Body() => Art.Get(BodyRecipe);
}
