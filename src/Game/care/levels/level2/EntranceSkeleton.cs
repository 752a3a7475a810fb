/*
 * Builds the skeleton data for the entrance scene as fixed bones, slots and drawn regions under
 * one root, plus two timed animations. Build is the entry point: it lays out the bones, ties a
 * slot and a picture to each, then keys the looping wait and the closing cheer. The public names
 * and positions let other code address the same slots and tap places that Build uses, so the
 * rubbish bones are placed from those fields and not from separate numbers.
 */
namespace Logic.Level2;

/// <summary>
/// The entrance around the dog: a banana peel and a ball of paper on the floor, flies buzzing round its head and stink
/// rising off its coat. "kaichang1" loops while the player clears up; "kaichang2" shoos the flies, clears the smell and
/// pops a heart once the dog is tapped.
/// </summary>
public static class EntranceSkeleton
{
    public const string Name = "Level2Entrance";
    public const string Waiting = "kaichang1";
    public const string Cheer = "kaichang2";
    public const string LeftRubbishSlot = "laji_1";
    public const string RightRubbishSlot = "laji_2";
    /// <summary>
    /// Must stay above 1, because the stink's middle key in Build sits at a literal 1 second,
    /// between the first key and this one.
    /// </summary>
    public const float WaitingSeconds = 2f;
    /// <summary>
    /// Must stay above 1.1, when the heart starts to fade; its last rise and fade keys are placed
    /// at this time.
    /// </summary>
    public const float CheerSeconds = 1.6f;

    /// <summary>Where the rubbish lies and where the dog is tapped, from the dog's origin.</summary>
    public static readonly Vector2 LeftRubbish = new(-10.5f, -13.6f);
    public static readonly Vector2 RightRubbish = new(10.5f, -13.2f);
    public static readonly Vector2 DogTap = new(0, -2f);
    public static readonly Vector2 DogTapSize = new(14, 20);
    public static readonly Vector2 RubbishTapSize = new(5, 4.5f);

    private static readonly Curve EaseInOut = Curve.Bezier(0.42f, 0, 0.58f, 1);
    private static readonly Curve EaseOut = Curve.Bezier(0.2f, 0.7f, 0.4f, 1);

    public static SkeletonData Build()
    {
        var b = new SkeletonBuilder(Name).Bone("root")
            .Bone("laji_1", "root", x: LeftRubbish.x, y: LeftRubbish.y).Bone("laji_2", "root", x: RightRubbish.x, y: RightRubbish.y)
            .Bone("stink", "root", x: 0, y: 12).Bone("heart", "root", x: 0, y: 12)
            .Bone("fly_1", "root", x: -6, y: 9).Bone("fly_2", "root", x: 6, y: 7)
            .Slot(LeftRubbishSlot, "laji_1", LeftRubbishSlot).Slot(RightRubbishSlot, "laji_2", RightRubbishSlot)
            .Slot("chou", "stink", "chou").Slot("cangying_1", "fly_1", "cangying_1").Slot("cangying_2", "fly_2", "cangying_2").Slot("xin", "heart")
            .Region(LeftRubbishSlot, LeftRubbishSlot, Level2SalonArt.BananaPeel())
            .Region(RightRubbishSlot, RightRubbishSlot, Level2SalonArt.PaperBall())
            .Region("chou", "chou", Level2SalonArt.Stink())
            .Region("cangying_1", "cangying_1", Level2SalonArt.Fly())
            .Region("cangying_2", "cangying_2", Level2SalonArt.Fly())
            .Region("xin", "xin", Level2SalonArt.Heart());
        // In the cheer, the heart's slot starts with no picture and gets one at 0.3 seconds, the
        // moment its bone is keyed to scale 0, so it grows from nothing: 1.3 at 0.7 seconds, then
        // 1 at 0.9.
        return b.Animation(Waiting, a =>
        {
            for (int i = 0; i <= 8; i++)
            {
                // Nine keys, a quarter second and 45 degrees apart, trace an ellipse. For i = 2, t
                // is 0.5 and the angle is 90 degrees, so fly_1 is offset by (0, 1.2) and fly_2 by
                // (-1.6, 0). Key 8 is a full turn and matches key 0, so the loop closes without a
                // jump.
                float t = i * WaitingSeconds / 8, angle = i * MathF.PI / 4;
                a.Translate("fly_1", t, MathF.Cos(angle) * 2, MathF.Sin(angle) * 1.2f, EaseInOut)
                    .Translate("fly_2", t, -MathF.Sin(angle) * 1.6f, MathF.Cos(angle) * 1.4f, EaseInOut);
            }
            a.Translate("stink", 0, 0, 0, EaseInOut).Translate("stink", 1, 0, 0.8f, EaseInOut).Translate("stink", WaitingSeconds, 0, 0)
                .Scale("stink", 0, 1, 1, EaseInOut).Scale("stink", 1, 1.1f, 0.95f, EaseInOut).Scale("stink", WaitingSeconds, 1, 1);
        }, duration: WaitingSeconds).Animation(Cheer, a => a
            .Translate("fly_1", 0, 0, 0, EaseOut).Translate("fly_1", 0.8f, -14, 10)
            .Translate("fly_2", 0, 0, 0, EaseOut).Translate("fly_2", 0.8f, 14, 12)
            .Alpha("chou", 0, 1).Alpha("chou", 0.5f, 0)
            .Attachment("xin", 0.3f, "xin")
            .Scale("heart", 0.3f, 0, 0, EaseOut).Scale("heart", 0.7f, 1.3f, 1.3f, EaseInOut).Scale("heart", 0.9f, 1, 1)
            .Translate("heart", 0.9f, 0, 0, EaseInOut).Translate("heart", CheerSeconds, 0, 2)
            .Alpha("xin", 1.1f, 1).Alpha("xin", CheerSeconds, 0), duration: CheerSeconds).Build();
    }
}
