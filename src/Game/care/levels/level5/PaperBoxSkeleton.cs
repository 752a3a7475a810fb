/*
 * Builds a box whose lid turns about its left edge rather than its centre.
 */
namespace Logic.Level5;

/// <summary>The blotting-paper box: its lid swings up and back ("open").</summary>
public static class PaperBoxSkeleton
{
    public const string Name = "PaperBox";
    public const string Open = "open";
    public const float OpenSeconds = 0.6f;

    public static SkeletonData Build()
    {
        var lid = Level5ToolArt.BoxLid();
        var ease = Curve.Bezier(0.3f, 0.6f, 0.4f, 1);
        // The bone sits half a lid width left of the middle and the picture is shifted right by
        // the same half, so the closed lid stays centred while it hinges at that edge.
        return new SkeletonBuilder(Name)
            .Bone("root").Bone("lid", "root", x: -lid.size.x / 2, y: 1.1f)
            .Slot("box", "root", "box").Slot("lid", "lid", "lid")
            .Region("box", "box", Level5ToolArt.BoxBase())
            .Region("lid", "lid", lid, x: lid.size.x / 2)
            .Animation(Open, a => a.Rotate("lid", 0, 0, ease).Rotate("lid", OpenSeconds, 110), duration: OpenSeconds)
            .Build();
    }
}
