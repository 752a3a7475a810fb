using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>
/// The foaming wash close up: the pump bottle with the bath pouf ("yuhua") under its spout. Pumping ("action_0")
/// pushes the head down and a squirt of wash lands on the pouf (the event "faoao"), which then foams up; lathering
/// ("action_1", looped) leaves the bottle behind and squishes the foamy pouf, which sits on the skeleton's origin.
/// </summary>
public static class PumpSkeleton
{
    public const string Name = "Role10Pump";
    public const string Pouf = "yuhua", Pumping = "action_0", Lathering = "action_1", FoamEvent = "faoao";
    public const string PoufBone = "pouf";
    private const string Bottle = "bottle", Head = "head", Lather = "paomo";

    public const float PumpSeconds = 3.2f, PushSeconds = 0.45f, LatherSeconds = 0.5f;

    /// <summary>On her head the pouf is drawn larger than in the close-up, to read at the wider camera.</summary>
    private const float LatherScale = 1.6f;

    /// <summary>The pouf under the spout in the close-up, relative to the tool.</summary>
    public static readonly Vector2 PoufAt = new(-0.1f, 0.1f);

    /// <summary>The pump's head, where the player taps, relative to the tool.</summary>
    public static readonly Vector2 HeadAt = new(1.75f, 1.75f);

    private static readonly Vector2 BottleAt = new(1.6f, -0.4f);

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone(Bottle, "root", x: BottleAt.x, y: BottleAt.y)
        .Bone(Head, "root", x: BottleAt.x, y: 1.8f)
        .Bone(PoufBone, "root", x: PoufAt.x, y: PoufAt.y)
        .Bone(Lather, PoufBone, y: 0.3f)
        .Slot(Bottle, Bottle, Bottle)
        .Slot(Head, Head, Head)
        .Slot(Pouf, PoufBone, Pouf)
        .Slot(Lather, Lather, null, Color.white.WithAlpha(0))
        .Region(Bottle, Bottle, Level10WashArt.PumpBottle())
        .Region(Head, Head, Level10WashArt.PumpHead())
        .Region(Pouf, Pouf, Level10WashArt.Pouf(1))
        .Region(Lather, Lather, Level10WashArt.PoufLather())
        .Animation(Pumping, a => a.Attachment(Lather, 0, Lather)
            .Translate(Head, 0, 0, 0, ClientSkeletonLayout.EaseInOut).Translate(Head, PushSeconds, 0, -0.5f, ClientSkeletonLayout.EaseInOut).Translate(Head, PushSeconds * 2, 0, 0)
            .Event(PushSeconds, FoamEvent)
            .Alpha(Lather, 0, 0).Alpha(Lather, PushSeconds, 0.3f).Alpha(Lather, PumpSeconds, 1)
            .Scale(Lather, 0, 0.4f, 0.4f).Scale(Lather, PumpSeconds, 1.1f, 1.1f)
            .Scale(PoufBone, PushSeconds, 1, 1, ClientSkeletonLayout.EaseInOut).Scale(PoufBone, PushSeconds + 0.4f, 1.08f, 0.94f, ClientSkeletonLayout.EaseInOut)
            .Scale(PoufBone, PushSeconds + 0.8f, 1, 1, ClientSkeletonLayout.EaseInOut).Scale(PoufBone, PushSeconds + 1.2f, 1.08f, 0.94f, ClientSkeletonLayout.EaseInOut)
            .Scale(PoufBone, PumpSeconds, 1, 1), duration: PumpSeconds)
        .Animation(Lathering, a => a.Attachment(Bottle, 0, null).Attachment(Head, 0, null).Attachment(Lather, 0, Lather).Alpha(Lather, 0, 1)
            .Translate(PoufBone, 0, -PoufAt.x, -PoufAt.y)
            .Scale(PoufBone, 0, LatherScale, LatherScale, ClientSkeletonLayout.EaseInOut)
            .Scale(PoufBone, LatherSeconds / 2, LatherScale * 1.1f, LatherScale * 0.9f, ClientSkeletonLayout.EaseInOut).Scale(PoufBone, LatherSeconds, LatherScale, LatherScale),
            duration: LatherSeconds)
        .Build();
}
