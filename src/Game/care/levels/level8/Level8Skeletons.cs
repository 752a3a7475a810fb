namespace Logic.Level8;

/// <summary>
/// The carpet's two skeletons, each with one animation "animation": the vacuum shudders as it starts or stops
/// sucking, and the skip's foam roller rolls and bobs as it sweeps.
/// </summary>
public static class Level8Skeletons
{
    public const string AnimationName = "animation";
    public const float VacuumSeconds = 0.4f;
    public const float RollerSeconds = 0.5f;
    public const string VacuumBone = "body";

    public static SkeletonData Vacuum() =>
        new SkeletonBuilder("Level8Vacuum").Bone("root").Bone(VacuumBone, "root").Slot("body", VacuumBone, "body")
            .Region("body", "body", Level8Art.VacuumBody())
            .Animation(AnimationName, a => a.Rotate(VacuumBone, 0, 0).Rotate(VacuumBone, 0.1f, 3).Rotate(VacuumBone, 0.2f, -3).Rotate(VacuumBone, 0.3f, 2).Rotate(VacuumBone, VacuumSeconds, 0),
                duration: VacuumSeconds)
            .Build();

    public static SkeletonData FoamRoller() =>
        new SkeletonBuilder("Level8FoamRoller").Bone("root").Bone("roller", "root").Bone("bubbles", "root", y: 2.5f)
            .Slot("bubbles", "bubbles", "bubbles").Region("bubbles", "bubbles", Level8Art.Bubbles())
            .Slot("roller", "roller", "roller").Region("roller", "roller", Level8Art.FoamRoller())
            .Animation(AnimationName, a => a.Translate("roller", 0, 0, 0).Translate("roller", RollerSeconds / 2, 0, 0.3f).Translate("roller", RollerSeconds, 0, 0)
                .Scale("bubbles", 0, 1, 1).Scale("bubbles", RollerSeconds / 2, 1.08f, 1.15f).Scale("bubbles", RollerSeconds, 1, 1), duration: RollerSeconds)
            .Build();
}
