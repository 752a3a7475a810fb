namespace Logic.Level5;

/// <summary>The electric massager: its head buzzes while it works ("action1", looped) and rests still ("idle").</summary>
public static class MassagerSkeleton
{
    public const string Name = "AnMoYi";
    public const string Buzz = "action1";
    public const string Idle = "idle";
    public const string HeadBone = "head";

    /// <summary>The head sits on the handle's top end; the handle hangs below it.</summary>
    public static readonly Vector2 HandleOffset = new(0, -2.6f);

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root").Bone(HeadBone, "root")
        .Slot("handle", "root", "handle").Slot("head", HeadBone, "head")
        .Region("handle", "handle", Level5EyeToolArt.MassagerHandle(), x: HandleOffset.x, y: HandleOffset.y)
        .Region("head", "head", Level5EyeToolArt.MassagerHead())
        .Animation(Buzz, a => a.Translate(HeadBone, 0, -0.06f, 0).Translate(HeadBone, 0.05f, 0.06f, 0.03f).Translate(HeadBone, 0.1f, -0.06f, 0), duration: 0.1f)
        .Animation(Idle, a => a.Translate(HeadBone, 0, 0, 0), duration: 0.5f)
        .Build();
}
