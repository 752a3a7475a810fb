/*
 * Paints one round icon per card by walking the style arrays that also supply the make-up layers,
 * so a card's number is its position in its array. All gathers the icons step by step; each goes
 * through Icon or Soft, which take the name from NameOf and leave the card face to MakeUpArt.Icon.
 * The icon atlases look cards up by these names, and the client template numbers its layers from
 * the same arrays, so reordering an array renumbers icon and layer together. The drawing works on
 * a 160 by 160 canvas centred at (80, 80), y down.
 */
using System.Globalization;

namespace Game.MakeUp.Art;

/// <summary>The card icons of every step, named as the client's icon atlas hands them out: the step in lower case and the card's number ("saihong0").</summary>
public static class MakeUpCardArt
{
    /// <summary>Every step's icons in card order.</summary>
    public static IEnumerable<Sprite> All() =>
    [
        .. MakeUpFaceArt.Blushes.Select((s, i) => Soft(StepMgr.SaiHong, i, s.color)),
        .. MakeUpEyeArt.Shadows.Select((s, i) => Soft(StepMgr.YanYing, i, s.color)),
        .. MakeUpEyeArt.Liners.Select((s, i) => Icon(StepMgr.YanXian, i, p =>
        {
            // Style sizes are in face units, so they are scaled up to read on a card: a width of
            // 0.016 gives a 9.2 pixel line, and a wing of 0.05 ends at (33.5, 76).
            p.StrokeQuadratic(new Vector2(44, 92), new Vector2(84, 70), new Vector2(118, 88), 6 + s.width * 200, s.color);
            p.StrokePolyline([new Vector2(46, 92), new Vector2(46 - s.wing * 250, 82 - s.wing * 120)], 5 + s.width * 150, s.color);
        })),
        .. MakeUpEyeArt.Lashes.Select((s, i) => Icon(StepMgr.JiaJieMao, i, p =>
        {
            p.StrokeQuadratic(new Vector2(40, 96), new Vector2(80, 76), new Vector2(120, 96), 5, MakeUpEyeArt.LashColor);
            for (int k = 0; k < s.count; k++)
            {
                float t = (k + 0.5f) / s.count;
                // This is the point at t on the lid curve stroked above, whose control point lies
                // 20 higher than its ends: 96 - 2 * 20 * t * (1 - t). Move that curve and this
                // formula must follow, or the lashes leave the lid.
                var root = new Vector2(40 + t * 80, 96 - 40 * t * (1 - t));
                // Lashes left of the middle lean left and those right of it lean right, while one
                // at t = 0.5 stands straight; a length of 0.045 rises 22.5 pixels.
                p.StrokePolyline([root, root + new Vector2((t - 0.5f) * s.sweep * 30, -s.length * 500)], 2.5f, MakeUpEyeArt.LashColor);
            }
        })),
        .. MakeUpFaceArt.Brows.Select((s, i) => Icon(StepMgr.HuaMei, i, p =>
            p.StrokeQuadratic(new Vector2(36, 92), new Vector2(80, 92 - s.arch * 500), new Vector2(126, 84), s.width * 350, s.color))),
        .. MakeUpFaceArt.Lipsticks.Select((s, i) => Icon(StepMgr.KouHong, i, p =>
        {
            p.FillEllipse(new Vector2(80, 72), new Vector2(44, 14), s.color);
            p.FillEllipse(new Vector2(80, 88), new Vector2(40, 16), s.color);
            p.SoftBrush(new Vector2(70, 92), 8, Color.white.WithAlpha(0.5f));
        })),
        .. MakeUpEyeArt.Lenses.Select((s, i) => Icon(StepMgr.MeiTong, i, p =>
        {
            p.FillCircle(new Vector2(80, 80), 34, s.color);
            p.FillCircle(new Vector2(80, 80), 14, Palette.DeepInk);
            p.FillCircle(new Vector2(68, 68), 7, Color.white.WithAlpha(0.9f));
        })),
        .. MakeUpFaceArt.Patterns.Select((s, i) => Icon(StepMgr.MianWen, i, p => MakeUpFaceArt.Motif(p, new Vector2(80, 80), 40, s.color, s.points))),
        .. MakeUpLookArt.Hairstyles.Select((s, i) => Icon(StepMgr.TouFa, i, p =>
        {
            p.FillEllipse(new Vector2(80, 84), new Vector2(50, s.longHair ? 50 : 40), s.tone.Base);
            // The skin oval covers the middle of the hair, leaving a frame around the face, and
            // the fringe must come after it to lie on the forehead; its half-height goes from 10
            // at fringe 0 to 24 at fringe 1.
            p.FillEllipse(new Vector2(80, 94), new Vector2(32, 30), Palette.Skin);
            p.FillEllipse(new Vector2(80, 66), new Vector2(38, 10 + 14 * s.fringe), s.tone.Light);
        })),
        .. MakeUpLookArt.Tops.Select((s, i) => Icon(StepMgr.YiFu, i, p =>
        {
            p.FillRoundedRect(new Rect(36, 60, 88, 70), 24, Paint.Linear(new Vector2(0, 60), new Vector2(0, 130), s.light, s.dark));
            p.FillEllipse(new Vector2(80, 62), new Vector2(18, 9), s.dark);
        })),
        .. MakeUpLookArt.HeadwearStyles.Select((s, i) => Icon(StepMgr.TouShi, i, p => MakeUpFaceArt.Motif(p, new Vector2(80, 80), 40, s.color, s.points == 1 ? 5 : s.points))),
        .. MakeUpLookArt.EarringStyles.Select((s, i) => Icon(StepMgr.ErHuan, i, p =>
        {
            p.StrokePolyline([new Vector2(80, 46), new Vector2(80, 76)], 4, Palette.Metal);
            // Both shapes reach above the wire's end at y = 76 (the drop's top is at 74, the round
            // one's at 64), so the stone joins the wire without a gap.
            var at = new Vector2(80, s.drop ? 98 : 82);
            var radii = new Vector2(18, s.drop ? 24 : 18);
            p.FillEllipse(at, radii, s.color);
            p.StrokeEllipse(at, radii, 3, Rim(s.color));
        })),
        .. MakeUpLookArt.Necklaces.Select((s, i) => Icon(StepMgr.XiangLian, i, p =>
        {
            for (int k = 0; k <= 10; k++)
            {
                // Eleven beads hang on a half circle: k = 0 is at (36, 56), k = 5 at the lowest
                // point (80, 100) and k = 10 at (124, 56).
                var bead = new Vector2(80 - MathF.Cos(MathF.PI * k / 10) * 44, 56 + MathF.Sin(MathF.PI * k / 10) * 44);
                p.FillCircle(bead, 6, s.color);
                p.StrokeEllipse(bead, new Vector2(6, 6), 1.5f, Rim(s.color));
            }
        })),
        .. MakeUpLookArt.GlassesStyles.Select((s, i) => Icon(StepMgr.YanJing, i, p =>
        {
            p.StrokeEllipse(new Vector2(56, 84), new Vector2(22, 17), 6, s.color);
            p.StrokeEllipse(new Vector2(104, 84), new Vector2(22, 17), 6, s.color);
            // The bridge runs from x = 78 to 82, the inner edges of the two lenses (56 + 22 and
            // 104 - 22).
            p.StrokeQuadratic(new Vector2(78, 80), new Vector2(80, 72), new Vector2(82, 80), 5, s.color);
        })),
    ];

    /// <summary>A darker rim, so pale jewellery (pearls) reads on the white card face.</summary>
    private static Color Rim(Color color) => Color.Lerp(color, Palette.DeepInk, 0.35f);

    /// <summary>The icon name of card <paramref name="index"/> of a step.</summary>
    public static string NameOf(string step, int index) => string.Format(CultureInfo.InvariantCulture, "{0}{1}", step.ToLowerInvariant(), index);

    private static Sprite Soft(string step, int index, Color color) => Icon(step, index, p => p.SoftBrush(new Vector2(80, 80), 44, color.WithAlpha(0.9f), 0.6f));

    private static Sprite Icon(string step, int index, Action<PixelPainter> content) => MakeUpArt.Icon(NameOf(step, index), content);
}
