namespace Engine.Tests.Animation;

/// <summary>Small skeletons the animation tests share.</summary>
internal static class TestSkeletons
{
    /// <summary>A face: a head bone with two eye slots, and clips that key a little of everything.</summary>
    public static SkeletonData Face() => new SkeletonBuilder("face")
        .Bone("root")
        .Bone("head", "root", y: 2)
        .Slot("head", "head", "head")
        .Slot("eye", "head", "eye", Color.white)
        .Region("head", "head", 2, 2)
        .Region("eye", "eye", 0.4f, 0.2f, x: 0.5f)
        .Region("eye", "eye_closed", 0.4f, 0.05f, x: 0.5f)
        .Animation("nod", a => a.Rotate("head", 0, 0).Rotate("head", 1, 10).Rotate("head", 2, 0))
        .Animation("rise", a => a.Translate("head", 0, 0, 0).Translate("head", 1, 0, 4))
        .Animation("blink", a => a
            .Attachment("eye", 0, "eye_closed")
            .Attachment("eye", 0.1f, "eye")
            .Event(0.05f, "shut"))
        .Animation("fade", a => a.Alpha("eye", 0, 1).Alpha("eye", 1, 0))
        .Animation("tick", a => a.Event(0, "begin").Event(0.25f, "quarter").Event(1, "end"), duration: 1)
        .Build();
}
