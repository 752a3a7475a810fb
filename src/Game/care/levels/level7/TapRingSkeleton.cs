namespace Logic.Level7;

/// <summary>The ring that pulses where the entrance wants a tap: one picture that swells and settles on a loop.</summary>
public static class TapRingSkeleton
{
    public const string Name = "Level7TapRing";
    public const string Pulse = "animation";

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("ring", "root")
        .Slot("ring", "ring", "ring")
        .Region("ring", "ring", Level7Art.TapRing())
        .Animation(Pulse, a => a.Scale("ring", 0, 1, 1).Scale("ring", 0.45f, 1.18f, 1.18f).Scale("ring", 0.9f, 1, 1), duration: 0.9f)
        .Build();
}
