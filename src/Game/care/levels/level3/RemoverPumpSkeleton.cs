namespace Logic.Level3;

/// <summary>The make-up remover's bottle with its pump head; "action_1" presses the pump down twice and lets it up.</summary>
public static class RemoverPumpSkeleton
{
    public const string Name = "RemoverPump";
    public const string Press = "action_1";
    public const float PressSeconds = 1.2f;

    /// <summary>The pump head above the bottle's centre, where the pad is pressed.</summary>
    public const float PumpHeight = 3.2f;

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root").Bone("pump", "root", y: PumpHeight)
        .Slot("bottle", "root", "bottle").Slot("pump", "pump", "pump")
        .Region("bottle", "bottle", Level3ToolArt.RemoverBottle())
        .Region("pump", "pump", Level3ToolArt.PumpHead())
        .Animation(Press, a => a
            .Translate("pump", 0, 0, 0).Translate("pump", 0.25f, 0, -0.35f).Translate("pump", 0.5f, 0, 0)
            .Translate("pump", 0.75f, 0, -0.35f).Translate("pump", 1.0f, 0, 0).Translate("pump", PressSeconds, 0, 0), duration: PressSeconds)
        .Build();
}
