namespace Logic.Level1;

/// <summary>
/// The lens remover as a skeleton: a rose handle with a suction cup at its top, 0.56 units above the tool's origin;
/// the cup is the remover's working end.
/// "open_meitong" pops it out ready; "action_meitong" presses the cup on the eye and lifts the lens away on it.
/// </summary>
public static class LensRemoverSkeleton
{
    public const string Name = "LensRemover";
    public const string Open = "open_meitong";
    public const string Action = "action_meitong";
    public const float CupHeight = 0.56f;
    public const string CupBone = "cup";

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("stick", "root", y: CupHeight - Level1Art.LensRemoverCupAboveCentre)
        .Bone(CupBone, "root", y: CupHeight)
        .Part("stick", "stick", Level1Art.LensRemover())
        .Slot("lens", "cup")
        .Region("lens", "lens", Level1Art.LiftedLens(), y: 0.06f)
        .Animation(Open, a => a
            .Pulse("root", 0, 0.6f, 0.2f, 1.1f, 1.1f, 0.35f, Curve.EaseOut)
            .Rotate("root", 0, -12, Curve.EaseInOut)
            .Rotate("root", 0.2f, 6, Curve.EaseInOut)
            .Rotate("root", 0.35f, 0), duration: 0.35f)
        .Animation(Action, a => a
            .Attachment("lens", 0, null)
            .Translate("root", 0, 0, 0, Curve.EaseInOut)
            .Translate("root", 0.3f, 0, -0.08f, Curve.EaseInOut)
            .Attachment("lens", 0.55f, "lens")
            .Translate("root", 0.6f, 0, -0.08f, Curve.EaseOut)
            .Translate("root", 1.1f, 0.3f, 1.4f), duration: 1.2f)
        .Build();
}
