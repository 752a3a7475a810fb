using Game.Care.Engine.Art;

namespace Logic.Level9;

/// <summary>
/// The eye-shadow brush as a skeleton: it rests ("idle") and dabs in small circles while it paints ("action1"). Its head
/// is drawn on the root, where the tool stamps, so the paint lands under the head the player aims with.
/// </summary>
public static class YanYingBrushSkeleton
{
    public const string Name = "YanYingBrush";
    public const string Idle = "idle";
    public const string Stroke = "action1";
    public const float StrokeSeconds = 0.5f;

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("brush", "root", rotation: -35)
        .Slot("brush", "brush", "brush")
        .Region("brush", "brush", Level9Art.ShadowBrush(), Level9Art.ShadowBrushMiddleFromHead.x, Level9Art.ShadowBrushMiddleFromHead.y)
        .Animation(Idle, a => a.Rotate("brush", 0, 0), duration: 0.1f)
        .Animation(Stroke, a => a
            .Rotate("brush", 0, 0, ClientSkeletonLayout.EaseInOut).Rotate("brush", StrokeSeconds / 2, 8, ClientSkeletonLayout.EaseInOut).Rotate("brush", StrokeSeconds, 0)
            .Translate("brush", 0, 0, 0, ClientSkeletonLayout.EaseInOut).Translate("brush", StrokeSeconds / 2, 0.08f, 0.05f, ClientSkeletonLayout.EaseInOut).Translate("brush", StrokeSeconds, 0, 0), duration: StrokeSeconds)
        .Build();
}
