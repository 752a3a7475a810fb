using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>
/// Her head from behind: the hair over her nape with a lock at each side that lifts ("…2") and is clipped up
/// ("…3"), left first, then right; then the comb comes in at the nape ("3_shuziruchang"), strokes down it
/// ("3_shuzi2") and leaves ("3_shuzilichang"); last, a cotton pad wipes her neck ("4_caishihoubo2"). Each animation
/// keys the locks already clipped, so they stay up.
/// </summary>
public static class BeiMianSkeleton
{
    public const string Name = "Role10BeiMian";
    public const string LockLeft = "lock_L", LockRight = "lock_R", ClipLeft = "clip_L", ClipRight = "clip_R", Comb = "shuzi";
    public const string LiftLeft = "1_zuobianzhutoufa2", ClipLeftOn = "1_zuobianzhutoufa3", LiftRight = "2_youbianzhutoufa2", ClipRightOn = "2_youbianzhutoufa3";
    public const string CombIn = "3_shuziruchang", Stroke = "3_shuzi2", CombOut = "3_shuzilichang", Wipe = "4_caishihoubo2";
    public const string PadBone = "pad";

    public const float LiftSeconds = 0.8f, ClipSeconds = 0.5f, CombInSeconds = 0.6f, StrokeSeconds = 2.4f, CombOutSeconds = 0.5f, WipeSeconds = 1.6f;

    /// <summary>Where each lock hangs from, and how far it swings up.</summary>
    public static readonly Vector2 LockLeftRoot = new(-1.9f, 2.0f), LockRightRoot = new(1.9f, 2.0f);
    public const float LiftDegrees = 70;
    public const float LockLength = 2.8f;

    /// <summary>Where a lifted lock is clipped, relative to the view: up on the side of her head.</summary>
    public static readonly Vector2 ClipLeftAt = new(-2.75f, 1.7f), ClipRightAt = new(2.75f, 1.7f);

    /// <summary>The nape, where the comb strokes, and the camera closes in.</summary>
    public static readonly Vector2 Nape = new(0, -2);
    /// <summary>The pimples on her neck and upper back, white heads and blackheads, relative to the view.</summary>
    public static readonly Vector2[] WhiteHeads = [new(-0.8f, -4.5f), new(0.8f, -7.3f)];
    public static readonly Vector2[] Blackheads = [new(0.8f, -5.2f), new(-0.8f, -6.6f)];

    /// <summary>The middle of the pimpled patch: where the pad wipes and the ointment goes.</summary>
    public static readonly Vector2 NeckPatch = new(0, -5.9f);

    /// <summary>The pad's round over the patch, as offsets from its middle.</summary>
    private static readonly Vector2[] WipeRound = [new(0, 0), new(-0.7f, 1.2f), new(0.7f, 0.6f), new(-0.7f, -0.6f), new(0.7f, -1.3f), new(0, 0)];

    private static readonly Vector2 NapeTop = new(0, -1.0f), NapeBottom = new(0, -3.4f), Outside = new(6, -1);

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("back", "root")
        .Bone(LockLeft, "root", x: LockLeftRoot.x, y: LockLeftRoot.y)
        .Bone(LockRight, "root", x: LockRightRoot.x, y: LockRightRoot.y)
        .Bone("comb", "root")
        .Bone(PadBone, "root", x: NeckPatch.x, y: NeckPatch.y)
        .Slot("back", "back", "back")
        .Slot(LockLeft, LockLeft, LockLeft)
        .Slot(LockRight, LockRight, LockRight)
        .Slot(ClipLeft, LockLeft)
        .Slot(ClipRight, LockRight)
        .Slot(Comb, "comb")
        .Region("back", "back", Level10Art.Back(), y: -Level10Art.BackBelow)
        .Region(LockLeft, LockLeft, Level10Art.Lock(-1), y: -LockLength)
        .Region(LockRight, LockRight, Level10Art.Lock(1), y: -LockLength)
        .Region(ClipLeft, ClipLeft, Level10ToolArt.Clip(), y: -0.9f, rotation: 90)
        .Region(ClipRight, ClipRight, Level10ToolArt.Clip(), y: -0.9f, rotation: 90)
        .Region(Comb, Comb, Level10ToolArt.Comb(1))
        .Animation(LiftLeft, a => a.Rotate(LockLeft, 0, 0, ClientSkeletonLayout.EaseOut).Rotate(LockLeft, LiftSeconds, -LiftDegrees), duration: LiftSeconds)
        .Animation(ClipLeftOn, a => Left(a).Scale(LockLeft, 0, 1, 1.08f, ClientSkeletonLayout.EaseOut).Scale(LockLeft, ClipSeconds, 1, 1), duration: ClipSeconds)
        .Animation(LiftRight, a => Left(a).Rotate(LockRight, 0, 0, ClientSkeletonLayout.EaseOut).Rotate(LockRight, LiftSeconds, LiftDegrees), duration: LiftSeconds)
        .Animation(ClipRightOn, a => Both(a).Scale(LockRight, 0, 1, 1.08f, ClientSkeletonLayout.EaseOut).Scale(LockRight, ClipSeconds, 1, 1), duration: ClipSeconds)
        .Animation(CombIn, a => Both(a).Attachment(Comb, 0, Comb).Translate("comb", 0, Outside.x, NapeTop.y).Translate("comb", CombInSeconds, NapeTop.x, NapeTop.y, ClientSkeletonLayout.EaseOut).Rotate("comb", 0, 0), duration: CombInSeconds)
        .Animation(Stroke, a => Both(a).Attachment(Comb, 0, Comb).Rotate("comb", 0, 0)
            .Translate("comb", 0, NapeTop.x, NapeTop.y, ClientSkeletonLayout.EaseInOut).Translate("comb", StrokeSeconds, NapeBottom.x, NapeBottom.y), duration: StrokeSeconds)
        .Animation(CombOut, a => Both(a).Attachment(Comb, 0, Comb).Rotate("comb", 0, 0).Translate("comb", 0, NapeBottom.x, NapeBottom.y, ClientSkeletonLayout.EaseInOut)
            .Translate("comb", CombOutSeconds, Outside.x, NapeBottom.y).Attachment(Comb, CombOutSeconds, null), duration: CombOutSeconds)
        .Animation(Wipe, a => Wiping(Both(a)), duration: WipeSeconds)
        .Build();

    private static AnimationBuilder Wiping(AnimationBuilder a)
    {
        for (int i = 0; i < WipeRound.Length; i++)
            a.Translate(PadBone, WipeSeconds * i / (WipeRound.Length - 1), WipeRound[i].x, WipeRound[i].y, ClientSkeletonLayout.EaseInOut);
        return a;
    }

    private static AnimationBuilder Left(AnimationBuilder a) => a.Rotate(LockLeft, 0, -LiftDegrees).Attachment(ClipLeft, 0, ClipLeft);

    private static AnimationBuilder Both(AnimationBuilder a) => Left(a).Rotate(LockRight, 0, LiftDegrees).Attachment(ClipRight, 0, ClipRight);
}
