namespace Logic.Level1;

/// <summary>
/// The cleanser tube as a skeleton standing on its cap, whose tip is the origin: "action_1" wiggles it open,
/// "action_2" squeezes out one dab at the tip.
/// </summary>
public static class CleanserSkeleton
{
    public const string Name = "Cleanser";
    public const string Open = "action_1";
    public const string Squeeze = "action_2";
    public const string RootBone = "root";

    /// <summary>The working end: the cap's tip, where the dab comes out.</summary>
    public static readonly Vector2 DrawnTip = new(0, 0.1f);

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone(RootBone)
        .Bone("tube", "root", y: 1.05f)
        .Bone("dab", "root")
        .Part("tube", "tube", Level1WashArt.CleanserTube(), y: 0.7f)
        .Part("cap", "root", Level1WashArt.CleanserCap(), y: 0.51f)
        .Slot("dab", "dab")
        .Region("dab", "dab", Level1WashArt.CleanserBlob())
        .Animation(Open, a => a
            .Rotate("root", 0, 0, Curve.EaseInOut)
            .Rotate("root", 0.12f, -10, Curve.EaseInOut)
            .Rotate("root", 0.26f, 8, Curve.EaseInOut)
            .Rotate("root", 0.4f, 0)
            .Pulse("root", 0, 1, 0.2f, 1.08f, 1.08f, 0.4f, Curve.EaseInOut), duration: 0.45f)
        .Animation(Squeeze, a => a
            .Pulse("tube", 0, 1, 0.2f, 1.12f, 0.86f, 0.45f, Curve.EaseInOut)
            .Attachment("dab", 0.15f, "dab")
            .Scale("dab", 0.15f, 0.2f, 0.2f, Curve.EaseInOut)
            .Scale("dab", 0.45f, 0.8f, 0.8f)
            .Attachment("dab", 0.5f, null), duration: 0.55f)
        .Build();
}
