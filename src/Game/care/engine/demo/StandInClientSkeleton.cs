using Game.Care.Engine.Art;

namespace Game.Care.Engine.Demo;

/// <summary>
/// The stand-in client as a skeleton: hair, body, neck, face, eyes, brows, cheeks and mouth on their own bones, with an
/// entrance that ends on the "stop" event, a breathing idle loop and a blink. The origin is at the base of the neck.
/// </summary>
public static class StandInClientSkeleton
{
    public const string Name = "StandInClient";
    public const string EntranceAnimation = "ruchang";
    public const string IdleAnimation = "idle";
    public const string BlinkAnimation = "blink";
    /// <summary>
    /// Both eye slots hold a picture under this name beside their open one; the blink switches to
    /// it.
    /// </summary>
    public const string ClosedEye = "eye_closed";

    /// <summary>
    /// The brow bones in Build repeat the eye's 1.05 by hand, so shifting the eyes sideways means
    /// shifting them too. RoleDemoScene reads the head bone's height to place the sheet mask.
    /// </summary>
    public static readonly ClientSkeletonLayout Layout = new(BodyY: -4.1f, NeckY: -0.2f, Head: new Vector2(0, 2.9f), HairBackY: -0.15f, HairFrontY: 2.4f, Eye: new Vector2(1.05f, 0.2f));

    private static Curve EaseInOut => ClientSkeletonLayout.EaseInOut;
    private static Curve EaseOut => ClientSkeletonLayout.EaseOut;

    /// <summary>
    /// The right brow reuses the left one's picture, mirrored by a scaleX of -1. In the entrance
    /// the root starts 12 units to the left, overshoots by 0.4 at 1.0 seconds and rests at 1.3;
    /// head and front hair come to rest at 1.4, exactly when "stop" fires. StandInClient switches
    /// to idle on that event, so a later key would be cut off, and the event must stay within the
    /// 1.5 second duration. The blink lasts 0.12 seconds, shorter than the 0.2 second gap before a
    /// double blink's second half.
    /// </summary>
    public static SkeletonData Build() => Layout.Bones(Name)
        .Bone("brow_L", "head", x: -1.05f, y: 0.78f)
        .Bone("brow_R", "head", x: 1.05f, y: 0.78f, scaleX: -1)
        .Bone("cheek_L", "head", x: -1.5f, y: -0.6f)
        .Bone("cheek_R", "head", x: 1.5f, y: -0.6f)
        .Bone("mouth", "head", y: -1.45f)
        .Part("hair_back", "hair_back", RoleDemoArt.HairBack())
        .Part("body", "body", RoleDemoArt.Body())
        .Part("neck", "neck", RoleDemoArt.Neck())
        .Part("face", "head", RoleDemoArt.Face())
        .Part("cheek_L", "cheek_L", RoleDemoArt.Cheek())
        .Part("cheek_R", "cheek_R", RoleDemoArt.Cheek())
        .Slot("eye_L", "eye_L", "eye_L")
        .Slot("eye_R", "eye_R", "eye_R")
        .Part("brow_L", "brow_L", RoleDemoArt.Brow())
        .Part("brow_R", "brow_R", RoleDemoArt.Brow())
        .Part("mouth", "mouth", RoleDemoArt.Mouth())
        .Part("hair_front", "hair_front", RoleDemoArt.HairFront())
        .Region("eye_L", "eye_L", RoleDemoArt.Eye())
        .Region("eye_R", "eye_R", RoleDemoArt.Eye())
        .Region("eye_L", ClosedEye, RoleDemoArt.EyeClosed())
        .Region("eye_R", ClosedEye, RoleDemoArt.EyeClosed())
        .Animation(EntranceAnimation, a => a
            .Translate("root", 0, -12, 0, EaseOut)
            .Translate("root", 0.55f, -3, 0.6f, EaseOut)
            .Translate("root", 1.0f, 0.4f, 0, EaseInOut)
            .Translate("root", 1.3f, 0, 0)
            .Rotate("head", 0, -8, EaseInOut)
            .Rotate("head", 0.6f, 6, EaseInOut)
            .Rotate("head", 1.1f, -2, EaseInOut)
            .Rotate("head", 1.4f, 0)
            .Rotate("hair_front", 0, 4, EaseInOut)
            .Rotate("hair_front", 0.7f, -4, EaseInOut)
            .Rotate("hair_front", 1.4f, 0)
            .Event(1.4f, "stop"), duration: 1.5f)
        .Animation(IdleAnimation, a => ClientSkeletonLayout.Breathe(a, 3, new Vector2(1.012f, 1.03f), headDegrees: 1.5f, hairDegrees: 1, headRise: 0.07f))
        .Animation(BlinkAnimation, a => ClientSkeletonLayout.Blink(a, ClosedEye, slot => slot, "eye_L", "eye_R")
            .Translate("brow_L", 0, 0, -0.06f)
            .Translate("brow_L", 0.1f, 0, 0)
            .Translate("brow_R", 0, 0, -0.06f)
            .Translate("brow_R", 0.1f, 0, 0), duration: 0.12f)
        .Build();
}
