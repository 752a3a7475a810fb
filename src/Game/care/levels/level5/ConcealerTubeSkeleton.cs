/*
 * Builds the tube's skeleton with its picture centred on the root, a body bone at the foot of the
 * picture for the squeeze, and a separate nozzle bone near its top.
 */
namespace Logic.Level5;

/// <summary>The concealer tube: its body in slot "zhexia1" squeezes once as it dabs ("action1").</summary>
public static class ConcealerTubeSkeleton
{
    public const string Name = "ZheXia";
    public const string Squeeze = "action1";
    public const string Slot = "zhexia1";
    public const string NozzleBone = "nozzle";
    public const float SqueezeSeconds = 0.4f;

    public static SkeletonData Build()
    {
        var tube = Level5ConcealerArt.Tube(0);
        // Scaling about the foot keeps it still: at height 4 the top dips from 2 to -2 + 4 * 0.9 =
        // 1.6, while the nozzle bone, a child of the root, stays at 1.8.
        float half = tube.size.y / 2;
        return new SkeletonBuilder(Name)
            .Bone("root").Bone("body", "root", y: -half).Bone(NozzleBone, "root", y: half - 0.2f)
            .Slot(Slot, "body", Slot)
            .Region(Slot, Slot, tube, y: half)
            .Animation(Squeeze, a => a.Scale("body", 0, 1, 1).Scale("body", SqueezeSeconds / 2, 1.12f, 0.9f).Scale("body", SqueezeSeconds, 1, 1), duration: SqueezeSeconds)
            .Build();
    }
}
