/*
 * Builds the skeleton data for three animations that share one head bone and one eye slot. The
 * body hangs from the root instead, so it stays still while the head tilts or rises. Relax ends
 * with the eyes closed and the head at 4 degrees, exactly where Sigh begins, and Sigh ends in the
 * upright, open-eyed pose that Idle starts from, so playing them in that order shows no jump.
 */
namespace Logic.Level7;

/// <summary>
/// The client from the side during the feather, her shoulders under her head: she closes her eyes and leans into it ("10_fangsong1"), sighs
/// happily and opens them again ("10_fangsong2"), and breathes at rest ("0_daiji").
/// </summary>
public static class RelaxSkeleton
{
    public const string Name = "Level7Relax";
    public const string Relax = "10_fangsong1";
    public const string Sigh = "10_fangsong2";
    public const string Idle = Role7Skeleton.Idle;
    public const float RelaxSeconds = 1.6f;
    /// <summary>
    /// The eyes open 0.4 s before the end, at 2.0 s, after the head's deepest tilt of 6 degrees at
    /// 1.4 s; a length under 1.4 would put the last head key before that one.
    /// </summary>
    public const float SighSeconds = 2.4f;
    public const float IdleSeconds = 1.2f;

    public static SkeletonData Build()
    {
        // Both eye pictures take this one position, so closing the eye doesn't shift it.
        var eye = Level7CanalArt.OnProfile(Level7CanalArt.ProfileEye);
        return new SkeletonBuilder(Name)
            .Bone("root")
            .Bone("head", "root")
            .Slot("body", "root", "body")
            .Slot("profile", "head", "profile")
            .Slot("eye", "head", "open")
            .Region("body", "body", Level7CanalArt.ProfileBody(), Level7CanalArt.ProfileBodyLocal.x, Level7CanalArt.ProfileBodyLocal.y)
            .Region("profile", "profile", Level7CanalArt.Profile())
            .Region("eye", "open", Level7CanalArt.ProfileEyeLook(true), eye.x, eye.y)
            .Region("eye", "closed", Level7CanalArt.ProfileEyeLook(false), eye.x, eye.y)
            .Animation(Relax, a => a.Attachment("eye", 0, "open").Attachment("eye", 0.5f, "closed")
                .Rotate("head", 0, 0).Rotate("head", RelaxSeconds, 4), duration: RelaxSeconds)
            .Animation(Sigh, a => a.Attachment("eye", 0, "closed").Attachment("eye", SighSeconds - 0.4f, "open")
                .Rotate("head", 0, 4).Rotate("head", 1.4f, 6).Rotate("head", SighSeconds, 0), duration: SighSeconds)
            .Animation(Idle, a => a.Attachment("eye", 0, "open")
                .Translate("head", 0, 0, 0).Translate("head", IdleSeconds / 2, 0, 0.08f).Translate("head", IdleSeconds, 0, 0), duration: IdleSeconds)
            .Build();
    }
}
