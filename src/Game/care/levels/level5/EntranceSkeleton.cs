/*
 * Assembles the client from separate pictures on the bones that Layout supplies, then adds two
 * animations meant to follow one another. The walk moves the root and bobs the head, and the stand
 * only turns the head, so it relies on the walk ending with both back at zero. Positions come from
 * Level5Client and Level5Art, which lets a change to the face's layout carry over to this
 * skeleton.
 */
using Game.Care.Engine.Art;

namespace Logic.Level5;

/// <summary>
/// The client's entrance: she walks in from the right with a little bob ("animation"), then stands swaying
/// ("animation2", looped) while she tells the player about her shiny, tired face.
/// </summary>
public static class EntranceSkeleton
{
    public const string Name = "RuChang";
    public const string WalkIn = "animation";
    public const string Stand = "animation2";
    public const float WalkSeconds = 2f;
    public const float SwaySeconds = 2.4f;
    /// <summary>
    /// The root starts this far right of its resting place and reaches 0 at WalkSeconds.
    /// </summary>
    private const float StartX = 14f;

    /// <summary>Her hair and fringe are slots on the head, so the hair bones and the eyes' bones carry nothing.</summary>
    public static readonly ClientSkeletonLayout Layout = new(BodyY: Level5Client.BodyPosition.y, NeckY: Level5Client.FacePosition.y - 1,
        Head: Level5Client.FacePosition, HairBackY: Level5Client.HairBackPosition.y - Level5Client.FacePosition.y, HairFrontY: 1, Eye: Level5Art.UnderEye);

    public static SkeletonData Build()
    {
        var ease = Curve.Bezier(0.25f, 0.1f, 0.35f, 1);
        // Slots are listed from back to front, hair back first and fringe last. Both circles share
        // one picture, the left bone mirroring it with scaleX -1. Pictures on the head take
        // offsets from the face's position, where the head bone stands.
        var builder = Layout.Bones(Name)
            .Bone("circleR", "head", x: Level5Art.OnFace(new Vector2(-Level5Art.UnderEye.x, Level5Art.UnderEye.y)).x, y: Level5Art.OnFace(Level5Art.UnderEye).y)
            .Bone("circleL", "head", x: Level5Art.OnFace(Level5Art.UnderEye).x, y: Level5Art.OnFace(Level5Art.UnderEye).y, scaleX: -1)
            .Slot("hairBack", "head", "hairBack").Slot("body", "body", "body").Slot("face", "head", "face")
            .Slot("circleR", "circleR", "circle").Slot("circleL", "circleL", "circle").Slot("mouth", "head", "mouth").Slot("shine", "head", "shine")
            .Slot("fringe", "head", "fringe")
            .Region("hairBack", "hairBack", Level5Art.HairBack(), y: Level5Client.HairBackPosition.y - Level5Client.FacePosition.y)
            .Region("body", "body", Level5Art.Body(), y: -Level5Art.BodyMiddleBelowShoulders)
            .Region("face", "face", Level5Art.Face())
            .Region("circleR", "circle", Level5Art.DarkCircle())
            .Region("circleL", "circle", Level5Art.DarkCircle())
            .Region("mouth", "mouth", Level5Art.Mouth(), y: Level5Art.OnFace(new Vector2(0, Level5Art.MouthLevel)).y)
            .Region("shine", "shine", Level5Art.OilyShine(), y: Level5Art.OnFace(Vector2.zero).y)
            .Region("fringe", "fringe", Level5Art.Fringe(), y: Level5Art.OnFace(Level5LookArt.FringeAt).y);
        return builder
            .Animation(WalkIn, a =>
            {
                a.Translate("root", 0, StartX, 0, ease).Translate("root", WalkSeconds, 0, 0);
                // Seven keys a third of a second apart alternate 0 and 0.25, giving three bobs;
                // the last key, i = 6, is even and so leaves the head at rest for the stand.
                for (int i = 0; i <= 6; i++) a.Translate("head", i * WalkSeconds / 6, 0, i % 2 == 0 ? 0 : 0.25f);
            }, duration: WalkSeconds)
            .Animation(Stand, a => a
                .Rotate("head", 0, 0).Rotate("head", SwaySeconds / 4, 2.5f).Rotate("head", SwaySeconds * 3 / 4, -2.5f).Rotate("head", SwaySeconds, 0), duration: SwaySeconds)
            .Build();
    }
}
