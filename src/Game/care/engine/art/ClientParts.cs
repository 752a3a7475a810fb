namespace Game.Care.Engine.Art;

/// <summary>
/// The stand-in clients' parts, painted in proportion to their face so one client is a few parameters: the face
/// frame is the face oval's own (<see cref="PictureFrame.Oval"/>: (0, 0) its centre, (±1, ±1) the ends of its radii,
/// y down), and the hair and body parts fill their own pictures. Sides are -1 (the screen's left) and 1.
/// </summary>
public static class ClientParts
{
    private static readonly int[] Sides = [-1, 1];

    /// <summary>The ears, <paramref name="earSpread"/> from the middle (with their hollows when <paramref name="earHollows"/>), and the face oval, lit from above.</summary>
    public static void Face(PixelPainter p, PictureFrame face, SkinTone skin, float earSpread = 1.03f, bool earHollows = false)
    {
        foreach (int side in Sides)
        {
            p.FillEllipse(face.P(side * earSpread, 0.02f), face.R(0.165f, 0.2f), skin.Shade);
            if (earHollows) p.FillEllipse(face.P(side * earSpread, 0.03f), face.R(0.08f, 0.125f), skin.Deep.WithAlpha(0.45f));
        }
        p.FillEllipse(face.P(0, 0), face.R(1, 1), Paint.Radial(face.P(0, -0.08f), face.R(0, 1.05f).y, skin.Light, skin.Shade));
    }

    /// <summary>The fringe over the forehead: a long one (1) reaches the brows, a short one (0) leaves the forehead bare.</summary>
    public static void Fringe(PixelPainter p, PictureFrame face, HairTone hair, float length = 1)
    {
        p.FillEllipse(face.P(0, -0.88f + 0.06f * length), face.R(1.1f, 0.4f + 0.08f * length),
            Paint.Linear(face.P(0, -1.28f), face.P(0, -0.48f + 0.12f * length), hair.Light, hair.Base));
        foreach (int side in Sides)
            p.FillEllipse(face.P(side * 0.63f, -0.7f + 0.13f * length), face.R(0.39f + 0.05f * length, 0.2f + 0.11f * length), hair.Base);
    }

    /// <summary>
    /// A fringe of pointed locks swept a little to the screen's right, with parted strands: it reads as hair falling
    /// over the forehead even at a close-up, where <see cref="Fringe"/>'s soft puffs look pinned up. A long one (1)
    /// reaches the brows, a short one (0) ends halfway down the forehead.
    /// </summary>
    public static void LockFringe(PixelPainter p, PictureFrame face, HairTone hair, float length = 1)
    {
        const int locks = 7, samples = 8;
        const float capY = -0.88f, capWidth = 1.08f, capHeight = 0.42f, sweep = 0.3f, tipDrop = 0.1f, notchRise = 0.07f;
        float Edge(float x) => -0.67f + 0.14f * length + 0.14f * x * x;
        var outline = new List<Vector2>();
        for (int i = 0; i <= 24; i++)
        {
            float t = MathF.PI + MathF.PI * i / 24;
            outline.Add(face.P(capWidth * MathF.Cos(t), capY + capHeight * MathF.Sin(t)));
        }
        outline.Add(face.P(capWidth - 0.02f, Edge(1)));
        for (int k = locks; k > 0; k--)
        {
            float right = -1 + 2f * k / locks, left = -1 + 2f * (k - 1) / locks;
            for (int s = 0; s < samples; s++)
            {
                float u = 1 - (float)s / samples, x = left + (right - left) * u;
                float fromTip = u < 1 - sweep ? (1 - sweep - u) / (1 - sweep) : (u - 1 + sweep) / sweep;
                outline.Add(face.P(x, Edge(x) - notchRise + (tipDrop + notchRise) * (1 - MathF.Pow(fromTip, 1.6f))));
            }
        }
        outline.Add(face.P(0.02f - capWidth, Edge(-1)));
        p.FillPolygon(outline.ToArray(), Paint.Linear(face.P(0, capY - capHeight), face.P(0, Edge(0) + tipDrop), hair.Light, hair.Base));
        var strand = Color.Lerp(hair.Base, Palette.Plum, 0.25f).WithAlpha(0.6f);
        for (int k = 1; k < locks; k++)
        {
            float x = -1 + 2f * k / locks;
            p.StrokeQuadratic(face.P(x * 0.45f + 0.08f, capY - 0.3f), face.P(x * 0.9f, capY - 0.05f), face.P(x, Edge(x) - notchRise + 0.02f), face.L(0.014f), strand);
        }
        foreach (float x in (float[])[-0.55f, 0.1f, 0.62f])
            p.StrokeQuadratic(face.P(x * 0.5f + 0.05f, capY - 0.28f), face.P(x * 0.92f, capY - 0.08f), face.P(x + 0.05f, Edge(x) - 0.12f), face.L(0.02f), hair.Light.WithAlpha(0.55f));
    }

    /// <summary>Soft arched brows, <paramref name="spread"/> from the middle at the height <paramref name="level"/>.</summary>
    public static void Brows(PixelPainter p, PictureFrame face, Color color, float spread, float level, float width)
    {
        foreach (int side in Sides)
        {
            float x = side * spread;
            p.StrokeQuadratic(face.P(x - 0.22f, level), face.P(x, level - 0.09f), face.P(x + 0.22f, level), face.L(width), color);
        }
    }

