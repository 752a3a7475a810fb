/*
 * Assembles the first client's skeleton data in a single builder chain: the shared layout lays the
 * main bones, slots and pictures are stacked on them from back to front, and the animations are
 * keyed by the same names. Role1Acne and Role1CareSkeleton add their own bones, slots and
 * animations through extension methods called inside that chain. The constants are the link to the
 * running client: Role1Controller swaps pictures into slots and recognises or starts animations by
 * these strings, so a name must match wherever it is used.
 */
using Game.Care.Engine.Art;
using Game.Care.Engine.Roles;

namespace Logic.Level1;

/// <summary>
/// The first client as a skeleton: back hair, neck, shoulders in a rose top, the necklace, the face picture slot,
/// eyes with coloured lenses and lids, false lashes over eyelid stickers, earrings and a fringe. The origin is where
/// she stands once she has walked in; her face centre is <see cref="FaceCentre"/> above it.
/// </summary>
public static class Role1Skeleton
{
    public const string Name = "Role1";

    /// <summary>
    /// Build fills this slot with the plain drawn face; Role1Controller.RefreshFace later puts the
    /// captured picture of her face layers in its place.
    /// </summary>
    public const string FaceSlot = "01_renlian_01";
    public const string NecklaceSlot = "01_xianglian_01";
    public const string LeftEarringSlot = "01_z_erhuan_01";
    public const string RightEarringSlot = "01_y_erhuan_01";
    public const string LeftLashesSlot = "01_z_wzy_sypt_01";
    /// <summary>
    /// Both lash slots carry the same prefix, so only the ending tells the sides apart: 02 hangs on
    /// eye_R, 01 on eye_L.
    /// </summary>
    public const string RightLashesSlot = "01_z_wzy_sypt_02";
    public const string RightLensSlot = "01_y_meitong_01";
    public const string LeftLensSlot = "01_z_meitong_01";
    /// <summary>
    /// Build declares this slot showing an attachment of its own name, but the picture under that
    /// name comes from FaceCare, which adds a blank one at ClipOffset.
    /// </summary>
    public const string HeadAccessorySlot = "01_toushi_01";
    public const string ShouldersSlot = "jianbang";

    public const string Opening = "0_kaichang";
    /// <summary>
    /// Takes over from the last pose of Opening: root at OffstageX and head turned by 8 degrees.
    /// </summary>
    public const string WalkIn = "1_ruchang";
    public const string LensRemoval = "2_zhaimeitong";
    public const string EndIdle = "10_jieshudaiji";
    /// <summary>
    /// Role1Controller.Update compares the playing animation with this name and EndIdle, and
    /// freezes either one while the finger is down.
    /// </summary>
    public const string OpeningIdle = "12_kaichangdaiji1";
    /// <summary>
    /// Played by Role1Controller on a second track over the main animation, and skipped while the
    /// main time scale is 0.
    /// </summary>
    public const string Blink = "blink";

    /// <summary>The times of the three "stop" events of the lens removal: after the right lens, before and after the left one.</summary>
    public static readonly float[] LensRemovalStops = [1.2f, 1.6f, 2.9f];

    /// <summary>
    /// The lens vanishes at 0.55 s and the lid shuts from 0.65 to 0.77 s, all before the first stop
    /// at 1.2 s.
    /// </summary>
    public const float RightLensOutTime = 0.55f;
    /// <summary>
    /// With its blink from 2.25 to 2.37 s, this has to stay between the stops at 1.6 and 2.9 s.
    /// </summary>
    public const float LeftLensOutTime = 2.15f;

    public static readonly Vector2 FaceCentre = new(0, 1.0f);
    /// <summary>
    /// Measured from the head bone to the eye on the positive x side, which is her right; the left
    /// eye mirrors x. From the skeleton's origin the right eye is at (1.05, 1.3).
    /// </summary>
    public static readonly Vector2 EyeOffset = new(1.05f, 0.3f);

    /// <summary>Where she stands while the opening plays: at the right edge of the start view, peeking in.</summary>
    public const float OffstageX = 9.5f;

    /// <summary>
    /// Shown in a lid slot to close the eye; a null attachment opens it. Role1CareSkeleton keys the
    /// same text as a literal, so both must change together.
    /// </summary>
    public const string LidClosed = "lid_closed";

    /// <summary>
    /// Must stay below FaceCentre and EyeOffset: static fields are initialised in textual order,
    /// and above them it would read zero vectors.
    /// </summary>
    public static readonly ClientSkeletonLayout Layout = new(BodyY: -5.0f, NeckY: -1.75f, Head: FaceCentre, HairBackY: -1.05f, HairFrontY: 1.9f, Eye: EyeOffset);

