using Game.Care.Engine.Art;

namespace Logic.Level9;

/// <summary>
/// The client as a skeleton: back hair, shoulders, the face picture slot "01_renlian_01" and the fringe. She holds
/// her head still and takes a breath for the painting ("huayanying0") and breathes with a little sway once she is made up ("dile").
/// </summary>
public static class Role9Skeleton
{
    public const string Name = "Role9";
    public const string FaceSlot = "01_renlian_01";
    public const string Paint = "huayanying0";
    public const string Idle = "dile";
    public const float PaintSeconds = 1.2f;

    /// <summary>The face picture's middle above her root: her eyes then sit 4 units up, 2 either side.</summary>
    public static float FaceY => 4 - Level9FaceArt.EyeAboveCentre;

    public static Vector2 RightEye => new(Level9FaceArt.EyeSpread, 4);
    public static Vector2 LeftEye => new(-Level9FaceArt.EyeSpread, 4);

    private static Curve EaseInOut => ClientSkeletonLayout.EaseInOut;

    public static SkeletonData Build()
    {
        float ppu = Level9FaceArt.PixelsPerUnit;
        float bodyY = FaceY - (Level9FaceArt.FaceHeight / 2f + Level9FaceArt.BodyHeight / 2f - 120) / ppu;
        return new SkeletonBuilder(Name)
            .Bone("root")
            .Bone("body", "root", y: bodyY)
            .Bone("head", "root", y: FaceY)
            .Bone("hair_back", "head", y: -120 / ppu)
            .Bone("hair_front", "head", y: Level9FaceArt.FringeAboveFace * 100 / ppu)
            .Slot("hair_back", "hair_back", "hair_back")
            .Slot("body", "body", "body")
            .Slot(FaceSlot, "head", FaceSlot)
            .Slot("fringe", "hair_front", "fringe")
            .Region("hair_back", "hair_back", Level9FaceArt.HairBack())
            .Region("body", "body", Level9FaceArt.Body())
            .Region(FaceSlot, FaceSlot, Level9FaceArt.Face())
            .Region("fringe", "fringe", Level9FaceArt.Fringe())
            .Animation(Paint, a => a
                .Scale("body", 0, 1, 1, EaseInOut).Scale("body", PaintSeconds / 2, 1.01f, 1.02f, EaseInOut).Scale("body", PaintSeconds, 1, 1), duration: PaintSeconds)
            .Animation(Idle, a => ClientSkeletonLayout.Breathe(a, 3, new Vector2(1.01f, 1.025f), headDegrees: 1.5f, hairDegrees: 1, headRise: 0.06f))
            .Build();
    }
}
