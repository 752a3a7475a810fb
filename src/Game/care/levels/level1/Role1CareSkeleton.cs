using Game.Care.Engine.Roles;
using Logic.Level1._RoleController;

namespace Logic.Level1;

/// <summary>
/// What the first client's skeleton needs for the face care of the second phase: the clip slot, the pad she is wiped
/// with, the compress patches and their steam, and the animations of pinning the hair, the three wipes, the scrub,
/// the two compresses and the blackhead care. Slots that keep what a step leaves on her (the clip, the pinned
/// fringe, the patches) show a blank picture until a tool swaps the real one into her own skin, where it stays
/// whatever she plays next.
/// </summary>
public static class Role1CareSkeleton
{
    public const string PadSlot = "wipe_pad";
    public const string NosePatchSlot = "refu_bizi";
    public const string ChinPatchSlot = "refu_xiaba";
    public const string SteamSlot = "steam";
    public const string FringeSlot = "01_qtoufa_01";

    public const string PinHair = "4_shufa";
    public const string WipeRightEye = "5_jubuxiezhuang2";
    public const string WipeLeftEye = "5_jubuxiezhuang3";
    public const string WipeLips = "5_jubuxiezhuang4";
    public const string Scrub = "6_quanlianxiezhuang";
    public const string CompressNose = "7_refuxiababizi2";
    public const string CompressChin = "7_refuxiababizi3";
    public const string BlackheadCare = "9_fenciqingli";

    /// <summary>The moment of the hair clip's animation when the fringe is up and the clip goes in.</summary>
    public const string PinEvent = "pin";
    public const float PinTime = 0.5f;

    /// <summary>The scrub stops here for the player's hold; from there it lasts as long as the foam takes to build.</summary>
    public const float ScrubStop = 0.2f;
    public const float ScrubLength = 5.2f;
    public const float BlackheadStop = 0.25f;

    /// <summary>Where the clip sits above her face centre.</summary>
    public static readonly Vector2 ClipOffset = new(0, 2.55f);

    public static Vector2 NoseOffset => Level1WashArt.OnFace(Level1WashArt.NosePixel);
    public static Vector2 ChinOffset => Level1WashArt.OnFace(Level1WashArt.ChinPixel);
    public static readonly Vector2 LipsOffset = new(0, -1.72f);

    private const string StopEvent = BaseRoleController<Role1Controller>.StopEventName;

