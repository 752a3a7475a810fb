namespace Game.Care.Engine.Roles;

/// <summary>
/// A level-target banner as a skeleton: a ribbon with a row of badges. Its one animation pops the ribbon in, the
/// badges after it one by one, holds, and shrinks it away.
/// </summary>
public static class LevelTargetBanner
{
    public const string AnimationName = "animation";
    public const float Duration = 2.4f;
    public const float BadgeSpacing = 2.1f;

    private static readonly Curve EaseOut = Curve.Bezier(0.2f, 0.7f, 0.4f, 1);
    private static readonly Curve EaseIn = Curve.Bezier(0.6f, 0, 0.8f, 0.3f);

    public static SkeletonData Build(string name, Sprite banner, IReadOnlyList<Sprite> badges)
    {
        var builder = new SkeletonBuilder(name).Bone("root").Bone("banner", "root").Slot("banner", "banner", "banner")
            .Region("banner", "banner", banner);
        for (int i = 0; i < badges.Count; i++)
        {
            var badge = "badge" + i;
            builder.Bone(badge, "banner", x: (i - (badges.Count - 1) / 2f) * BadgeSpacing, y: 0.1f).Slot(badge, badge, badge).Region(badge, badge, badges[i]);
        }
        return builder.Animation(AnimationName, a =>
        {
            a.Scale("banner", 0, 0, 0, EaseOut).Scale("banner", 0.3f, 1.12f, 1.12f, EaseOut).Scale("banner", 0.45f, 1, 1)
                .Scale("banner", 1.9f, 1, 1, EaseOut).Scale("banner", 2.05f, 1.1f, 1.1f, EaseIn).Scale("banner", Duration, 0, 0);
            for (int i = 0; i < badges.Count; i++)
            {
                float t = 0.35f + i * 0.18f;
                a.Scale("badge" + i, 0, 0, 0).Scale("badge" + i, t, 0, 0, EaseOut).Scale("badge" + i, t + 0.2f, 1.25f, 1.25f, EaseOut).Scale("badge" + i, t + 0.35f, 1, 1);
            }
        }, duration: Duration).Build();
    }
}
