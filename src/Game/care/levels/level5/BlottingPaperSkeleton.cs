namespace Logic.Level5;

/// <summary>A square of blotting paper: laid on the skin it soaks up the shine, turning yellow ("action1").</summary>
public static class BlottingPaperSkeleton
{
    public const string Name = "XiYouZhi";
    public const string Soak = "action1";
    public const string PaperBone = "paper";
    public const float SoakSeconds = 1f;

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root").Bone(PaperBone, "root")
        .Slot("paper", PaperBone, "paper").Slot("oil", PaperBone, "oil", Color.white.WithAlpha(0))
        .Region("paper", "paper", Level5ToolArt.Paper(false))
        .Region("oil", "oil", Level5ToolArt.Paper(true))
        .Animation(Soak, a => a.Alpha("oil", 0, 0).Alpha("oil", SoakSeconds, 1), duration: SoakSeconds)
        .Build();
}
