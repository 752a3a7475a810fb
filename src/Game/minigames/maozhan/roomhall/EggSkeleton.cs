/*
 * Builds the egg's one-bone skeleton and its two looping animations in code, once per session, for
 * the shelf cells to share.
 */
namespace Game.MiniGames.MaoZhan;

/// <summary>The shelf's egg: "animation1" breathes gently at rest, "animation2" wobbles to show it is the one chosen.</summary>
public static class EggSkeleton
{
    public const string Name = "FeltEgg";
    private const float RestSeconds = 1.6f;
    private const float WobbleSeconds = 0.8f;

    private static SkeletonData? _data;

    [SessionReset]
    private static void ResetSession() => _data = null;

    /// <summary>
    /// Both loops end on their starting values, so they repeat without a jump. The wobble turns to
    /// 12 degrees at 0.2 s, -12 at 0.6 s and 0 at 0.8 s, enlarged to 1.12 throughout.
    /// </summary>
    public static SkeletonData Build() => _data ??= new SkeletonBuilder(Name)
        .Bone("root").Bone("egg", "root")
        .Slot("egg", "egg", "egg")
        .Region("egg", "egg", RoomHallArt.Egg())
        .Animation(LatticeModel.Resting, a => a.Scale("egg", 0, 1, 1).Scale("egg", RestSeconds / 2, 1.03f, 0.97f).Scale("egg", RestSeconds, 1, 1), RestSeconds)
        .Animation(LatticeModel.Selected, a => a.Rotate("egg", 0, 0).Rotate("egg", WobbleSeconds / 4, 12).Rotate("egg", WobbleSeconds * 3 / 4, -12).Rotate("egg", WobbleSeconds, 0)
            .Scale("egg", 0, 1.12f, 1.12f), WobbleSeconds)
        .Build();
}
