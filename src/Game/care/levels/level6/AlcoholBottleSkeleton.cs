using Game.Care.Engine.ToolBases;

namespace Logic.Level6;

/// <summary>
/// The alcohol bottle of the disinfection's preparation. Its "jiujing_2" dips tweezers with a dry cotton ball into the
/// open bottle, holds them there while the cotton soaks, and lifts them out wet and dripping.
/// </summary>
public static class AlcoholBottleSkeleton
{
    public const string Name = "AlcoholBottle";
    public const string Soak = BaseXiaoDuZhunBeiTool.DipAnimation;
    public const float Duration = 1.8f;

    /// <summary>The bottle's open mouth, above its origin.</summary>
    public const float MouthY = 1.55f;

    private static readonly Curve EaseInOut = Curve.Bezier(0.42f, 0, 0.58f, 1);

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("dip", "root", y: MouthY + 2.2f)
        .Slot("tweezers", "dip")
        .Slot("cotton", "dip")
        .Slot("bottle", "root", "bottle")
        .Region("bottle", "bottle", Level6ToolArt.AlcoholBottle())
        .Region("tweezers", "tweezers", Level6ToolArt.Tweezers(), 0, Level6ToolArt.TweezersTip, 180)
        .Region("cotton", "dry", Level6ToolArt.CottonTip(false))
        .Region("cotton", "wet", Level6ToolArt.CottonTip(true))
        .Animation(Soak, a => a
            .Attachment("tweezers", 0, "tweezers").Attachment("cotton", 0, "dry")
            .Translate("dip", 0, 0, 0, EaseInOut).Translate("dip", 0.5f, 0, -2.6f, EaseInOut).Translate("dip", 1.1f, 0, -2.6f, EaseInOut)
            .Attachment("cotton", 0.9f, "wet").Translate("dip", 1.6f, 0, 0)
            .Attachment("tweezers", Duration, null).Attachment("cotton", Duration, null), duration: Duration)
        .Build();
}
