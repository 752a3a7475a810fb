/*
 * Paints landscape and still-life pictures from an index alone, so the same index gives the same
 * shapes and colours. Build turns an asset key into that index and hands it to Picture, which
 * derives a base hue and picks one of four painters. Each painter fills the background first and
 * lays later shapes over it, so the order of its calls decides what stays visible. Hsv supplies
 * nearly all the colours and wraps the hue, which lets painters add offsets freely. Coordinates
 * are pixels with y growing downward.
 */
using System.Globalization;
using Game.Care.Engine.Art;

namespace Logic.Level9;

/// <summary>
/// The sixteen sample photos: sunsets, flower meadows, fruit bowls and fabrics, each in its own hues, with broad areas
/// of colour that a brush can pick out. Four themes, turned round the colour wheel from photo to photo.
/// </summary>
public static class Level9PhotoArt
{
    public const int Width = 480;
    public const int Height = 360;
    /// <summary>
    /// 480 x 360 pixels at 40 per unit make 12 x 9 units, the same as Level9Scene.PhotoSize; change
    /// them together.
    /// </summary>
    public const float PixelsPerUnit = 40;

    private static readonly ArtSet Art = new("Level9Photo");

    /// <summary>
    /// Build cuts the fixed prefix and ".png" off the key and parses the rest, so
    /// "Photo/Level9_Photo_12.png" gives 12; a key of another shape would fail in the slice or the
    /// parse.
    /// </summary>
    [AssetBuilder("Photo/Level9_Photo_0.png"), AssetBuilder("Photo/Level9_Photo_1.png"), AssetBuilder("Photo/Level9_Photo_2.png"),
     AssetBuilder("Photo/Level9_Photo_3.png"), AssetBuilder("Photo/Level9_Photo_4.png"), AssetBuilder("Photo/Level9_Photo_5.png"),
     AssetBuilder("Photo/Level9_Photo_6.png"), AssetBuilder("Photo/Level9_Photo_7.png"), AssetBuilder("Photo/Level9_Photo_8.png"),
     AssetBuilder("Photo/Level9_Photo_9.png"), AssetBuilder("Photo/Level9_Photo_10.png"), AssetBuilder("Photo/Level9_Photo_11.png"),
     AssetBuilder("Photo/Level9_Photo_12.png"), AssetBuilder("Photo/Level9_Photo_13.png"), AssetBuilder("Photo/Level9_Photo_14.png"),
     AssetBuilder("Photo/Level9_Photo_15.png")]
    private static Sprite Build(string key) =>
        Picture(int.Parse(key["Photo/Level9_Photo_".Length..^".png".Length], CultureInfo.InvariantCulture));

    public static Sprite Picture(int index) =>
        Art.Get("Photo" + index.ToString(CultureInfo.InvariantCulture), Width, Height, p =>
        {
            // Photos sharing a theme are four indices apart, so their hues differ: sunsets 0, 4, 8
            // and 12 get about 0, 0.76, 0.52 and 0.28.
            float hue = index * 0.19f % 1f;
            switch (index % 4)
            {
                case 0: Sunset(p, hue); break;
                case 1: Meadow(p, hue); break;
                case 2: Fruit(p, hue); break;
                default: Fabric(p, hue); break;
            }
        }, PixelsPerUnit, "Level9_Photo_" + index.ToString(CultureInfo.InvariantCulture));

    /// <summary>A colour from hue (0..1, wrapping), saturation and value.</summary>
    public static Color Hsv(float hue, float saturation, float value)
    {
        // Adding 1 after the first remainder brings negative hues into range; the result runs from
        // 0 up to 6, one whole number per sector of the wheel. Hue 0.25 at full saturation and
        // value gives h = 1.5, c = 1, x = 0.5, m = 0, hence (0.5, 1, 0).
        float h = (hue % 1f + 1f) % 1f * 6f;
        float c = value * saturation, x = c * (1 - MathF.Abs(h % 2 - 1)), m = value - c;
        var (r, g, b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m, 1);
    }

    private static void Sunset(PixelPainter p, float hue)
    {
        // The hue is squeezed into 0.02 to 0.14, so the sky at the horizon and the sun stay warm
        // in every sunset.
        float warm = 0.02f + hue * 0.12f, horizon = Height * 0.58f;
        p.FillRect(new Rect(0, 0, Width, horizon), Paint.Linear(Vector2.zero, new Vector2(0, horizon), Hsv(warm + 0.75f, 0.55f, 0.55f), Hsv(warm + 0.05f, 0.8f, 1f)));
        var sun = new Vector2(Width * 0.62f, Height * 0.48f);
        p.FillCircle(sun, 58, Paint.Radial(sun, 58, Hsv(warm + 0.12f, 0.45f, 1f), Hsv(warm + 0.06f, 0.85f, 1f)));
        // Must follow the sun: its disc reaches y 231, past the horizon at 209, and this fill
        // hides the lower part so it appears to be setting.
        p.FillRect(new Rect(0, horizon, Width, Height - horizon), Paint.Linear(new Vector2(0, horizon), new Vector2(0, Height), Hsv(warm + 0.6f, 0.6f, 0.7f), Hsv(warm + 0.65f, 0.8f, 0.35f)));
        // The glints narrow from 130 to 58 pixels as they descend, while their 7-pixel shift keeps
        // them nearly centred on one another.
        for (int i = 0; i < 5; i++)
            p.FillRoundedRect(new Rect(Width * 0.45f + i * 7, horizon + 14 + i * 22, 130 - i * 18, 7), 3.5f, Hsv(warm + 0.08f, 0.5f, 1f).WithAlpha(0.8f));
        p.FillEllipse(new Vector2(Width * 0.18f, horizon), new Vector2(140, 28), Hsv(warm + 0.8f, 0.5f, 0.3f));
    }

