using Core.Extension;
using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>The opening: her itchy, flaky scalp close up, drawing nearer while her fingers scratch across the parting.</summary>
public static class KaiChangSkeleton
{
    public const string Name = "Role10KaiChang";
    public const string Animation = "animation";
    public const float Seconds = 3;

    /// <summary>
    /// The scalp drawing nearer, on a track of its own posed thirty times a second: half a pixel a frame, it looks the
    /// same posed so, and the close-up, most of the screen, changes every other frame under the scratching hand.
    /// </summary>
    public const string DrawNear = "draw near";
    public const int DrawNearTrack = 1;

    /// <summary>Where the opening stands, far off the stage, for a camera of its own size there.</summary>
    public static readonly Vector2 Place = new(100, 0);
    public const float CameraSize = 12.7f;

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("scalp", "root", scaleX: 1.3f, scaleY: 1.3f)
        .Bone("hand", "root", x: 2.5f, y: -1, rotation: -20, scaleX: 2.4f, scaleY: 2.4f)
        .Slot("scalp", "scalp", "scalp")
        .Slot("hand", "hand", "hand")
        .Region("scalp", "scalp", Level10Art.ScalpCloseUp())
        .Region("hand", "hand", Level10Art.Hand())
        .Animation(Animation, a =>
        {
            for (int i = 0; i <= 8; i++) a.Translate("hand", i * Seconds / 8, i % 2 == 0 ? 0 : -1.6f, i % 2 == 0 ? 0 : 0.8f, ClientSkeletonLayout.EaseInOut);
        }, duration: Seconds)
        .Animation(DrawNear, a => a.Scale("scalp", 0, 1.3f, 1.3f, ClientSkeletonLayout.EaseInOut).Scale("scalp", Seconds, 1.5f, 1.5f), duration: Seconds)
        .Build();

    /// <summary>Plays the opening once: the hand's scratching, and the scalp drawing nearer posed as her breathing is; the entry of the first ends it.</summary>
    public static TrackEntry Play(SkeletonAnimation opening)
    {
        var scratching = SkelAnimExtension.SetAnimation(opening, Animation);
        opening.AnimationState.SetAnimation(DrawNearTrack, DrawNear, false).PoseStep = ClientSkeletonLayout.BreathPoseStep;
        return scratching;
    }
}
