namespace Logic.Level1;

/// <summary>
/// The make-up remover bottle as a skeleton standing on its origin: "action_1" presses its pump once and a drop
/// wells up at the spout.
/// </summary>
public static class RemoverBottleSkeleton
{
    public const string Name = "RemoverBottle";
    public const string Pump = "action_1";

    /// <summary>The bottle's picture stands this far above its origin, on the counter.</summary>
    public const float HalfHeight = 2f;

    /// <summary>Where the pad is wetted, from the bottle's origin: just under the spout.</summary>
    public static readonly Vector2 Spout = new(-0.9f, HalfHeight + 1.15f);

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("drop", "root", Spout.x, Spout.y + 0.15f)
        .Part("bottle", "root", Level1WashArt.RemoverBottle(), y: HalfHeight)
        .Slot("drop", "drop")
        .Region("drop", "drop", Level1WashArt.CleanserBlob())
        .Animation(Pump, a => a
            .Pulse("root", 0, 1, 0.2f, 1.03f, 0.9f, 0.45f, Curve.EaseInOut)
            .Attachment("drop", 0.2f, "drop")
            .Scale("drop", 0.2f, 0.2f, 0.2f, Curve.EaseInOut)
            .Scale("drop", 0.5f, 0.5f, 0.5f)
            .Translate("drop", 0.5f, 0, 0, Curve.EaseInOut)
            .Translate("drop", 0.8f, 0, -0.35f)
            .Attachment("drop", 0.85f, null), duration: 0.9f)
        .Build();
}