    public static SkeletonBuilder FaceCare(this SkeletonBuilder b) => b
        .Bone("pad", "head")
        .Bone("patch_nose", "head", NoseOffset.x, NoseOffset.y)
        .Bone("patch_chin", "head", ChinOffset.x, ChinOffset.y + 0.1f)
        .Bone("steam", "head")
        .Part(NosePatchSlot, "patch_nose", Level1WashArt.Blank("nose patch", 150, 120))
        .Part(ChinPatchSlot, "patch_chin", Level1WashArt.Blank("chin patch", 190, 100))
        .Slot(SteamSlot, "steam")
        .Slot(PadSlot, "pad")
        .Region(Role1Skeleton.HeadAccessorySlot, Role1Skeleton.HeadAccessorySlot, Level1WashArt.NoClip(), ClipOffset.x, ClipOffset.y)
        .Region(SteamSlot, SteamSlot, Level1WashArt.Steam())
        .Region(PadSlot, PadSlot, Level1WashArt.CottonPad(true))
        .Animation(PinHair, a => a
            .Translate("hair_front", 0, 0, 0, Curve.EaseInOut)
            .Translate("hair_front", PinTime - 0.02f, 0, 0.55f)
            .Translate("hair_front", PinTime, 0, 0)
            .Scale("hair_front", 0, 1, 1, Curve.EaseInOut)
            .Scale("hair_front", PinTime - 0.02f, 1.04f, 0.62f)
            .Scale("hair_front", PinTime, 1, 1)
            .Rotate("head", 0, 0, Curve.EaseInOut)
            .Rotate("head", 0.8f, -4, Curve.EaseInOut)
            .Rotate("head", 1.4f, 0)
            .Attachment("lid_R", 0.9f, "lid_closed").Attachment("lid_L", 0.9f, "lid_closed")
            .Attachment("lid_R", 1.02f, null).Attachment("lid_L", 1.02f, null)
            .Event(PinTime, PinEvent), duration: 1.5f)
        .Animation(WipeRightEye, a => Wipe(a, Role1Skeleton.EyeOffset, "lid_R"), duration: 1.3f)
        .Animation(WipeLeftEye, a => Wipe(a, new Vector2(-Role1Skeleton.EyeOffset.x, Role1Skeleton.EyeOffset.y), "lid_L"), duration: 1.3f)
        .Animation(WipeLips, a => Wipe(a, LipsOffset, null), duration: 1.3f)
        .Animation(Scrub, a =>
        {
            a.Event(ScrubStop, StopEvent).Attachment("lid_R", ScrubStop, "lid_closed").Attachment("lid_L", ScrubStop, "lid_closed");
            for (float t = ScrubStop; t < ScrubLength - 0.6f; t += 1.2f)
                a.Rotate("head", t, 0, Curve.EaseInOut).Rotate("head", t + 0.3f, 1.2f, Curve.EaseInOut).Rotate("head", t + 0.9f, -1.2f, Curve.EaseInOut);
            a.Rotate("head", ScrubLength - 0.3f, 0)
                .Attachment("lid_R", ScrubLength - 0.2f, null).Attachment("lid_L", ScrubLength - 0.2f, null);
        }, duration: ScrubLength)
        .Animation(CompressNose, a => Steam(a, NoseOffset), duration: 1.8f)
        .Animation(CompressChin, a => Steam(a, ChinOffset), duration: 1.8f)
        .Animation(BlackheadCare, a => a
            .Attachment("lid_R", 0.1f, "lid_closed").Attachment("lid_L", 0.1f, "lid_closed")
            .Event(BlackheadStop, StopEvent)
            .Attachment("lid_R", 0.9f, null).Attachment("lid_L", 0.9f, null), duration: 1f);

    /// <summary>The wet pad comes onto the spot, wipes across it twice and lifts away; the eye under it closes.</summary>
    private static void Wipe(AnimationBuilder a, Vector2 at, string? lid)
    {
        a.Attachment(PadSlot, 0, PadSlot)
            .Translate("pad", 0, at.x + 0.9f, at.y + 0.6f, Curve.EaseInOut)
            .Translate("pad", 0.25f, at.x + 0.35f, at.y, Curve.EaseInOut)
            .Translate("pad", 0.5f, at.x - 0.35f, at.y - 0.05f, Curve.EaseInOut)
            .Translate("pad", 0.75f, at.x + 0.35f, at.y + 0.05f, Curve.EaseInOut)
            .Translate("pad", 1.0f, at.x - 0.2f, at.y, Curve.EaseInOut)
            .Translate("pad", 1.25f, at.x + 0.8f, at.y + 0.9f)
            .Alpha(PadSlot, 1.0f, 1, Curve.EaseInOut)
            .Alpha(PadSlot, 1.25f, 0)
            .Attachment(PadSlot, 1.3f, null);
        if (lid is null) return;
        a.Attachment(lid, 0.2f, "lid_closed").Attachment(lid, 1.1f, null);
    }

    /// <summary>Warm steam rises twice from the compress while she rests her eyes.</summary>
    private static void Steam(AnimationBuilder a, Vector2 at)
    {
        a.Attachment(SteamSlot, 0, SteamSlot)
            .Attachment("lid_R", 0.1f, "lid_closed").Attachment("lid_L", 0.1f, "lid_closed")
            .Attachment("lid_R", 1.6f, null).Attachment("lid_L", 1.6f, null)
            .Attachment(SteamSlot, 1.75f, null);
        for (int puff = 0; puff < 2; puff++)
        {
            float t = puff * 0.85f;
            a.Translate("steam", t, at.x - 0.3f + puff * 0.5f, at.y + 0.3f, Curve.EaseInOut)
                .Translate("steam", t + 0.8f, at.x - 0.2f + puff * 0.5f, at.y + 1.3f)
                .Alpha(SteamSlot, t, 0, Curve.EaseInOut)
                .Alpha(SteamSlot, t + 0.3f, 0.9f, Curve.EaseInOut)
                .Alpha(SteamSlot, t + 0.8f, 0);
        }
    }
}
