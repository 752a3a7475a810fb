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
    public const string ClosedEye = "eye_closed";

    private static readonly Curve EaseInOut = Curve.Bezier(0.42f, 0, 0.58f, 1);
    private static readonly Curve EaseOut = Curve.Bezier(0.2f, 0.7f, 0.4f, 1);

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("body", "root", y: -4.1f)
        .Bone("neck", "root", y: -0.2f)
        .Bone("head", "root", y: 2.9f)
        .Bone("hair_back", "head", y: -0.15f)
        .Bone("hair_front", "head", y: 2.4f)
        .Bone("eye_L", "head", x: -1.05f, y: 0.2f)
        .Bone("eye_R", "head", x: 1.05f, y: 0.2f)
        .Bone("brow_L", "head", x: -1.05f, y: 0.78f)
        .Bone("brow_R", "head", x: 1.05f, y: 0.78f, scaleX: -1)
        .Bone("cheek_L", "head", x: -1.5f, y: -0.6f)
        .Bone("cheek_R", "head", x: 1.5f, y: -0.6f)
        .Bone("mouth", "head", y: -1.45f)
        .Slot("hair_back", "hair_back", "hair_back")
        .Slot("body", "body", "body")
        .Slot("neck", "neck", "neck")
        .Slot("face", "head", "face")
        .Slot("cheek_L", "cheek_L", "cheek_L")
        .Slot("cheek_R", "cheek_R", "cheek_R")
        .Slot("eye_L", "eye_L", "eye_L")
        .Slot("eye_R", "eye_R", "eye_R")
        .Slot("brow_L", "brow_L", "brow_L")
        .Slot("brow_R", "brow_R", "brow_R")
        .Slot("mouth", "mouth", "mouth")
        .Slot("hair_front", "hair_front", "hair_front")
        .Region("hair_back", "hair_back", RoleDemoArt.HairBack())
        .Region("body", "body", RoleDemoArt.Body())
        .Region("neck", "neck", RoleDemoArt.Neck())
        .Region("face", "face", RoleDemoArt.Face())
        .Region("cheek_L", "cheek_L", RoleDemoArt.Cheek())
        .Region("cheek_R", "cheek_R", RoleDemoArt.Cheek())
        .Region("eye_L", "eye_L", RoleDemoArt.Eye())
        .Region("eye_R", "eye_R", RoleDemoArt.Eye())
        .Region("eye_L", ClosedEye, RoleDemoArt.EyeClosed())
        .Region("eye_R", ClosedEye, RoleDemoArt.EyeClosed())
        .Region("brow_L", "brow_L", RoleDemoArt.Brow())
        .Region("brow_R", "brow_R", RoleDemoArt.Brow())
        .Region("mouth", "mouth", RoleDemoArt.Mouth())
        .Region("hair_front", "hair_front", RoleDemoArt.HairFront())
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
        .Animation(IdleAnimation, a => a
            .Scale("body", 0, 1, 1, EaseInOut)
            .Scale("body", 1.5f, 1.012f, 1.03f, EaseInOut)
            .Scale("body", 3, 1, 1)
            .Translate("head", 0, 0, 0, EaseInOut)
            .Translate("head", 1.5f, 0, 0.07f, EaseInOut)
            .Translate("head", 3, 0, 0)
            .Rotate("head", 0, 0, EaseInOut)
            .Rotate("head", 0.75f, 1.5f, EaseInOut)
            .Rotate("head", 2.25f, -1.5f, EaseInOut)
            .Rotate("head", 3, 0)
            .Rotate("hair_front", 0, 0, EaseInOut)
            .Rotate("hair_front", 1.0f, -1, EaseInOut)
            .Rotate("hair_front", 2.5f, 1, EaseInOut)
            .Rotate("hair_front", 3, 0))
        .Animation(BlinkAnimation, a => a
            .Attachment("eye_L", 0, ClosedEye)
            .Attachment("eye_R", 0, ClosedEye)
            .Attachment("eye_L", 0.1f, "eye_L")
            .Attachment("eye_R", 0.1f, "eye_R")
            .Translate("brow_L", 0, 0, -0.06f)
            .Translate("brow_L", 0.1f, 0, 0)
            .Translate("brow_R", 0, 0, -0.06f)
            .Translate("brow_R", 0.1f, 0, 0), duration: 0.12f)
        .Build();
}
