using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>
/// One pimple on her neck, a red bump with a white head or a dark plug. A white head is lanced ("baitou_zha2"):
/// its head bursts and a bead of pus shows; squeezed ("baitou_jichu") the pus wells out and the bump goes down.
/// A blackhead squeezed ("bikou_jichu2") pushes its plug out and leaves pus behind. Each animation keys the
/// state before it, so the pimple never springs back; the pus slot is what the pad wipes away.
/// </summary>
public static class PimpleSkeleton
{
    public const string WhiteName = "Role10BaiTou", BlackName = "Role10HeiTou";
    public const string Lance = "baitou_zha2", SqueezeWhite = "baitou_jichu", SqueezeBlack = "bikou_jichu2";
    public const string WhitePus = "01_nong_01", BlackPus = "bikou_nong";
    private const string Bump = "bump", Head = "head";

    public const float LanceSeconds = 0.4f, SqueezeSeconds = 1.5f;

    public static SkeletonData White() => Bones(WhiteName, WhitePus)
        .Region(Head, Head, Level10NeckArt.WhiteHead())
        .Animation(Lance, a => Lanced(a.Scale(Head, 0, 1, 1, ClientSkeletonLayout.EaseOut).Scale(Head, 0.15f, 1.35f, 1.35f).Scale(Head, LanceSeconds, 0.7f, 0.7f))
            .Scale("pus", 0.15f, 0.2f, 0.2f, ClientSkeletonLayout.EaseOut).Scale("pus", LanceSeconds, 0.45f, 0.45f), duration: LanceSeconds)
        .Animation(SqueezeWhite, a => Squeezed(Lanced(a)
            .Scale(Head, 0, 0.7f, 0.7f).Scale(Head, SqueezeSeconds * 0.8f, 0.2f, 0.2f).Attachment(Head, SqueezeSeconds * 0.8f, null), WhitePus), duration: SqueezeSeconds)
        .Build();

    public static SkeletonData Black() => Bones(BlackName, BlackPus)
        .Region(Head, Head, Level10NeckArt.Plug())
        .Animation(SqueezeBlack, a => Squeezed(a.Translate(Head, 0, 0, 0, ClientSkeletonLayout.EaseInOut).Translate(Head, SqueezeSeconds * 0.6f, 0.05f, 0.22f)
            .Scale(Head, 0, 1, 1).Scale(Head, SqueezeSeconds * 0.8f, 0.5f, 0.5f).Attachment(Head, SqueezeSeconds * 0.8f, null)
            .Attachment(BlackPus, SqueezeSeconds * 0.4f, "pus"), BlackPus), duration: SqueezeSeconds)
        .Build();

    private static SkeletonBuilder Bones(string name, string pus) => new SkeletonBuilder(name)
        .Bone("root")
        .Bone(Bump, "root")
        .Bone(Head, "root")
        .Bone("pus", "root")
        .Slot(Bump, Bump, Bump)
        .Slot(Head, Head, Head)
        .Slot(pus, "pus")
        .Region(Bump, Bump, Level10NeckArt.Bump())
        .Region(pus, "pus", Level10NeckArt.PusDrop());

    private static AnimationBuilder Lanced(AnimationBuilder a) => a.Attachment(WhitePus, 0, "pus");

    /// <summary>The bump goes down and the pus wells out to its full bead.</summary>
    private static AnimationBuilder Squeezed(AnimationBuilder a, string pus) => a
        .Scale(Bump, 0, 1, 1, ClientSkeletonLayout.EaseInOut).Scale(Bump, SqueezeSeconds, 0.7f, 0.7f)
        .Scale("pus", 0, 0.45f, 0.45f, ClientSkeletonLayout.EaseOut).Scale("pus", SqueezeSeconds, 1.2f, 1.2f);
}
