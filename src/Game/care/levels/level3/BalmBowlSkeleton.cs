namespace Logic.Level3;

/// <summary>
/// The balm bowl with its two tubes either side. "animation_0" tips the left tube over the bowl and squeezes it in,
/// "animation_1" the right one; each tube is used up and gone at its end. Each squeeze keys only its own tube and
/// its own cream, so played on a track of its own it leaves the other tube where it stands, in either order.
/// "animation_2" stirs the bowl with a spatula until the balm is smooth.
/// </summary>
public static class BalmBowlSkeleton
{
    public const string Name = "BalmBowl";
    public static readonly string[] Squeezes = ["animation_0", "animation_1"];
    public const string Stir = "animation_2";
    public static readonly float[] SqueezeSeconds = [2.4f, 2.2f];
    public const float StirSeconds = 2.0f;

    /// <summary>Where each tube stands beside the bowl, from the bowl's centre.</summary>
    public static readonly Vector2[] TubeRest = [new(-3.6f, 6.2f), new(3.6f, 6.2f)];
    public const float TubeScale = 2.4f;

    /// <summary>Each tube's cream in the bowl, in its own slot, before the stirring mixes them.</summary>
    public static readonly string[] CreamSlots = ["cream0", "cream1"];
    private static readonly string[] Creams = ["yellow", "pink"];
    public const string Mixed = "full";

    private static readonly Curve EaseInOut = Curve.Bezier(0.42f, 0, 0.58f, 1);

    public static SkeletonData Build()
    {
        var builder = new SkeletonBuilder(Name).Bone("root").Bone("bowl", "root", scaleX: 2.4f, scaleY: 2.4f)
            .Bone("cream", "bowl", y: 0.55f).Bone("spatula", "root", x: 2f, y: 4f, scaleX: 2, scaleY: 2);
        for (int i = 0; i < 2; i++) builder.Bone("tube" + i, "root", x: TubeRest[i].x, y: TubeRest[i].y, scaleX: TubeScale, scaleY: TubeScale);
        builder.Slot("bowl", "bowl", "bowl").Slot(CreamSlots[0], "cream").Slot(CreamSlots[1], "cream").Slot("spatula", "spatula")
            .Slot("tube0", "tube0", "tube0").Slot("tube1", "tube1", "tube1")
            .Region("bowl", "bowl", Level3ToolArt.Bowl())
            .Region(CreamSlots[0], Creams[0], Level3ToolArt.BowlCream(0.5f, stirred: false))
            .Region(CreamSlots[1], Creams[1], Level3ToolArt.BowlCreamPink(0.5f))
            .Region(CreamSlots[0], Mixed, Level3ToolArt.BowlCream(1, stirred: true))
            .Region("spatula", "spatula", Level3ToolArt.Spatula())
            .Region("tube0", "tube0", Level3ToolArt.BalmTube(0))
            .Region("tube1", "tube1", Level3ToolArt.BalmTube(1));
        for (int i = 0; i < 2; i++)
        {
            int tube = i;
            float side = TubeRest[i].x > 0 ? 1 : -1, t = SqueezeSeconds[i];
            builder.Animation(Squeezes[i], a => a
                .Translate("tube" + tube, 0, 0, 0, EaseInOut)
                .Translate("tube" + tube, 0.6f, side * 1.6f - TubeRest[tube].x, -1.4f, EaseInOut)
                .Rotate("tube" + tube, 0, 0, EaseInOut).Rotate("tube" + tube, 0.6f, side * 150)
                .Scale("tube" + tube, 0.8f, 1, 1).Scale("tube" + tube, 1.4f, 1.15f, 0.75f)
                .Attachment("tube" + tube, 0, "tube" + tube).Attachment(CreamSlots[tube], 0, null).Attachment(CreamSlots[tube], 1.2f, Creams[tube]).Attachment("tube" + tube, t - 0.3f, null), duration: t);
        }
        return builder.Animation(Stir, a =>
        {
            a.Attachment("tube0", 0, null).Attachment("tube1", 0, null).Attachment("spatula", 0, "spatula")
                .Attachment(CreamSlots[0], 0, Creams[0]).Attachment(CreamSlots[1], 0, Creams[1])
                .Attachment(CreamSlots[0], StirSeconds * 0.5f, Mixed).Attachment(CreamSlots[1], StirSeconds * 0.5f, null).Attachment("spatula", StirSeconds - 0.1f, null);
            for (int i = 0; i <= 8; i++) a.Translate("spatula", i * (StirSeconds - 0.2f) / 8, (i % 2 == 0 ? -1 : 1) * 2.4f - 2f, (i % 3) * 0.3f - 0.4f, EaseInOut);
            a.Rotate("spatula", 0, -15).Rotate("spatula", StirSeconds, -15);
        }, duration: StirSeconds).Build();
    }
}
