namespace Logic.Level10;

/// <summary>The ointment jar: its body, the ointment over its rim ("yaogao"), and the lid, a dome ("gaizi_up") over a band ("gaizi_down"), which lifts off and sets down beside it ("gaizi").</summary>
public static class OintmentJarSkeleton
{
    public const string Name = "Role10OintmentJar";
    public const string LidTop = "gaizi_up", LidBand = "gaizi_down", Ointment = "yaogao", Open = "gaizi";

    public const float OpenSeconds = 0.7f;

    /// <summary>The ointment's middle, relative to the jar: where it touches her skin as it paints.</summary>
    public static readonly Vector2 OintmentAt = new(0, 0.62f);

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("lid", "root", y: 0.9f)
        .Slot("jar", "root", "jar")
        .Slot(Ointment, "root", Ointment)
        .Slot(LidBand, "lid", LidBand)
        .Slot(LidTop, "lid", LidTop)
        .Region("jar", "jar", Level10NeckArt.Jar())
        .Region(Ointment, Ointment, Level10NeckArt.JarOintment(1), y: OintmentAt.y)
        .Region(LidBand, LidBand, Level10NeckArt.LidBand(), y: -0.15f)
        .Region(LidTop, LidTop, Level10NeckArt.LidTop(1), y: 0.25f)
        .Animation(Open, a => a.Translate("lid", 0, 0, 0, Game.Care.Engine.Art.ClientSkeletonLayout.EaseOut).Translate("lid", OpenSeconds * 0.4f, 0.2f, 0.9f, Game.Care.Engine.Art.ClientSkeletonLayout.EaseInOut)
            .Translate("lid", OpenSeconds, 2.1f, -1.0f).Rotate("lid", 0, 0).Rotate("lid", OpenSeconds, -35), duration: OpenSeconds)
        .Build();
}
