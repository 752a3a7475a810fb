/*
 * Builds the side view's skeleton data in code: a still head and a comb on its own bone, moved by
 * three animations. They join only when played in order, enter, stroke, leave, because each begins
 * where the one before ends.
 */
using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>
/// Her head from the side, with the comb that comes in at her temple ("shiziruchang"), strokes the hair back over
/// her ear ("shutoufa", passing "finish" as it clears the ear) and leaves ("shuzilichang").
/// </summary>
public static class CeMianSkeleton
{
    public const string Name = "Role10CeMian";
    public const string Comb = "shuzi", CombBone = "comb";
    public const string CombIn = "shiziruchang", Stroke = "shutoufa", CombOut = "shuzilichang", FinishEvent = "finish";

    /// <summary>
    /// FinishAt counts from the stroke's start and must stay within StrokeSeconds: at 1.4 of 2.2,
    /// the comb still has 0.8 seconds to move.
    /// </summary>
    public const float InSeconds = 0.6f, StrokeSeconds = 2.2f, FinishAt = 1.4f, OutSeconds = 0.5f;

    /// <summary>
    /// Outside.x serves both ways: the comb enters from x 6 and, negated, leaves at -6.
    /// </summary>
    private static readonly Vector2 Temple = new(1.3f, 1.3f), BehindEar = new(-1.6f, 0.6f), Outside = new(6, 1.3f);

    /// <summary>
    /// The comb's slot starts empty, so each animation attaches the picture at time 0, and CombOut
    /// clears it at its end.
    /// </summary>
    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("head", "root")
        .Bone(CombBone, "root")
        .Slot("head", "head", "head")
        .Slot(Comb, CombBone)
        .Region("head", "head", Level10Art.Side(), 0, -Level10Art.SideBelowHead)
        .Region(Comb, Comb, Level10ToolArt.Comb(1))
        .Animation(CombIn, a => a.Attachment(Comb, 0, Comb).Translate(CombBone, 0, Outside.x, Outside.y).Translate(CombBone, InSeconds, Temple.x, Temple.y, ClientSkeletonLayout.EaseOut), duration: InSeconds)
        .Animation(Stroke, a => a.Attachment(Comb, 0, Comb)
            .Translate(CombBone, 0, Temple.x, Temple.y, ClientSkeletonLayout.EaseInOut).Translate(CombBone, StrokeSeconds, BehindEar.x, BehindEar.y)
            .Rotate(CombBone, 0, -10).Rotate(CombBone, StrokeSeconds, 8).Event(FinishAt, FinishEvent), duration: StrokeSeconds)
        .Animation(CombOut, a => a.Attachment(Comb, 0, Comb).Translate(CombBone, 0, BehindEar.x, BehindEar.y, ClientSkeletonLayout.EaseInOut)
            .Translate(CombBone, OutSeconds, -Outside.x, BehindEar.y).Attachment(Comb, OutSeconds, null), duration: OutSeconds)
        .Build();
}
