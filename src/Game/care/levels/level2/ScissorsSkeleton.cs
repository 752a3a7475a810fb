namespace Logic.Level2;

/// <summary>
/// The scissors, their pivot below the origin and their blades reaching up past it: "action_1" snips over and over while the
/// finger is down, "idle" closes them once.
/// </summary>
public static class ScissorsSkeleton
{
    public const string Name = "Level2Scissors";
    public const string Snip = "action_1";
    public const string Idle = "idle";
    public const float PivotBelowCut = 1.8f;
    public const float SnipSeconds = 0.3f;

    /// <summary>Where they cut: partway up one blade, on its steel, so the cut follows the blade as it snips.</summary>
    public const string CuttingBlade = "blade_a";
    public static readonly Vector2 CuttingPoint = new(0, 1);

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root").Bone("pivot", "root", y: -PivotBelowCut, rotation: -20).Bone("blade_a", "pivot").Bone("blade_b", "pivot")
        .Slot("blade_a", "blade_a", "blade_a").Slot("blade_b", "blade_b", "blade_b")
        .Region("blade_a", "blade_a", Level2ToolArt.ScissorBlade(-1))
        .Region("blade_b", "blade_b", Level2ToolArt.ScissorBlade(1))
        .Animation(Snip, a => a.Rotate("blade_a", 0, 14).Rotate("blade_a", SnipSeconds / 2, 0).Rotate("blade_a", SnipSeconds, 14)
            .Rotate("blade_b", 0, -14).Rotate("blade_b", SnipSeconds / 2, 0).Rotate("blade_b", SnipSeconds, -14), duration: SnipSeconds)
        .Animation(Idle, a => a.Rotate("blade_a", 0, 8).Rotate("blade_a", 0.2f, 10).Rotate("blade_b", 0, -8).Rotate("blade_b", 0.2f, -10), duration: 0.2f)
        .Build();
}