    /// <summary>
    /// The order of slots decides what covers what: the lids come after the lenses and before the
    /// lashes, so a closed lid hides the lens but not the lashes. AcneSpots goes before AcneNeedle
    /// because it creates the needle's bone.
    /// </summary>
    public static SkeletonData Build() => Layout.Bones(Name)
        .Bone("ear_R", "head", x: 2.42f, y: -1.2f)
        .Bone("ear_L", "head", x: -2.42f, y: -1.2f)
        .Bone("necklace", "body", y: 2.1f)
        .Part("01_houtoufa_01", "hair_back", Level1Art.HairBack())
        .Part("01_houtoufa_011", "hair_back", Level1Art.HairEnd(0), x: -3.6f, y: -2.5f)
        .Part("01_houtoufa_0111", "hair_back", Level1Art.HairEnd(1), x: 3.6f, y: -2.5f)
        .Part("01_houtoufa_01111", "hair_back", Level1Art.HairEnd(2), y: -2.9f)
        .Part("neck", "neck", Level1Art.Neck())
        .Part(ShouldersSlot, "body", Level1Art.Shoulders())
        .Part("01_yifu_01", "body", Level1Art.Top())
        .Part("01_yifu_03", "body", Level1Art.TopStraps())
        .Part(NecklaceSlot, "necklace", Level1Art.Necklace())
        .Part(FaceSlot, "head", Level1Art.Face())
        .AcneSpots()
        .Part(LeftEarringSlot, "ear_L", Level1Art.Earring())
        .Part(RightEarringSlot, "ear_R", Level1Art.Earring())
        .Part("eye_R", "eye_R", Level1Art.Eye())
        .Part("eye_L", "eye_L", Level1Art.Eye())
        .Part(RightLensSlot, "eye_R", Level1Art.ColouredLens())
        .Part(LeftLensSlot, "eye_L", Level1Art.ColouredLens())
        .Slot("lid_R", "eye_R")
        .Slot("lid_L", "eye_L")
        .Part(RightLashesSlot, "eye_R", Level1Art.LashesAndSticker(1))
        .Part(LeftLashesSlot, "eye_L", Level1Art.LashesAndSticker(-1))
        .Part("01_z_ztoufa_01", "head", Level1Art.SideLock(-1), x: -2.45f, y: -0.3f)
        .Part("01_qtoufa_02", "head", Level1Art.SideLock(1), x: 2.45f, y: -0.3f)
        .Part("01_qtoufa_01", "hair_front", Level1Art.HairFront())
        .Slot(HeadAccessorySlot, "head", HeadAccessorySlot)
        .AcneNeedle()
        .FaceCare()
        .Region("lid_R", LidClosed, Level1Art.EyeClosed())
        .Region("lid_L", LidClosed, Level1Art.EyeClosed())
        .Animation(Opening, a => a
            .Translate("root", 0, OffstageX + 2, 0, Curve.EaseOut)
            .Translate("root", 0.7f, OffstageX, 0, Curve.EaseInOut)
            .Translate("root", 1.2f, OffstageX, 0)
            .Rotate("head", 0, 0, Curve.EaseInOut)
            .Rotate("head", 0.5f, 10, Curve.EaseInOut)
            .Rotate("head", 0.9f, 6, Curve.EaseInOut)
            .Rotate("head", 1.2f, 8), duration: 1.2f)
        .Animation(WalkIn, a =>
        {
            a.Translate("root", 0, OffstageX, 0, Curve.EaseInOut).Translate("root", 1.8f, 0, 0);
            // Four steps of 0.45 s fill the 1.8 s walk; the last one starts at 1.35 s and peaks at
            // 1.57 s.
            for (int step = 0; step < 4; step++)
                a.Translate("body", step * 0.45f, 0, 0, Curve.EaseInOut).Translate("body", step * 0.45f + 0.22f, 0, 0.15f, Curve.EaseInOut);
            // Brings the body down just as the root arrives; without this key it would stay raised
            // by 0.15 after the last step.
            a.Translate("body", 1.8f, 0, 0)
                .Rotate("head", 0, 8, Curve.EaseInOut)
                .Rotate("head", 0.6f, -4, Curve.EaseInOut)
                .Rotate("head", 1.2f, 3, Curve.EaseInOut)
                .Rotate("head", 1.8f, 0)
                .Rotate("hair_front", 0, 3, Curve.EaseInOut)
                .Rotate("hair_front", 0.9f, -3, Curve.EaseInOut)
                .Rotate("hair_front", 1.8f, 0);
        }, duration: 1.8f)
        .Animation(LensRemoval, a =>
        {
            // each lens and lid is keyed from the start, or it would take its first key's look from the first frame
            a.Attachment(RightLensSlot, 0, RightLensSlot)
                .Attachment(LeftLensSlot, 0, LeftLensSlot)
                .Attachment("lid_R", 0, null)
                .Attachment("lid_L", 0, null)
                .Attachment(RightLensSlot, RightLensOutTime, null)
                .Attachment("lid_R", RightLensOutTime + 0.1f, LidClosed)
                .Attachment("lid_R", RightLensOutTime + 0.22f, null)
                .Attachment(LeftLensSlot, LeftLensOutTime, null)
                .Attachment("lid_L", LeftLensOutTime + 0.1f, LidClosed)
                .Attachment("lid_L", LeftLensOutTime + 0.22f, null)
                .Attachment("lid_R", 3.3f, LidClosed)
                .Attachment("lid_L", 3.3f, LidClosed)
                .Attachment("lid_R", 3.42f, null)
                .Attachment("lid_L", 3.42f, null);
            // All three events carry the same name, so a listener can tell them apart only by
            // their time or order.
            foreach (var stop in LensRemovalStops) a.Event(stop, BaseRoleController<_RoleController.Role1Controller>.StopEventName);
        }, duration: 3.6f)
        .Animation(Role1Acne.Animation, Role1Acne.Build, duration: Role1Acne.Duration)
        .Animation(OpeningIdle, a => Idle(a, 4f), duration: 4f)
        .Animation(EndIdle, a => Idle(a, 3f), duration: 3f)
        .Animation(Blink, a => ClientSkeletonLayout.Blink(a, LidClosed, _ => null, "lid_R", "lid_L"), duration: 0.12f)
        .Build();

    /// <summary>A happy, breathing idle; the lenses stay out whatever pose came before.</summary>
    private static void Idle(AnimationBuilder a, float length) => ClientSkeletonLayout.Breathe(a
        .Attachment(RightLensSlot, 0, null)
        .Attachment(LeftLensSlot, 0, null), length, new Vector2(1.012f, 1.025f), headDegrees: 2.5f, hairDegrees: 1.5f);
}
