using Game.Care.Engine.Art;

namespace Logic.Level7;

/// <summary>The client while her earrings come off: a loose lock of her hair beside the ear, swaying as she breathes ("0_daiji").</summary>
public static class HairLockSkeleton
{
    public const string Name = "Level7HairLock";
    public const string Idle = "0_daiji";

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("lock", "root")
        .Slot("lock", "lock", "lock")
        .Region("lock", "lock", Level7Art.HairLock(), y: -3.6f)
        .Animation(Idle, a => a.Rotate("lock", 0, 0, ClientSkeletonLayout.EaseInOut).Rotate("lock", 1.5f, 2.5f, ClientSkeletonLayout.EaseInOut).Rotate("lock", 3, 0), duration: 3)
        .Build();
}
