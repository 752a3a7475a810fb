namespace Logic.Level6;

/// <summary>The waxing countdown clock: its "idle" sweeps the hand once round, with a little bounce of the face at the end.</summary>
public static class ClockSkeleton
{
    public const string Name = "Level6Clock";
    public const string Countdown = "idle";
    public const float Duration = 4.5f;

    private static readonly Curve EaseOut = Curve.Bezier(0.2f, 0.7f, 0.4f, 1);

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("face", "root")
        .Bone("hand", "face", y: -0.06f)
        .Slot("face", "face", "face")
        .Slot("hand", "hand", "hand")
        .Region("face", "face", Level6ToolArt.ClockFace())
        .Region("hand", "hand", Level6ToolArt.ClockHand())
        .Animation(Countdown, a =>
        {
            for (int q = 0; q <= 4; q++) a.Rotate("hand", q * (Duration - 0.4f) / 4, -90 * q);
            a.Scale("face", Duration - 0.4f, 1, 1, EaseOut).Scale("face", Duration - 0.2f, 1.15f, 1.15f, EaseOut).Scale("face", Duration, 1, 1);
        }, duration: Duration)
        .Build();
}
