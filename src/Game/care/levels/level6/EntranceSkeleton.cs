namespace Logic.Level6;

/// <summary>
/// The entrance: the client's feet come up in trainers and stop twice, for a tap on each shoe, which then flies
/// off; the left foot steps away, the right one comes to the middle, and a third stop uncovers the wet stains on it.
/// Its events come in that order; their names are not read. The origin is between the feet.
/// </summary>
public static class EntranceSkeleton
{
    public const string Name = "Level6Entrance";
    public const string AnimationName = "animation";
    public const string StopEvent = "stop";

    /// <summary>How far each foot stands from the middle.</summary>
    public const float FootX = 3.9f;

    public static readonly float[] Stops = [1.0f, 1.6f, 2.9f];
    public const float Duration = 3.3f;

    /// <summary>The shoes cover the whole foot, toes and all.</summary>
    public const float ShoeScale = 2f;

    private static readonly Curve EaseOut = Curve.Bezier(0.2f, 0.7f, 0.4f, 1);
    private static readonly Curve EaseIn = Curve.Bezier(0.6f, 0, 0.8f, 0.3f);

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("foot_L", "root", x: -FootX, scaleX: -1)
        .Bone("foot_R", "root", x: FootX)
        .Bone("shoe_L", "root", x: -FootX, y: -0.2f, scaleX: ShoeScale, scaleY: ShoeScale)
        .Bone("shoe_R", "root", x: FootX, y: -0.2f, scaleX: ShoeScale, scaleY: ShoeScale)
        .Slot("leg_L", "foot_L", "leg")
        .Slot("leg_R", "foot_R", "leg")
        .Slot("foot_L", "foot_L", "foot")
        .Slot("foot_R", "foot_R", "foot")
        .Slot("shoe_L", "shoe_L", "shoe_L")
        .Slot("shoe_R", "shoe_R", "shoe_R")
        .Region("leg_L", "leg", Level6FootArt.Leg(), Level6FootArt.LegLocal.x, Level6FootArt.LegLocal.y)
        .Region("leg_R", "leg", Level6FootArt.Leg(), Level6FootArt.LegLocal.x, Level6FootArt.LegLocal.y)
        .Region("foot_L", "foot", Level6FootArt.Foot())
        .Region("foot_R", "foot", Level6FootArt.Foot())
        .Region("shoe_L", "shoe_L", Level6SceneArt.Shoe(-1))
        .Region("shoe_R", "shoe_R", Level6SceneArt.Shoe(1))
        .Animation(AnimationName, a =>
        {
            a.Translate("root", 0, 0, -18, EaseOut).Translate("root", 0.9f, 0, 0);
            Fly(a, "shoe_L", Stops[0], -1);
            Fly(a, "shoe_R", Stops[1], 1);
            foreach (var stop in Stops) a.Event(stop, StopEvent);
            float away = Stops[1] + 0.5f;
            a.Translate("foot_L", away, 0, 0, EaseIn).Translate("foot_L", away + 0.6f, -6, -4)
                .Alpha("foot_L", away, 1).Alpha("foot_L", away + 0.6f, 0).Alpha("leg_L", away, 1).Alpha("leg_L", away + 0.6f, 0)
                .Translate("foot_R", away, 0, 0, EaseOut).Translate("foot_R", away + 0.7f, -FootX, 0);
            a.Scale("root", Stops[2], 1, 1, EaseOut).Scale("root", Stops[2] + 0.2f, 1.03f, 1.03f, EaseOut).Scale("root", Duration, 1, 1);
        }, duration: Duration)
        .Build();

    /// <summary>A shoe that comes off at its stop: up and out to its side, fading.</summary>
    private static void Fly(AnimationBuilder a, string shoe, float at, int side) => a
        .Translate(shoe, at, 0, 0, EaseIn).Translate(shoe, at + 0.45f, side * 5, 7)
        .Rotate(shoe, at, 0).Rotate(shoe, at + 0.45f, side * -40)
        .Alpha(shoe, at + 0.15f, 1).Alpha(shoe, at + 0.45f, 0);
}
