namespace Game.MiniGames.BaleGame;

/// <summary>
/// The box's two lids, hinged at its outer edges: open they lie folded out beside the box, closed they cover its
/// compartments, as they are built. "dile2" opens them, "animation" folds them shut over the packed pair, "dile" presses the shut box.
/// </summary>
public static class BaleBoxSkeleton
{
    public const string Name = "BaleBox";
    public const string Open = "dile2";
    public const string Pack = "animation";
    public const string Press = "dile";
    public const float OpenSeconds = 0.35f;
    public const float PackSeconds = 0.5f;
    public const float PressSeconds = 0.3f;

    public static SkeletonData Build()
    {
        float half = BaleGameArt.BoxSize.x / 2;
        return new SkeletonBuilder(Name)
            .Bone("root").Bone("lidLeft", "root", x: -half).Bone("lidRight", "root", x: half)
            .Slot("lidLeft", "lidLeft", "lidLeft").Slot("lidRight", "lidRight", "lidRight")
            .Region("lidLeft", "lidLeft", BaleGameArt.Lid(left: true), x: half / 2)
            .Region("lidRight", "lidRight", BaleGameArt.Lid(left: false), x: -half / 2)
            .Animation(Open, a => Lids(a, (0, 1), (OpenSeconds, -1)), OpenSeconds)
            .Animation(Pack, a => Lids(a, (0, -1), (PackSeconds * 0.8f, 1), (PackSeconds, 1)), PackSeconds)
            .Animation(Press, a => a.Scale("root", 0, 1, 1).Scale("root", PressSeconds / 2, 1.04f, 0.94f).Scale("root", PressSeconds, 1, 1)
                .Scale("lidLeft", 0, 1, 1).Scale("lidRight", 0, 1, 1), PressSeconds)
            .Build();
    }

    private static AnimationBuilder Lids(AnimationBuilder a, params (float Time, float ScaleX)[] keys)
    {
        foreach (var (time, scaleX) in keys) a.Scale("lidLeft", time, scaleX, 1).Scale("lidRight", time, scaleX, 1);
        return a;
    }
}
