namespace Logic.Level3;

/// <summary>
/// The balm bowl with its two tubes either side. "animation_0" tips the left tube over the bowl and squeezes it in,
/// "animation_1" the right one; each tube is used up and gone at its end. "animation_2" stirs the bowl with a
/// spatula until the balm is smooth.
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

    /// <summary>The balm in the bowl after the first tube and after both, before the stirring mixes them.</summary>
    private static readonly string[] Creams = ["yellow", "yellow_pink"];

    private static readonly Curve EaseInOut = Curve.Bezier(0.42f, 0, 0.58f, 1);

    public static SkeletonData Build()
    {
        var builder = new SkeletonBuilder(Name).Bone("root").Bone("bowl", "root", scaleX: 2.4f, scaleY: 2.4f)
            .Bone("cream", "bowl", y: 0.55f).Bone("spatula", "root", x: 2f, y: 4f, scaleX: 2, scaleY: 2);
        for (int i = 0; i < 2; i++) builder.Bone("tube" + i, "root", x: TubeRest[i].x, y: TubeRest[i].y, scaleX: TubeScale, scaleY: TubeScale);
        builder.Slot("bowl", "bowl", "bowl").Slot("cream", "cream").Slot("spatula", "spatula")
            .Slot("tube0", "tube0", "tube0").Slot("tube1", "tube1", "tube1")
            .Region("bowl", "bowl", Level3ToolArt.Bowl())
            .Region("cream", Creams[0], Level3ToolArt.BowlCream(0.5f, 1, false))
            .Region("cream", Creams[1], Level3ToolArt.BowlCream(0.5f, 2, false))
            .Region("cream", "full", Level3ToolArt.BowlCream(1, 2, true))
            .Region("spatula", "spatula", Level3ToolArt.Spatula())
            .Region("tube0", "tube0", Level3ToolArt.BalmTube(0))
            .Region("tube1", "tube1", Level3ToolArt.BalmTube(1));
        for (int i = 0; i < 2; i++)
        {
            int tube = i;
            float side = TubeRest[i].x > 0 ? 1 : -1, t = SqueezeSeconds[i];
            // a tube squeezed before stays used up
            builder.Animation(Squeezes[i], a => UsedUp(a, tube)
                .Translate("tube" + tube, 0, 0, 0, EaseInOut)
                .Translate("tube" + tube, 0.6f, side * 1.6f - TubeRest[tube].x, -1.4f, EaseInOut)
                .Rotate("tube" + tube, 0, 0, EaseInOut).Rotate("tube" + tube, 0.6f, side * 150)
                .Scale("tube" + tube, 0.8f, 1, 1).Scale("tube" + tube, 1.4f, 1.15f, 0.75f)
                .Attachment("tube" + tube, 0, "tube" + tube).Attachment("cream", 1.2f, Creams[tube]).Attachment("tube" + tube, t - 0.3f, null), duration: t);
        }
        return builder.Animation(Stir, a =>
        {
            UsedUp(a, 2).Attachment("spatula", 0, "spatula").Attachment("cream", 0, Creams[1]).Attachment("cream", StirSeconds * 0.5f, "full").Attachment("spatula", StirSeconds - 0.1f, null);
            for (int i = 0; i <= 8; i++) a.Translate("spatula", i * (StirSeconds - 0.2f) / 8, (i % 2 == 0 ? -1 : 1) * 2.4f - 2f, (i % 3) * 0.3f - 0.4f, EaseInOut);
            a.Rotate("spatula", 0, -15).Rotate("spatula", StirSeconds, -15);
        }, duration: StirSeconds).Build();
    }

    /// <summary>Keeps the tubes before <paramref name="tubes"/> hidden: each is used up and gone once squeezed.</summary>
    private static AnimationBuilder UsedUp(AnimationBuilder a, int tubes)
    {
        for (int i = 0; i < tubes; i++) a.Attachment("tube" + i, 0, null);
        return a;
    }
}
