namespace Logic.Level7;

/// <summary>
/// The bowl of cleaning liquid as a skeleton: the bundle of lines, lying flat as the player tilted it, goes down under
/// the liquid's surface, where it shows through the water, soaks with two bobs, comes up wet and dripping, rests a
/// moment in view and is lifted away to the ear ("erduoqingjie_3generxian"); between dips only the bowl shows.
/// </summary>
public static class LineBundleSkeleton
{
    public const string Name = "Level7LineBowl";
    public const string Dip = "erduoqingjie_3generxian";
    public const float DipSeconds = 2.8f;
    public const string BundleSlot = "bundle";

    /// <summary>The bundle lies just above the liquid's surface.</summary>
    private static readonly float Above = Level7LineArt.LiquidSurface.y + 0.6f;

    /// <summary>The bundle is drawn as large as the tool the player holds.</summary>
    public const float Scale = 1.6f;

    private static readonly Curve EaseInOut = Curve.Bezier(0.42f, 0, 0.58f, 1);

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("bundle", "root", y: Above, rotation: 90, scaleX: Scale, scaleY: Scale)
        .Slot("bowl", "root", "bowl")
        .Slot(BundleSlot, "bundle")
        .Slot("front", "root", "front")
        .Region("bowl", "bowl", Level7LineArt.Bowl())
        .Region("front", "front", Level7LineArt.BowlFront())
        .Region(BundleSlot, "dry", Level7LineArt.Bundle(false))
        .Region(BundleSlot, "wet", Level7LineArt.Bundle(true))
        .Animation(Dip, a => a
            .Attachment(BundleSlot, 0, "dry").Attachment(BundleSlot, 1.2f, "wet").Attachment(BundleSlot, DipSeconds - 0.05f, null)
            .Translate("bundle", 0, 0, 0).Translate("bundle", 0.5f, 0, -1.4f, EaseInOut).Translate("bundle", 0.75f, 0, -1.1f, EaseInOut)
            .Translate("bundle", 1.0f, 0, -1.4f, EaseInOut).Translate("bundle", 1.25f, 0, -1.1f, EaseInOut).Translate("bundle", 1.7f, 0, 0.8f, EaseInOut)
            .Translate("bundle", 2.3f, 0, 0.8f, EaseInOut).Translate("bundle", DipSeconds, 0, 6)
            .Alpha(BundleSlot, 2.3f, 1).Alpha(BundleSlot, DipSeconds, 0), duration: DipSeconds)
        .Build();
}
