using Game.Care.Engine.Art;

namespace Logic.Level7;

/// <summary>
/// The seventh client as a skeleton: back hair, body, face and fringe on the kit's bones, and a hand on its sleeved arm that comes up
/// to her ear, shown only while she points. She walks in ("kaichang_1"), then lifts her hand to her earrings and stops there at the "stop" event
/// until the player taps ("kaichang_2(zhaierji)"), and breathes while she waits ("0_daiji").
/// </summary>
public static class Role7Skeleton
{
    public const string Name = "Role7";
    public const string Entrance = "kaichang_1";
    public const string PointAtEar = "kaichang_2(zhaierji)";
    public const string Idle = "0_daiji";
    public const string StopEvent = "stop";
    public const float EntranceSeconds = 1.2f;
    public const float PointSeconds = 2.0f;
    public const float StopAt = 0.8f;

    /// <summary>Her left ear, where the hand points and the second tap ring shows, in units from her root.</summary>
    public static readonly Vector2 EarLocal = new(-2.7f, 4.6f);

    public static readonly ClientSkeletonLayout Layout = new(BodyY: 2.4f - Level7Art.BodyHeight / 200f, NeckY: 2.2f, Head: new Vector2(0, 5), HairBackY: -1.2f, HairFrontY: Level7Art.FringeAboveFace, Eye: new Vector2(1.1f, 0.2f));

    private static Curve EaseInOut => ClientSkeletonLayout.EaseInOut;
    private static Curve EaseOut => ClientSkeletonLayout.EaseOut;

    public static SkeletonData Build() => Layout.Bones(Name)
        .Bone("hand", "root", x: -3.4f, y: -3)
        .Slot("hair_back", "hair_back", "hair_back")
        .Slot("body", "body", "body")
        .Slot("face", "head", "face")
        .Slot("fringe", "hair_front", "fringe")
        .Slot("arm", "hand")
        .Slot("hand", "hand")
        .Region("hair_back", "hair_back", Level7Art.HairBack())
        .Region("body", "body", Level7Art.Body())
        .Region("face", "face", Level7Art.Face())
        .Region("fringe", "fringe", Level7Art.Fringe())
        .Region("arm", "arm", Level7Art.Arm(), 0, Level7Art.ArmBelowHand)
        .Region("hand", "hand", Level7Art.Hand())
        .Animation(Entrance, a => a
            .Translate("root", 0, 0, -16, EaseOut).Translate("root", EntranceSeconds * 0.8f, 0, 0.3f, EaseInOut).Translate("root", EntranceSeconds, 0, 0)
            .Rotate("head", 0, -6, EaseInOut).Rotate("head", EntranceSeconds, 0), duration: EntranceSeconds)
        .Animation(PointAtEar, a => a
            .Attachment("hand", 0, "hand").Attachment("hand", PointSeconds - 0.05f, null)
            .Attachment("arm", 0, "arm").Attachment("arm", PointSeconds - 0.05f, null)
            .Translate("hand", 0, 0, 0, EaseOut).Translate("hand", StopAt, 0.2f, 7.2f, EaseInOut).Translate("hand", PointSeconds - 0.4f, 0.2f, 7.2f, EaseInOut).Translate("hand", PointSeconds, 0, 0)
            .Rotate("head", 0, 0, EaseInOut).Rotate("head", StopAt, -8, EaseInOut).Rotate("head", PointSeconds, 0)
            .Event(StopAt, StopEvent), duration: PointSeconds)
        .Animation(Idle, a => ClientSkeletonLayout.Breathe(a, 3, new Vector2(1.012f, 1.03f), headDegrees: 1.5f, hairDegrees: 1, headRise: 0.07f))
        .Build();
}
