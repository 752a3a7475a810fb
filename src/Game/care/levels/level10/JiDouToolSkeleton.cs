using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>
/// The neck tool as the player holds it, tilted, its point at the bone "tip": the lancet jabs ("cipo"), and the
/// extractor takes its place ("jichu_steady1") for the squeezing.
/// </summary>
public static class JiDouToolSkeleton
{
    public const string Name = "Role10JiDouTool";
    public const string Jab = "cipo", Extractor = "jichu_steady1";
    public const string TipBone = "tip";
    public const string Lancet = "lancet", Spoon = "extractor";

    /// <summary>
    /// The working end, this far up the tip bone from the needle's very point: on the needle, and the middle of the
    /// extractor's loop, so a squeeze that snaps the working end onto a pimple sets the loop round it.
    /// </summary>
    public const float PointUp = 0.12f;

    /// <summary>The extractor's picture, raised so its loop is centred on the working end.</summary>
    public const float SpoonY = (Level10NeckArt.SpoonCentreY - Level10NeckArt.LancetHeight / 2f) / 100 + PointUp;

    public const float JabSeconds = 0.5f, SwapSeconds = 0.3f;
    /// <summary>How far the tool leans, in degrees: its handle up and to the left of its point.</summary>
    public const float Tilt = 25;

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone(TipBone, "root", rotation: Tilt)
        .Slot(Lancet, TipBone, Lancet)
        .Slot(Spoon, TipBone)
        .Region(Lancet, Lancet, Level10NeckArt.Lancet(), y: Level10NeckArt.LancetHeight / 200f)
        .Region(Spoon, Spoon, Level10NeckArt.Extractor(), y: SpoonY)
        .Animation(Jab, a => a.Translate(TipBone, 0, 0, 0, ClientSkeletonLayout.EaseOut).Translate(TipBone, JabSeconds * 0.4f, -0.15f, 0.45f, ClientSkeletonLayout.EaseInOut)
            .Translate(TipBone, JabSeconds * 0.6f, 0.04f, -0.12f, ClientSkeletonLayout.EaseOut).Translate(TipBone, JabSeconds, 0, 0), duration: JabSeconds)
        .Animation(Extractor, a => a.Attachment(Lancet, 0, null).Attachment(Spoon, 0, Spoon)
            .Scale(TipBone, 0, 0.9f, 0.9f, ClientSkeletonLayout.EaseOut).Scale(TipBone, SwapSeconds, 1, 1), duration: SwapSeconds)
        .Build();
}