    /// <summary>Eyes closed and relaxed: a lid curve each, with three lashes under it when <paramref name="lashes"/>.</summary>
    public static void ClosedEyes(PixelPainter p, PictureFrame face, Color ink, float spread, float level, float width, bool lashes = false)
    {
        foreach (int side in Sides)
        {
            float x = side * spread;
            p.StrokeQuadratic(face.P(x - 0.195f, level), face.P(x, level + 0.108f), face.P(x + 0.195f, level), face.L(width), ink);
            if (!lashes) continue;
            for (int i = -1; i <= 1; i++)
                p.StrokePolyline([face.P(x + i * 0.098f, level + 0.06f - MathF.Abs(i) * 0.024f), face.P(x + i * 0.127f, level + 0.132f - MathF.Abs(i) * 0.016f)], face.L(width * 0.6f), ink);
        }
    }

    /// <summary>Open eyes looking ahead: the white, the iris, the pupil with its shine, and the upper lid line.</summary>
    public static void OpenEyes(PixelPainter p, PictureFrame face, Color iris, Color irisEdge, Color pupil, Color lid, float spread, float level)
    {
        foreach (int side in Sides)
        {
            float x = side * spread;
            p.FillEllipse(face.P(x, level), face.R(0.195f, 0.096f), Color.white);
            p.FillCircle(face.P(x, level + 0.008f), face.L(0.093f), Paint.Radial(face.P(x, level + 0.024f), face.L(0.093f), iris, irisEdge));
            p.FillCircle(face.P(x, level + 0.004f), face.L(0.044f), pupil);
            p.FillCircle(face.P(x - 0.03f, level - 0.016f), face.L(0.024f), Color.white.WithAlpha(0.9f));
            p.StrokeQuadratic(face.P(x - 0.205f, level), face.P(x, level - 0.136f), face.P(x + 0.205f, level), face.L(0.024f), lid);
        }
    }

    /// <summary>A soft blush on each cheek.</summary>
    public static void Cheeks(PixelPainter p, PictureFrame face, Color color, float spread, float level, float radius)
    {
        foreach (int side in Sides) p.SoftBrush(face.P(side * spread, level), face.L(radius), color);
    }

    /// <summary>The nose's side line, a small curve in the shade.</summary>
    public static void Nose(PixelPainter p, PictureFrame face, Color shade, float level, float width)
    {
        p.StrokeQuadratic(face.P(-0.06f, level - 0.12f), face.P(-0.09f, level), face.P(0.02f, level + 0.02f), face.L(width), shade);
    }

    /// <summary>Closed lips of <paramref name="size"/> (radii): the fuller lower lip and its lighter middle, and a line between them when <paramref name="line"/> is given.</summary>
    public static void Mouth(PixelPainter p, PictureFrame face, Color lips, Color light, float level, Vector2 size, Color? line = null)
    {
        p.FillEllipse(face.P(0, level), face.R(size.x, size.y), lips);
        p.FillEllipse(face.P(0, level + size.y * 0.25f), face.R(size.x * 0.57f, size.y * 0.42f), light);
        if (line is { } ink) p.StrokeQuadratic(face.P(-size.x * 1.1f, level - 0.04f), face.P(0, level + 0.024f), face.P(size.x * 1.1f, level - 0.04f), face.L(0.03f), ink);
    }

    /// <summary>The hair behind the head, filling its picture: the crown and two lengths falling past the shoulders.</summary>
    public static void HairBack(PixelPainter p, int width, int height, HairTone hair)
    {
        p.FillEllipse(new Vector2(width * 0.5f, height * 0.46f), new Vector2(width * 0.47f, height * 0.44f),
            Paint.Linear(new Vector2(0, height * 0.02f), new Vector2(0, height * 0.98f), hair.Light, hair.Base));
        foreach (int side in Sides)
            p.FillEllipse(new Vector2(width * (0.5f + side * 0.27f), height * 0.785f), new Vector2(width * 0.195f, height * 0.21f), hair.Base);
    }

    /// <summary>The neck and shoulders in a top with a V neckline, filling its picture; the top runs off its bottom edge.</summary>
    public static void Body(PixelPainter p, int width, int height, SkinTone skin, Color topLight, Color topDark, bool shadow = true)
    {
        float neckline = height * 0.29f;
        p.FillRoundedRect(new Rect(width * 0.428f, 0, width * 0.144f, height * 0.39f), width * 0.044f, skin.Shade);
        p.FillRoundedRect(new Rect(width * 0.066f, neckline, width * 0.868f, height * 0.9f), width * 0.244f,
            Paint.Linear(new Vector2(0, neckline), new Vector2(0, height), topLight, topDark));
        p.FillPolygon([new Vector2(width * 0.367f, neckline), new Vector2(width * 0.633f, neckline), new Vector2(width * 0.5f, height * 0.62f)], skin.Light);
        if (shadow) p.DropShadow(new Vector2(0, 8), 10, Palette.Plum.WithAlpha(0.25f));
    }
}
