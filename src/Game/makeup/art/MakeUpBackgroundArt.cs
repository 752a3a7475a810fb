/*
 * Turns an asset key into a painted studio backdrop: Background cuts the key down to its file
 * name, finds that name's place in TaskDataModel.TaskBG and hands the place to Of. Of uses the
 * same number twice, for the picture's name in TaskBG and for its colours and motif in Looks, so
 * the two lists must keep the same order and Looks needs an entry for each place asked for. The
 * painting runs from back to front, wall, motif grid, then floor, with y growing downwards.
 */
namespace Game.MakeUp.Art;

/// <summary>
/// The capture backgrounds "CaptureBG_19" to "CaptureBG_33": studio backdrops, a gradient wall with a motif and a
/// floor each, large enough for every view of the mode (the wide view at size 25 and the clothes at size 21).
/// </summary>
public static class MakeUpBackgroundArt
{
    /// <summary>
    /// At 18 pixels a unit this makes 30 by 60 units; the floor line and the number of motifs
    /// follow from these sizes, while the motifs' own size and spacing are fixed in pixels.
    /// </summary>
    public const int Width = 540, Height = 1080;
    public const float PixelsPerUnit = 18;

    /// <summary>Per background: the wall's top and bottom, the motif's colour and kind (0 dots, 1 stripes, 2 hearts, 3 stars, 4 waves).</summary>
    private static readonly (Color top, Color bottom, Color motif, int kind)[] Looks =
    [
        (Palette.Blush, Palette.Rose, Palette.White, 0), (Palette.PaleSky, Palette.Sky, Palette.White, 1), (Palette.Mint, Palette.Teal, Palette.Cream, 2),
        (Palette.Butter, Palette.Peach, Palette.Gold, 3), (Palette.Lilac, Palette.Violet, Palette.Lilac, 4), (Palette.Cream, Palette.Blush, Palette.Rose, 2),
        (Palette.Peach, Palette.Rose, Palette.Cream, 0), (Palette.PaleSky, Palette.Lilac, Palette.White, 3), (Palette.Mint, Palette.DeepMint, Palette.Mint, 1),
        (Palette.Rose, Palette.DeepRose, Palette.Blush, 4), (Palette.Cream, Palette.Butter, Palette.Gold, 0), (Palette.Lilac, Palette.Rose, Palette.White, 2),
        (Palette.Sky, Palette.Teal, Palette.PaleSky, 3), (Palette.Blush, Palette.Lilac, Palette.Violet, 1), (Palette.Butter, Palette.Mint, Palette.Cream, 4),
    ];

    [AssetBuilder("MakeUpSprites/CaptureBG/CaptureBG_19.jpg")]
    [AssetBuilder("MakeUpSprites/CaptureBG/CaptureBG_20.jpg")]
    [AssetBuilder("MakeUpSprites/CaptureBG/CaptureBG_21.jpg")]
    [AssetBuilder("MakeUpSprites/CaptureBG/CaptureBG_22.jpg")]
    [AssetBuilder("MakeUpSprites/CaptureBG/CaptureBG_23.jpg")]
    [AssetBuilder("MakeUpSprites/CaptureBG/CaptureBG_24.jpg")]
    [AssetBuilder("MakeUpSprites/CaptureBG/CaptureBG_25.jpg")]
    [AssetBuilder("MakeUpSprites/CaptureBG/CaptureBG_26.jpg")]
    [AssetBuilder("MakeUpSprites/CaptureBG/CaptureBG_27.jpg")]
    [AssetBuilder("MakeUpSprites/CaptureBG/CaptureBG_28.jpg")]
    [AssetBuilder("MakeUpSprites/CaptureBG/CaptureBG_29.jpg")]
    [AssetBuilder("MakeUpSprites/CaptureBG/CaptureBG_30.jpg")]
    [AssetBuilder("MakeUpSprites/CaptureBG/CaptureBG_31.jpg")]
    [AssetBuilder("MakeUpSprites/CaptureBG/CaptureBG_32.jpg")]
    [AssetBuilder("MakeUpSprites/CaptureBG/CaptureBG_33.jpg")]
    private static Sprite Background(string key) => Of(TaskDataModel.TaskBG.ToList().IndexOf(Path.GetFileNameWithoutExtension(key)));

    /// <summary>Background <paramref name="position"/> of the list (0 is "CaptureBG_19").</summary>
    public static Sprite Of(int position) => MakeUpArt.Art.Get(TaskDataModel.TaskBG[position], Width, Height, p =>
    {
        var look = Looks[position];
        const float floor = Height * 0.82f;
        p.FillRect(new Rect(0, 0, Width, floor), Paint.Linear(new Vector2(0, 0), new Vector2(0, floor), look.top, look.bottom));
        var motif = look.motif.WithAlpha(0.45f);
        // The floor starts at 1080 * 0.82 = 885.6, so rows 0 to 14 fit (the last at y = 870).
        // Columns 0 to 9 run one step past the right edge, and odd rows shift by 30, which
        // staggers the grid.
        for (int row = 0; row * 60 + 30 < floor; row++)
            for (int col = 0; col * 60 < Width + 60; col++)
            {
                var at = new Vector2(col * 60 + (row % 2) * 30, row * 60 + 30);
                switch (look.kind)
                {
                    case 0: p.FillCircle(at, 7, motif); break;
                    // A stripe spans the whole width, so it is drawn in the first column only;
                    // repeating it per column would stack the translucent colour ten times.
                    case 1: if (col == 0) p.FillRect(new Rect(0, row * 60 + 20, Width, 14), motif); break;
                    case 3: if ((row + col) % 2 == 0) MakeUpFaceArt.Motif(p, at, 12, motif, 5); break;
                    // The control point 40 above the ends lifts the middle of the wave by half of
                    // that, 20 pixels.
                    case 4: if (col == 0) p.StrokeQuadratic(new Vector2(0, at.y), new Vector2(Width / 2f, at.y - 40), new Vector2(Width, at.y), 6, motif); break;
                    default: if ((row + col) % 2 == 0) MakeUpFaceArt.Motif(p, at, 12, motif, 0); break;
                }
            }
        p.FillRect(new Rect(0, floor, Width, Height - floor), Paint.Linear(new Vector2(0, floor), new Vector2(0, Height), Color.Lerp(look.bottom, Palette.Plum, 0.15f), Color.Lerp(look.bottom, Palette.Plum, 0.3f)));
    }, PixelsPerUnit);
}
