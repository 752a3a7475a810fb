using static Game.Core.Palette;

namespace Game.Care.Engine.Demo;

/// <summary>
/// Stand-in art of the painting demo, drawn once: a relaxed client in a spa headband, a layer of mud and a layer of
/// cream that sit tight around her face, a sponge and a cream brush with the brush textures they stamp, and the
/// little HUD, in the screens' palette.
/// </summary>
internal static class PaintDemoArt
{
    /// <summary>The face inside the client's picture (pixels, y down) and the layer rectangle that covers it.</summary>
    public static readonly Vector2 FaceCentre = new(512, 470);
    public static readonly Vector2 FaceRadii = new(290, 350);
    public const int LayerWidth = 608, LayerHeight = 720;
    public const int ClientHeight = 1248;

    /// <summary>The headband's lower edge in the client's picture: mud and cream stay below it.</summary>
    private const float HeadbandBottom = 279;

    /// <summary>Where the layers' centre sits in the client's local space (world units): the face's centre.</summary>
    public static Vector2 LayerOffset => new((FaceCentre.x - 512) / 100, (ClientHeight / 2f - FaceCentre.y) / 100);

    public static Sprite Backdrop() => ProceduralSpriteCache.Get("PaintDemo/Backdrop", 540, 960, p =>
    {
        p.FillRect(new Rect(0, 0, 540, 960), Paint.Linear(new Vector2(0, 0), new Vector2(0, 960), Color.FromHex("#FFD9D6"), Cream));
        p.SoftBrush(new Vector2(270, 330), 320, Color.white.WithAlpha(0.6f));
        for (int i = 0; i < 7; i++)
            p.FillCircle(new Vector2(40 + i * 76, 900 - (i % 2) * 22), 46, Mint.WithAlpha(0.35f));
    }, pixelsPerUnit: 40f);

    /// <summary>The client down to her towel, pivoted at the middle of the picture.</summary>
    public static Sprite Client() => ProceduralSpriteCache.Get("PaintDemo/Client", 1024, ClientHeight, p =>
    {
        p.FillEllipse(new Vector2(512, 470), new Vector2(400, 430), Paint.Linear(new Vector2(0, 40), new Vector2(0, 900), Hair, DarkHair));
        p.FillRoundedRect(new Rect(150, 470, 724, 520), 160, Paint.Linear(new Vector2(0, 470), new Vector2(0, 990), Hair, DarkHair));
        p.FillRoundedRect(new Rect(417, 700, 190, 230), 70, SkinShade);
        p.FillRoundedRect(new Rect(70, 880, 884, 520), 230, Paint.Linear(new Vector2(0, 880), new Vector2(0, 1248), Color.white, Mint));
        p.StrokeQuadratic(new Vector2(250, 960), new Vector2(512, 1060), new Vector2(774, 960), 12, Mint.WithAlpha(0.9f));
        p.FillEllipse(new Vector2(226, 505), new Vector2(42, 70), SkinShade);
        p.FillEllipse(new Vector2(798, 505), new Vector2(42, 70), SkinShade);
        p.FillEllipse(FaceCentre, FaceRadii, Paint.Radial(new Vector2(512, 430), 380, Palette.Skin, SkinShade));
        p.FillEllipse(new Vector2(512, 175), new Vector2(320, 150), Paint.Linear(new Vector2(0, 40), new Vector2(0, 320), Hair, DarkHair));
        p.FillRoundedRect(new Rect(232, 205, 560, 74), 37, Paint.Linear(new Vector2(0, 205), new Vector2(0, 279), Rose, DeepRose));
        p.FillCircle(new Vector2(512, 214), 40, Rose);
        p.FillCircle(new Vector2(512, 214), 22, Cream.WithAlpha(0.8f));

        foreach (float side in new[] { -1f, 1f })
        {
            float x = 512 + side * 118;
            p.StrokeQuadratic(new Vector2(x - 62, 395), new Vector2(x, 362), new Vector2(x + 62, 392), 14, DarkHair);
            p.StrokeQuadratic(new Vector2(x - 58, 478), new Vector2(x, 515), new Vector2(x + 58, 478), 9, Plum);
            for (int lash = -2; lash <= 2; lash++)
            {
                var root = new Vector2(x + lash * 22, 490 + MathF.Abs(lash) * -4);
                p.StrokePolyline([root, root + new Vector2(lash * 5, 20)], 5, Plum);
            }
            p.SoftBrush(new Vector2(512 + side * 170, 600), 70, Rose.WithAlpha(0.45f));
        }
        p.StrokeQuadratic(new Vector2(500, 540), new Vector2(484, 605), new Vector2(514, 612), 8, SkinShade);
        p.FillEllipse(new Vector2(512, 690), new Vector2(66, 26), Paint.Linear(new Vector2(0, 664), new Vector2(0, 716), DeepRose, Mauve));
        p.StrokeQuadratic(new Vector2(452, 688), new Vector2(512, 706), new Vector2(572, 688), 5, Plum.WithAlpha(0.7f));
        p.SoftBrush(new Vector2(496, 676), 18, Color.white.WithAlpha(0.5f));
        p.DropShadow(new Vector2(0, 14), 24, Plum.WithAlpha(0.25f));
        // the picture dissolves into the wall below the shoulders
        Scale(p.target, (_, y) => Mathf.Clamp01((ClientHeight - 10 - y) / 150));
    });

