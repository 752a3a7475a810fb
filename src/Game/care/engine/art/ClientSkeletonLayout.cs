namespace Game.Care.Engine.Art;

/// <summary>
/// Where a client's bones sit (world units from her root, y up) and the motions every client shares: the bones root,
/// body, neck, head, the back and front hair on the head, and the two eyes; the breathing idle, the walk's sway and
/// the blink. A level's skeleton starts from <see cref="Bones"/> and adds its own bones, slots and animations.
/// </summary>
public sealed record ClientSkeletonLayout(float BodyY, float NeckY, Vector2 Head, float HairBackY, float HairFrontY, Vector2 Eye)
{
    public static readonly Curve EaseInOut = Curve.EaseInOut;
    public static readonly Curve EaseOut = Curve.EaseOut;

    /// <summary>A skeleton named <paramref name="name"/> with the client's bones in place.</summary>
    public SkeletonBuilder Bones(string name) => new SkeletonBuilder(name)
        .Bone("root")
        .Bone("body", "root", y: BodyY)
        .Bone("neck", "root", y: NeckY)
        .Bone("head", "root", x: Head.x, y: Head.y)
        .Bone("hair_back", "head", y: HairBackY)
        .Bone("hair_front", "head", y: HairFrontY)
        .Bone("eye_L", "head", x: -Eye.x, y: Eye.y)
        .Bone("eye_R", "head", x: Eye.x, y: Eye.y);

    /// <summary>
    /// Seconds between two poses of a breathing idle played with it as its entry's pose step: a sway that slow looks
    /// the same posed thirty times a second, and the client's picture is redrawn half as often.
    /// </summary>
    public const float BreathPoseStep = 1 / 30f;

    /// <summary>
    /// Seconds between two poses of a client's slow idle while nothing else on the screen is posed with her (her
    /// breathing, her sway or her nod as she waits): each of those moves her farthest edge by about a window pixel
    /// at most in this step, as smooth to the eye as thirty poses a second, and her picture, up to half the screen,
    /// is redrawn on one frame in three instead of one in two.
    /// </summary>
    public const float IdlePoseStep = 1 / 20f;

    /// <summary>
    /// A breathing idle of <paramref name="length"/> seconds: the body swells to <paramref name="breath"/> and back,
    /// the head tilts by <paramref name="headDegrees"/> each way and rises by <paramref name="headRise"/>, the fringe
    /// sways by <paramref name="hairDegrees"/>.
    /// </summary>
    public static AnimationBuilder Breathe(AnimationBuilder a, float length, Vector2 breath, float headDegrees, float hairDegrees, float headRise = 0)
    {
        a.Pulse("body", 0, 1, length / 2, breath.x, breath.y, length, EaseInOut);
        if (headRise != 0)
            a.Translate("head", 0, 0, 0, EaseInOut)
                .Translate("head", length / 2, 0, headRise, EaseInOut)
                .Translate("head", length, 0, 0);
        return a.Rotate("head", 0, 0, EaseInOut)
            .Rotate("head", length / 4, headDegrees, EaseInOut)
            .Rotate("head", length * 3 / 4, -headDegrees, EaseInOut)
            .Rotate("head", length, 0)
            .Rotate("hair_front", 0, 0, EaseInOut)
            .Rotate("hair_front", length / 3, -hairDegrees, EaseInOut)
            .Rotate("hair_front", length * 5 / 6, hairDegrees, EaseInOut)
            .Rotate("hair_front", length, 0);
    }

    /// <summary>A blink: each slot shows <paramref name="closed"/> for a tenth of a second, then <paramref name="open"/> again.</summary>
    public static AnimationBuilder Blink(AnimationBuilder a, string closed, Func<string, string?> open, params string[] slots)
    {
        foreach (var slot in slots) a.Attachment(slot, 0, closed);
        foreach (var slot in slots) a.Attachment(slot, 0.1f, open(slot));
        return a;
    }
}
