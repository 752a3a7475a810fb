namespace Logic.Level1;

/// <summary>
/// The serum bottle as a skeleton, its origin the bottle's centre. In "action_1" a dropper stands in its neck,
/// squeezes, draws the serum up with bubbles rising, and is lifted out full.
/// </summary>
public static class SerumBottleSkeleton
{
    public const string Name = "JingHuaPing";
    public const string Draw = "action_1";
    public const float Duration = 2.1f;

    /// <summary>Where the dropper's origin stands while it draws: just above the neck, from the bottle's centre.</summary>
    public const float DropperInNeck = 1.9f;

    private const string Prefix = "in_";

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("bubbles", "root", y: -0.5f)
        .DropperParts(Prefix, "root", DropperInNeck, false)
        .Part("bottle", "root", Level1CareArt.SerumBottle())
        .Slot("bubbles", "bubbles")
        .Region("bubbles", "bubbles", Level1CareArt.Bubbles())
        .Animation(Draw, a =>
        {
            a.Attachment(Prefix + "glass", 0, "glass").Attachment(Prefix + "bulb", 0, "bulb")
                .Attachment(Prefix + "serum", 0, null)
                .Squeeze(Prefix, 0.1f)
                .Attachment("bubbles", 0, null).Attachment("bubbles", 0.3f, "bubbles")
                .Translate("bubbles", 0.3f, 0, 0).Translate("bubbles", 1.2f, 0, 0.9f)
                .Alpha("bubbles", 0.9f, 1).Alpha("bubbles", 1.2f, 0)
                .Attachment("bubbles", 1.25f, null)
                .Translate(Prefix + "dropper", 0, 0, 0).Translate(Prefix + "dropper", 1.4f, 0, 0, Curve.EaseInOut)
                .Translate(Prefix + "dropper", 2.0f, 0, 2.2f);
            for (int level = 1; level <= Level1CareArt.SerumLevels; level++)
                a.Attachment(Prefix + "serum", 0.4f + level * 0.2f, DropperSkeleton.SerumAt(level));
        }, duration: Duration)
        .Build();
}
