using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>
/// The client from the front: back hair and fringe, each dry and wet (the wet slots start clear), her face with
/// open or shut eyes, the red patch on her forehead and her two scratching hands. She breathes while idle,
/// scratches with one hand and then both at the entrance, and shuts and opens her eyes for the wash.
/// </summary>
public static class ZhengMianSkeleton
{
    public const string Name = "Role10ZhengMian";
    public const string HairBack = "houtoufa", HairBackWet = "houtoufa_shi", Fringe = "liuhai", FringeWet = "liuhai_shi";
    public const string RedPatch = "fanhong", Eyes = "eyes", HandLeft = "hand_L", HandRight = "hand_R";

    public const string Idle = "0_daiji", OneHand = "1_danshounao", BothHands = "2_shuangshounao", CloseEyes = "3_biyan", OpenEyes = "4_zhengyan";

    public const float OneHandSeconds = 2.4f, BothHandsSeconds = 1.2f;

    public static readonly ClientSkeletonLayout Layout = new(-2.4f, 0.2f, new Vector2(0, 3), -1.2f, Level10Art.FringeAboveFace, new Vector2(0, 0));

    /// <summary>Where the hands rest scratching, beside her crown, relative to her head.</summary>
    private static readonly Vector2 Scratch = new(2.6f, 2.6f);

    public static SkeletonData Build() => Layout.Bones(Name)
        .Bone(HandLeft, "head", x: -Scratch.x, y: Scratch.y, rotation: 30)
        .Bone(HandRight, "head", x: Scratch.x, y: Scratch.y, rotation: -30)
        .Slot(HairBack, "hair_back", HairBack)
        .Slot(HairBackWet, "hair_back", HairBackWet)
        .Slot("body", "body", "body")
        .Slot("face", "head", "face")
        .Slot(Eyes, "head", "open")
        .Slot(RedPatch, "head", RedPatch)
        .Slot(Fringe, "hair_front", Fringe)
        .Slot(FringeWet, "hair_front", FringeWet)
        .Slot(HandLeft, HandLeft)
        .Slot(HandRight, HandRight)
        .Region(HairBack, HairBack, Level10Art.HairBack(false))
        .Region(HairBackWet, HairBackWet, Level10Art.HairBack(true))
        .Region("body", "body", Level10Art.Body(), 0, -Level10Art.BodyBelowBone)
        .Region("face", "face", Level10Art.Face())
        .Region(Eyes, "open", Level10Art.OpenEyes())
        .Region(Eyes, "closed", Level10Art.ClosedEyes())
        .Region(RedPatch, RedPatch, Level10Art.RedPatch())
        .Region(Fringe, Fringe, Level10Art.Fringe(false))
        .Region(FringeWet, FringeWet, Level10Art.Fringe(true))
        .Region(HandLeft, "hand", Level10Art.Hand())
        .Region(HandRight, "hand", Level10Art.Hand())
        .Animation(Idle, a => ClientSkeletonLayout.Breathe(a, 3, new Vector2(1.01f, 1.02f), 1.2f, 1.5f), duration: 3)
        .Animation(OneHand, a => Scratching(a.Attachment(HandRight, 0, "hand").Attachment(HandRight, OneHandSeconds - 0.05f, null), OneHandSeconds, HandRight), duration: OneHandSeconds)
        .Animation(BothHands, a => Scratching(Scratching(a.Attachment(HandLeft, 0, "hand").Attachment(HandRight, 0, "hand"), BothHandsSeconds, HandRight), BothHandsSeconds, HandLeft), duration: BothHandsSeconds)
        .Animation(CloseEyes, a => a.Attachment(Eyes, 0, "closed"), duration: 0.2f)
        .Animation(OpenEyes, a => a.Attachment(Eyes, 0, "open"), duration: 0.2f)
        .Build();

    /// <summary>The hand rubs back and forth over her hair, her head tilting into it.</summary>
    private static AnimationBuilder Scratching(AnimationBuilder a, float seconds, string hand)
    {
        int rubs = (int)(seconds / 0.3f);
        for (int i = 0; i <= rubs; i++)
            a.Translate(hand, i * seconds / rubs, i % 2 == 0 ? 0 : (hand == HandRight ? -0.4f : 0.4f), i % 2 == 0 ? 0 : 0.25f, ClientSkeletonLayout.EaseInOut);
        return a.Rotate("head", 0, 0, ClientSkeletonLayout.EaseInOut).Rotate("head", seconds / 2, hand == HandRight ? 3 : -3, ClientSkeletonLayout.EaseInOut).Rotate("head", seconds, 0);
    }
}