    private static void Meadow(PixelPainter p, float hue)
    {
        p.FillRect(new Rect(0, 0, Width, Height), Paint.Linear(Vector2.zero, new Vector2(0, Height), Hsv(0.55f, 0.35f, 0.98f), Hsv(0.3f, 0.55f, 0.7f)));
        // Centred on the bottom edge, so just its upper half shows, as a hill rising to y 162.
        p.FillEllipse(new Vector2(Width * 0.5f, Height), new Vector2(Width * 0.8f, Height * 0.55f), Hsv(0.28f, 0.6f, 0.62f));
        for (int f = 0; f < 6; f++)
        {
            // The remainder is taken before the subtraction, scattering the heights without
            // randomness: 270, 217, 164, 231, 178, 245.
            var centre = new Vector2(60 + f * 72, Height - 90 - f * 53 % 120);
            float r = 34 + f % 3 * 8;
            var petal = Hsv(hue + f * 0.13f, 0.7f, 0.98f);
            for (int k = 0; k < 6; k++)
            {
                // Six petals stand 60 degrees apart; adding f radians turns each flower
                // differently.
                float a = k * MathF.PI / 3 + f;
                p.FillEllipse(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.62f, new Vector2(r * 0.45f, r * 0.45f), petal);
            }
            // Drawn last to cover the gap the petals leave in the middle, which is about 0.17 r
            // wide from the centre.
            p.FillCircle(centre, r * 0.32f, Hsv(0.13f, 0.8f, 1f));
        }
    }

    private static void Fruit(PixelPainter p, float hue)
    {
        p.FillRect(new Rect(0, 0, Width, Height), Hsv(hue + 0.5f, 0.18f, 0.97f));
        p.FillRect(new Rect(0, Height * 0.65f, Width, Height * 0.35f), Hsv(hue + 0.08f, 0.35f, 0.75f));
        // Each fruit keeps its own hue and takes just a fifth of the photo's, so the five stay
        // distinct in every bowl.
        float[] hues = [0.0f, 0.08f, 0.15f, 0.3f, 0.85f];
        for (int i = 0; i < hues.Length; i++)
        {
            // Alternating between y 240 and 180 puts neighbours about 104 pixels apart, more than
            // the largest pair of radii (52 + 46), so no two fruits overlap.
            var centre = new Vector2(70 + i * 85, Height - 120 - i % 2 * 60);
            float r = 52 - i % 3 * 6;
            var skin = Hsv(hues[i] + hue * 0.2f, 0.85f, 0.92f);
            // The gradient starts up and left of the middle, on the side of the highlight below,
            // and darkens toward the lower right.
            p.FillCircle(centre, r, Paint.Radial(centre + new Vector2(-r * 0.3f, -r * 0.3f), r * 1.3f, Color.Lerp(skin, Color.white, 0.25f), Color.Lerp(skin, Color.black, 0.2f)));
            p.FillEllipse(centre + new Vector2(-r * 0.35f, -r * 0.4f), new Vector2(r * 0.2f, r * 0.12f), Color.white.WithAlpha(0.6f));
        }
    }

    private static void Fabric(PixelPainter p, float hue)
    {
        p.FillRect(new Rect(0, 0, Width, Height), Hsv(hue, 0.55f, 0.9f));
        for (int band = 0; band < 8; band++)
        {
            // Hue and brightness both repeat after four bands, so band 4 matches band 0.
            var colour = Hsv(hue + band % 4 * 0.11f, 0.65f, band % 2 == 0 ? 0.95f : 0.7f);
            // Bands are 34 wide at a spacing of 60, leaving 26 pixels of base cloth between them;
            // each leans 180 pixels right on its way down.
            float x = band * 60;
            p.FillPolygon([new Vector2(x, 0), new Vector2(x + 34, 0), new Vector2(x + 34 + 180, Height), new Vector2(x + 180, Height)], colour);
        }
        // Steps of 41 across and 97 down, the latter wrapping at 300, spread the dots evenly
        // without randomness and keep their centres between y 40 and 339.
        for (int dot = 0; dot < 12; dot++)
            p.FillCircle(new Vector2(30 + dot * 41 % Width, 40 + dot * 97 % (Height - 60)), 11, Hsv(hue + 0.5f, 0.3f, 1f));
    }
}