    /// <summary>Splashes of mud over the face, soft at their edges and kept inside it.</summary>
    public static Sprite DirtLayer() => ProceduralSpriteCache.Get("PaintDemo/Dirt", LayerWidth, LayerHeight, p =>
    {
        var random = new Random(17);
        var centre = new Vector2(LayerWidth / 2f, LayerHeight / 2f);
        for (int i = 0; i < 46; i++)
        {
            var at = centre + new Vector2((float)(random.NextDouble() * 2 - 1) * 250, (float)(random.NextDouble() * 2 - 1) * 300);
            float radius = 36 + (float)random.NextDouble() * 70;
            var colour = Color.Lerp(Mud, MudDark, (float)random.NextDouble()).WithAlpha(0.55f + (float)random.NextDouble() * 0.35f);
            p.SoftBrush(at, radius, colour, 0.45f);
        }
        p.FillEllipse(centre, FaceRadii - new Vector2(20, 20), Paint.Noise(Mud.WithAlpha(0f), MudDark.WithAlpha(0.5f), 60, seed: 5));
        KeepInsideFace(p.target, 16);
    });

    /// <summary>A rich white cream over the face, parted round the eyes and lips.</summary>
    public static Sprite CreamLayer() => ProceduralSpriteCache.Get("PaintDemo/Cream", LayerWidth, LayerHeight, p =>
    {
        var centre = new Vector2(LayerWidth / 2f, LayerHeight / 2f);
        p.FillEllipse(centre, FaceRadii - new Vector2(24, 24), Paint.Noise(Color.white.WithAlpha(0.9f), Cream.WithAlpha(0.97f), 40, seed: 9));
        var random = new Random(23);
        for (int i = 0; i < 60; i++)
        {
            var at = centre + new Vector2((float)(random.NextDouble() * 2 - 1) * 230, (float)(random.NextDouble() * 2 - 1) * 290);
            float radius = 8 + (float)random.NextDouble() * 16;
            p.StrokeEllipse(at, new Vector2(radius, radius), 3, Color.FromHex("#F4E6DA").WithAlpha(0.9f));
            p.SoftBrush(at - new Vector2(radius * 0.3f, radius * 0.3f), radius * 0.35f, Color.white);
        }
        KeepInsideFace(p.target, 30);
        var layerFace = new Vector2(FaceCentre.x - 512 + LayerWidth / 2f, FaceCentre.y - 470 + LayerHeight / 2f);
        Part(p.target, layerFace + new Vector2(-118, 8), new Vector2(86, 48));
        Part(p.target, layerFace + new Vector2(118, 8), new Vector2(86, 48));
        Part(p.target, layerFace + new Vector2(0, 220), new Vector2(92, 46));
    });

    /// <summary>The sponge's stamp: a soft round pad with a few pores, so a wipe leaves a natural edge.</summary>
    public static Texture2D SpongeBrush() => ProceduralSpriteCache.Get("PaintDemo/SpongeBrush", 64, 64, p =>
    {
        p.SoftBrush(new Vector2(32, 32), 31, Color.white, 0.5f);
        var random = new Random(4);
        for (int i = 0; i < 9; i++)
            p.SoftBrush(new Vector2(14 + (float)random.NextDouble() * 36, 14 + (float)random.NextDouble() * 36), 4, Color.black.WithAlpha(0.25f));
    }).texture;

    /// <summary>The cream brush's stamp: a cloud of soft dabs.</summary>
    public static Texture2D CreamBrush() => ProceduralSpriteCache.Get("PaintDemo/CreamBrush", 64, 64, p =>
    {
        p.SoftBrush(new Vector2(32, 32), 24, Color.white, 0.55f);
        foreach (var (x, y) in new[] { (18f, 24f), (44f, 20f), (46f, 44f), (20f, 46f), (32f, 12f) })
            p.SoftBrush(new Vector2(x, y), 14, Color.white, 0.4f);
    }).texture;

    public static Sprite Sponge() => ProceduralSpriteCache.Get("PaintDemo/Sponge", 240, 180, p =>
    {
        p.FillRoundedRect(new Rect(16, 16, 208, 140), 48, Paint.Linear(new Vector2(0, 16), new Vector2(0, 156), Butter, Color.FromHex("#F2CF6E")));
        var random = new Random(8);
        for (int i = 0; i < 26; i++)
            p.FillCircle(new Vector2(40 + (float)random.NextDouble() * 160, 36 + (float)random.NextDouble() * 100), 4 + (float)random.NextDouble() * 5,
                Color.FromHex("#E3B85A").WithAlpha(0.7f));
        p.SoftBrush(new Vector2(70, 50), 30, Color.white.WithAlpha(0.5f));
        p.DropShadow(new Vector2(4, 10), 12, Plum.WithAlpha(0.25f));
    });

