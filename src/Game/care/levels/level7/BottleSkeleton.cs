using Game.Care.Engine.ToolBases;

namespace Logic.Level7;

/// <summary>
/// The disinfectant bottle as a skeleton: the cotton on its tweezers goes down into the neck, soaks with a bob and
/// comes up wet ("jiujing_2"); between dips only the bottle shows.
/// </summary>
public static class BottleSkeleton
{
    public const string Name = "Level7Bottle";
    public const string Dip = BaseXiaoDuZhunBeiTool.DipAnimation;
    public const float DipSeconds = 1.8f;
    public const string TweezersSlot = "tweezers";

    /// <summary>The tweezers stand above the neck, their cotton at the opening.</summary>
    private static readonly float Above = Level7ToolArt.BottleNeck.y - Level7ToolArt.TweezersTip.y;

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("tweezers", "root", y: Above)
        .Slot("bottle", "root", "bottle")
        .Slot(TweezersSlot, "tweezers")
        .Region("bottle", "bottle", Level7ToolArt.Bottle())
        .Region(TweezersSlot, "dry", Level7ToolArt.Tweezers(false))
        .Region(TweezersSlot, "wet", Level7ToolArt.Tweezers(true))
        .Animation(Dip, a => a
            .Attachment(TweezersSlot, 0, "dry").Attachment(TweezersSlot, 0.9f, "wet").Attachment(TweezersSlot, DipSeconds - 0.05f, null)
            .Translate("tweezers", 0, 0, 0).Translate("tweezers", 0.5f, 0, -1.4f).Translate("tweezers", 0.7f, 0, -1.1f)
            .Translate("tweezers", 0.9f, 0, -1.4f).Translate("tweezers", 1.5f, 0, 0.4f), duration: DipSeconds)
        .Build();
}
