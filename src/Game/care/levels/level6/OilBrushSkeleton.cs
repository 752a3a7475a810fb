namespace Logic.Level6;

/// <summary>
/// The nail-oil bottle and its brush, in the colour of each of the four oils. For oil k the animations are
/// "10_hujiayou" + step + the oil's suffix: step 0 brings the bottle in, 1 draws the brush out, 2 holds it ready with
/// its bristles at the origin, 3 paints the five nails big toe first (drawn for a brush stretched 1.38 times across,
/// as the painting stretches it) and 4 puts the brush back. The bristles' tip is the origin throughout.
/// </summary>
public static class OilBrushSkeleton
{
    public const string Name = "Level6OilBrush";
    public const float XStretch = 1.38f;

    /// <summary>How long the brush stays on each nail, big toe first, in step with the coats coming up.</summary>
    public static readonly float[] NailSeconds = [2f, 1.5f, 0.3f, 0.3f, 0.3f];

    public const float PaintDuration = 5.2f;

    public static string AnimationName(int oil, int step) => "10_hujiayou" + step + (oil == 0 ? "" : "_" + (oil + 1));

    private static readonly Curve EaseInOut = Curve.Bezier(0.42f, 0, 0.58f, 1);
    private static readonly Curve EaseOut = Curve.Bezier(0.2f, 0.7f, 0.4f, 1);

    public static SkeletonData Build()
    {
        var builder = new SkeletonBuilder(Name)
            .Bone("root")
            .Bone("bottle", "root", x: -1.4f, y: 0.6f)
            .Bone("brush", "root")
            .Slot("bottle", "bottle", "bottle0")
            .Slot("brush", "brush", "brush0");
        for (int oil = 0; oil < Level6FootArt.OilCount; oil++)
        {
            builder.Region("bottle", "bottle" + oil, Level6ToolArt.OilBottle(oil))
                .Region("brush", "brush" + oil, Level6ToolArt.OilBrush(oil), 0, -Level6ToolArt.BrushTip);
            int o = oil;
            builder.Animation(AnimationName(oil, 0), a => a.Attachment("bottle", 0, "bottle" + o).Attachment("brush", 0, "brush" + o)
                    .Scale("bottle", 0, 0, 0, EaseOut).Scale("bottle", 0.35f, 1.1f, 1.1f, EaseOut).Scale("bottle", 0.5f, 1, 1)
                    .Translate("brush", 0, -1.4f, 0.9f).Scale("brush", 0, 0, 0, EaseOut).Scale("brush", 0.35f, 1.1f, 1.1f, EaseOut).Scale("brush", 0.5f, 1, 1), duration: 0.5f)
                .Animation(AnimationName(oil, 1), a => a.Attachment("bottle", 0, "bottle" + o).Attachment("brush", 0, "brush" + o)
                    .Translate("brush", 0, -1.4f, 0.9f, EaseInOut).Translate("brush", 0.4f, -1.4f, 2.2f, EaseInOut).Translate("brush", 0.8f, 0, 0.3f), duration: 0.8f)
                .Animation(AnimationName(oil, 2), a => a.Attachment("bottle", 0, "bottle" + o).Attachment("brush", 0, "brush" + o)
                    .Alpha("bottle", 0, 1).Alpha("bottle", 0.4f, 0).Attachment("bottle", 0.5f, null)
                    .Translate("brush", 0, 0, 0.3f, EaseInOut).Translate("brush", 0.6f, 0, 0), duration: 0.6f)
                .Animation(AnimationName(oil, 3), Paint(o), duration: PaintDuration)
                .Animation(AnimationName(oil, 4), a => a.Attachment("brush", 0, "brush" + o).Attachment("bottle", 0, null)
                    .Translate("brush", 0, 0, 0, EaseInOut).Translate("brush", 0.5f, 0, 4).Attachment("brush", 0.5f, null), duration: 0.5f);
        }
        return builder.Build();
    }

    /// <summary>Strokes over each nail in turn, then the brush lifts away.</summary>
    private static Action<AnimationBuilder> Paint(int oil) => a =>
    {
        a.Attachment("brush", 0, "brush" + oil).Attachment("bottle", 0, null);
        float t = 0;
        var first = Level6FootArt.NailLocal(0);
        for (int toe = 0; toe < Level6FootArt.Toes; toe++)
        {
            var d = Level6FootArt.NailLocal(toe) - first;
            float x = d.x / XStretch;
            float seconds = NailSeconds[toe];
            float strokes = Math.Max(1, (int)(seconds / 0.3f));
            for (int s = 0; s < strokes; s++)
            {
                float at = t + s * seconds / strokes;
                a.Translate("brush", at, x, d.y + 0.25f, EaseInOut).Translate("brush", at + seconds / strokes * 0.5f, x, d.y - 0.2f, EaseInOut);
            }
            t += seconds;
        }
        a.Translate("brush", t, (Level6FootArt.NailLocal(Level6FootArt.Toes - 1).x - first.x) / XStretch, 0.3f, EaseInOut)
            .Translate("brush", PaintDuration, 0, 3);
    };
}
