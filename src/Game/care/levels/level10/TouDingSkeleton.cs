using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>
/// Her crown seen from above, round the parting, with the comb ("shuzi" and its shadow "shuzi1") that comes in
/// below the crown and strokes up, then comes in above it and strokes down; each stroke passes "audio" where the
/// teeth bite the scalp.
/// </summary>
public static class TouDingSkeleton
{
    public const string Name = "Role10TouDing";
    public const string Comb = "shuzi", CombShadow = "shuzi1", CombBone = "comb";
    public const string InUp = "1_ruchang_up", StrokeUp = "1_shutou_up", InDown = "2_ruchang_down", StrokeDown = "2_shu_ down";
    public const string BiteEvent = "audio";

    /// <summary>The crown's centre, where the camera closes in.</summary>
    public static readonly Vector2 Centre = new(0, 7);

    public const float InSeconds = 0.6f, StrokeSeconds = 2.0f, BiteAt = 1.2f;
    private const float Low = -2.1f, High = 2.1f, Off = 3.6f;

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("crown", "root", x: Centre.x, y: Centre.y)
        .Bone(CombBone, "crown")
        .Slot("crown", "crown", "crown")
        .Slot(CombShadow, CombBone)
        .Slot(Comb, CombBone)
        .Region("crown", "crown", Level10Art.Crown())
        .Region(CombShadow, CombShadow, Level10ToolArt.Comb(1), x: 0.06f, y: -0.06f)
        .Region(Comb, Comb, Level10ToolArt.Comb(1))
        .Animation(InUp, a => Shown(a).Translate(CombBone, 0, 0, -Off).Translate(CombBone, InSeconds, 0, Low, ClientSkeletonLayout.EaseOut), duration: InSeconds)
        .Animation(StrokeUp, a => Shown(a).Translate(CombBone, 0, 0, Low, ClientSkeletonLayout.EaseInOut).Translate(CombBone, StrokeSeconds, 0, High).Event(BiteAt, BiteEvent), duration: StrokeSeconds)
        .Animation(InDown, a => Shown(a).Translate(CombBone, 0, 0, Off).Translate(CombBone, InSeconds, 0, High, ClientSkeletonLayout.EaseOut), duration: InSeconds)
        .Animation(StrokeDown, a => Shown(a).Translate(CombBone, 0, 0, High, ClientSkeletonLayout.EaseInOut).Translate(CombBone, StrokeSeconds, 0, Low).Event(BiteAt, BiteEvent), duration: StrokeSeconds)
        .Build();

    private static AnimationBuilder Shown(AnimationBuilder a) => a.Attachment(Comb, 0, Comb).Attachment(CombShadow, 0, CombShadow);
}
