namespace Logic.Level7;

/// <summary>
/// The bowl of cleaning liquid as a skeleton: the bundle of lines, lying flat as the player tilted it, goes down into
/// the liquid, soaks with a bob and comes up wet ("erduoqingjie_3generxian"); between dips only the bowl shows.
/// </summary>
public static class LineBundleSkeleton
{
    public const string Name = "Level7LineBowl";
    public const string Dip = "erduoqingjie_3generxian";
    public const float DipSeconds = 1.6f;
    public const string BundleSlot = "bundle";

    /// <summary>The bundle lies just above the liquid's surface.</summary>
    private static readonly float Above = Level7LineArt.LiquidSurface.y + 0.6f;

    /// <summary>The bundle is drawn as large as the tool the player holds.</summary>
    public const float Scale = 1.6f;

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
            .Attachment(BundleSlot, 0, "dry").Attachment(BundleSlot, 0.8f, "wet").Attachment(BundleSlot, DipSeconds - 0.05f, null)
            .Translate("bundle", 0, 0, 0).Translate("bundle", 0.45f, 0, -1.2f).Translate("bundle", 0.65f, 0, -0.9f)
            .Translate("bundle", 0.85f, 0, -1.2f).Translate("bundle", 1.4f, 0, 0.5f), duration: DipSeconds)
        .Build();
}