    /// <summary>A cream brush standing on its tip: the sprite's pivot is the bristles' end.</summary>
    public static Sprite Brush() => ProceduralSpriteCache.Get("PaintDemo/Brush", 120, 380, p =>
    {
        p.FillRoundedRect(new Rect(42, 10, 36, 220), 18, Paint.Linear(new Vector2(42, 0), new Vector2(78, 0), Mauve, Plum));
        p.FillRoundedRect(new Rect(36, 220, 48, 50), 8, Paint.Linear(new Vector2(36, 0), new Vector2(84, 0), Color.FromHex("#E8D9CF"), Color.FromHex("#B8A497")));
        p.FillEllipse(new Vector2(60, 318), new Vector2(36, 58), Paint.Linear(new Vector2(0, 270), new Vector2(0, 376), Cream, Color.white));
        p.SoftBrush(new Vector2(50, 300), 14, Color.white.WithAlpha(0.8f));
        p.DropShadow(new Vector2(4, 8), 10, Plum.WithAlpha(0.25f));
    }, pivot: new Vector2(0.5f, 6f / 380));

    public static Sprite Plaque() => ProceduralSpriteCache.Get("PaintDemo/Plaque", 1000, 300, p =>
    {
        p.FillRoundedRect(new Rect(20, 20, 960, 250), 70, Cream);
        p.StrokeRoundedRect(new Rect(38, 38, 924, 214), 54, 5, Rose.WithAlpha(0.8f));
        p.DropShadow(new Vector2(0, 10), 22, Plum.WithAlpha(0.22f));
    });

    public static Sprite BarTrack() => ProceduralSpriteCache.Get("PaintDemo/BarTrack", 700, 60, p =>
        p.FillRoundedRect(new Rect(2, 2, 696, 56), 28, Blush));

    /// <summary>The bar's fill, pivoted on its left end so that scaling it in x fills it from there.</summary>
    public static Sprite BarFill() => ProceduralSpriteCache.Get("PaintDemo/BarFill", 700, 60, p =>
    {
        p.FillRoundedRect(new Rect(2, 2, 696, 56), 28, Paint.Linear(new Vector2(0, 0), new Vector2(700, 0), Rose, DeepRose));
        p.FillRoundedRect(new Rect(24, 10, 652, 12), 6, Color.white.WithAlpha(0.45f));
    }, pivot: new Vector2(0, 0.5f));

    public static Sprite Shelf() => ProceduralSpriteCache.Get("PaintDemo/Shelf", 1100, 220, p =>
    {
        p.FillRoundedRect(new Rect(20, 40, 1060, 150), 60, Paint.Linear(new Vector2(0, 40), new Vector2(0, 190), Color.white, Mint));
        p.DropShadow(new Vector2(0, 10), 20, Plum.WithAlpha(0.2f));
    });

    /// <summary>Fades the texture's alpha out past the face's edge and above the headband, over <paramref name="soft"/> pixels.</summary>
    private static void KeepInsideFace(Texture2D texture, float soft)
    {
        var centre = new Vector2(texture.width / 2f, texture.height / 2f);
        float band = HeadbandBottom - FaceCentre.y + centre.y;
        Scale(texture, (x, y) =>
        {
            float dx = (x - centre.x) / FaceRadii.x, dy = (y - centre.y) / FaceRadii.y;
            float outside = (MathF.Sqrt(dx * dx + dy * dy) - 1) * MathF.Min(FaceRadii.x, FaceRadii.y);
            return Mathf.Clamp01(-outside / soft) * Mathf.Clamp01((y - band) / soft);
        });
    }

    /// <summary>Clears an ellipse of the texture with a soft rim: the cream parts round the eyes and lips.</summary>
    private static void Part(Texture2D texture, Vector2 centre, Vector2 radii) =>
        Scale(texture, (x, y) =>
        {
            float dx = (x - centre.x) / radii.x, dy = (y - centre.y) / radii.y;
            return Mathf.Clamp01((MathF.Sqrt(dx * dx + dy * dy) - 1) * 4);
        });

    private static void Scale(Texture2D texture, Func<float, float, float> alphaAt)
    {
        var pixels = texture.GetPixels32();
        for (int y = 0; y < texture.height; y++)
            for (int x = 0; x < texture.width; x++)
            {
                ref var p = ref pixels[y * texture.width + x];
                p.a = (byte)MathF.Round(p.a * alphaAt(x + 0.5f, y + 0.5f));
            }
        texture.SetPixels32(pixels);
        texture.Apply();
    }
}
