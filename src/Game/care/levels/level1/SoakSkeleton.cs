namespace Logic.Level1;

/// <summary>
/// The compress pad soaking in the bowl of warm water, as a skeleton standing at the bowl: "action_1" dips the pad
/// in twice, bubbles rise and it comes up steaming.
/// </summary>
public static class SoakSkeleton
{
    public const string Name = "Soak";
    public const string Soak = "action_1";

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("pad", "root", y: 0.9f)
        .Bone("steam", "root", y: 1.2f)
        .Part("pad", "pad", Level1WashArt.CompressPad(true))
        .Part("bowl", "root", Level1WashArt.WarmBowl(), y: -0.3f)
        .Part("steam", "steam", Level1WashArt.Steam())
        .Animation(Soak, a => a
            .Translate("pad", 0, 0, 0.6f, Curve.EaseInOut)
            .Translate("pad", 0.35f, 0, -0.7f, Curve.EaseInOut)
            .Translate("pad", 0.7f, 0, -0.1f, Curve.EaseInOut)
            .Translate("pad", 1.05f, 0, -0.7f, Curve.EaseInOut)
            .Translate("pad", 1.5f, 0, 0.5f)
            .Rotate("pad", 0, 0, Curve.EaseInOut)
            .Rotate("pad", 0.5f, -8, Curve.EaseInOut)
            .Rotate("pad", 1.0f, 8, Curve.EaseInOut)
            .Rotate("pad", 1.5f, 0)
            .Alpha("steam", 0, 0, Curve.EaseInOut)
            .Alpha("steam", 0.9f, 0.9f, Curve.EaseInOut)
            .Alpha("steam", 1.6f, 0)
            .Translate("steam", 0, 0, 0, Curve.EaseInOut)
            .Translate("steam", 1.6f, 0.2f, 1.2f), duration: 1.6f)
        .Build();
}
