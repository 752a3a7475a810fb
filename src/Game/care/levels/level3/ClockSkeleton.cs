namespace Logic.Level3;

/// <summary>
/// The little countdown clock; "idle" sweeps its hand round once while it bobs, three seconds. It is drawn below its
/// node, so a clock brought to the middle of her close-up stands on her chin and the lips it times stay in view.
/// </summary>
public static class ClockSkeleton
{
    public const string Name = "Clock";
    public const string Idle = "idle";
    public const float IdleSeconds = 3;

    public const float Scale = 0.7f;
    public const float DrawnBelow = 1;

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root").Bone("clock", "root", y: -DrawnBelow, scaleX: Scale, scaleY: Scale).Bone("hand", "clock", y: -0.1f)
        .Slot("face", "clock", "face").Slot("hand", "hand", "hand")
        .Region("face", "face", Level3ToolArt.ClockFace())
        .Region("hand", "hand", Level3ToolArt.ClockHand(), y: 0.45f)
        .Animation(Idle, a =>
        {
            for (int i = 0; i <= 6; i++) a.Rotate("hand", i * IdleSeconds / 6, -60 * i);
            for (int i = 0; i < 6; i++) a.Scale("clock", i * 0.5f, 1, 1).Scale("clock", i * 0.5f + 0.1f, 1.06f, 0.95f);
            a.Scale("clock", IdleSeconds, 1, 1);
        }, duration: IdleSeconds)
        .Build();
}
