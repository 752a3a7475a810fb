using Game.Care.Engine.Roles;
using Logic.Level2._RoleController;

namespace Logic.Level2;

/// <summary>
/// The dog as a skeleton, sitting and facing the player: body, head with floppy ears, muzzle, eyes, nose and
/// brow tufts (its tail is part of its body); the brush its brushing draws, the clipper of its trim and the dryer box it sits in. The coat parts are
/// named like their slots, so a wet or dry picture of the same name drops into its place.
/// </summary>
public static class DogSkeleton
{
    public const string Name = "Level2Dog";

    public const string Body = "shenti";
    public const string Head = "tougu";
    public const string EarLeft = "erduo_z";
    public const string EarRight = "erduo_y";
    public const string Chin = "xiaba";
    public const string LashLeft = "jiemao_z";
    public const string LashRight = "jiemao_y";
    public const string BrushFront = "shuazi1";
    public const string BrushBody = "shuazi2";
    public const string Clipper = "tuizi";
    public const string DryerBack = "xiang_hou";
    public const string DryerFront = "xiang_qian";
    public const string DryerAir = "feng";

    public const string Idle = "1_tuizangmao";
    public const string Brushing = "2_shumao";
    public const string Drying = "5_honggan";
    public const string Clipping = "6_xiujian1";

    public const float BrushingSeconds = 3.2f;
    public const float DryingStop = 1f;
    public const float DryingSeconds = 5.6f;

    /// <summary>As long as the clipper's progress bar takes to fill, so the bar is full exactly when the trim ends.</summary>
    public const float ClippingSeconds = 4f;

    public static readonly Vector2 BodyAt = new(0, -7.5f);
    public static readonly Vector2 HeadAt = new(0, 3.5f);
    public static readonly Vector2 DryerAt = new(0, -5f);

    /// <summary>The right ear's bone on the head (the left one mirrored), and how far below it the ear hangs.</summary>
    public static readonly Vector2 EarAt = new(5.6f, 1.2f);
    public const float EarHang = -3.2f;

    /// <summary>The muzzle's bone on the head.</summary>
    public static readonly Vector2 MuzzleAt = new(0, -2.9f);

    /// <summary>Where an ear's picture is centred on the dog at rest: side -1 the left, 1 the right.</summary>
    public static Vector2 EarCentre(int side) => HeadAt + new Vector2(side * EarAt.x, EarAt.y + EarHang);

    /// <summary>The clipper's way along the edge fur: down the left flank, over the chest and down the right flank.</summary>
    public static readonly (float Time, Vector2 At)[] ClipperPath =
    [
        (0, new Vector2(-8.2f, -1.5f)), (1.6f, new Vector2(-8.6f, -13.2f)), (2.2f, new Vector2(0, -4.5f)),
        (2.4f, new Vector2(8.2f, -1.5f)), (ClippingSeconds, new Vector2(8.6f, -13.2f)),
    ];

    private static readonly Curve EaseInOut = Curve.Bezier(0.42f, 0, 0.58f, 1);
    private static readonly Curve EaseOut = Curve.Bezier(0.2f, 0.7f, 0.4f, 1);

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("dryer", "root", x: DryerAt.x, y: DryerAt.y)
        .Bone("air", "dryer")
        .Bone("body", "root", x: BodyAt.x, y: BodyAt.y)
        .Bone("head", "root", x: HeadAt.x, y: HeadAt.y)
        .Bone("ear_L", "head", x: -EarAt.x, y: EarAt.y)
        .Bone("ear_R", "head", x: EarAt.x, y: EarAt.y)
        .Bone("muzzle", "head", x: MuzzleAt.x, y: MuzzleAt.y)
        .Bone("eye_L", "head", x: -2.5f, y: 0.5f)
        .Bone("eye_R", "head", x: 2.5f, y: 0.5f)
        .Bone("brow_L", "head", x: -2.5f, y: 1.9f)
        .Bone("brow_R", "head", x: 2.5f, y: 1.9f)
        .Bone("brush", "root", x: -5, y: -4)
        .Bone("clipper", "root", x: ClipperPath[0].At.x, y: ClipperPath[0].At.y)
        .Slot(DryerBack, "dryer")
        .Slot(Body, "body", Body)
        .Slot(Head, "head", Head)
        .Slot(EarLeft, "ear_L", EarLeft)
        .Slot(EarRight, "ear_R", EarRight)
        .Slot(Chin, "muzzle", Chin)
        .Slot("yanjing_z", "eye_L", "yanjing_z")
        .Slot("yanjing_y", "eye_R", "yanjing_y")
        .Slot("bizi", "muzzle", "bizi")
        .Slot(LashLeft, "brow_L", LashLeft)
        .Slot(LashRight, "brow_R", LashRight)
        .Slot(BrushBody, "brush")
        .Slot(BrushFront, "brush")
        .Slot(Clipper, "clipper")
        .Slot(DryerFront, "dryer")
        .Slot(DryerAir, "air")
        .Region(DryerBack, DryerBack, Level2SalonArt.DryerBack())
        .Region(Body, Body, Level2Art.Body(DogLook.Dirty, Body))
        .Region(Head, Head, Level2Art.Head(DogLook.Dirty, Head))
        .Region(EarLeft, EarLeft, Level2Art.Ear(DogLook.Dirty, -1, EarLeft), y: EarHang)
        .Region(EarRight, EarRight, Level2Art.Ear(DogLook.Dirty, 1, EarRight), y: EarHang)
        .Region(Chin, Chin, Level2Art.Muzzle(DogLook.Dirty, Chin))
        .Region("yanjing_z", "yanjing_z", Level2Art.Eye())
        .Region("yanjing_y", "yanjing_y", Level2Art.Eye())
        .Region("bizi", "bizi", Level2Art.Nose(), y: 0.9f)
        .Region(LashLeft, LashLeft, Level2Art.BrowTuft(DogLook.Dirty, -1, LashLeft))
        .Region(LashRight, LashRight, Level2Art.BrowTuft(DogLook.Dirty, 1, LashRight))
        .Region(BrushBody, BrushBody, Level2ToolArt.BrushBody(0), rotation: 30)
        .Region(BrushFront, BrushFront, Level2ToolArt.BrushFront(0), rotation: 30)
        .Region(Clipper, Clipper, Level2ToolArt.Clipper(), x: 1.6f, y: 2.2f, rotation: -35)
        .Region(DryerFront, DryerFront, Level2SalonArt.DryerFront())
        .Region(DryerAir, DryerAir, Level2SalonArt.DryerAir())
        .Animation(Idle, Breathe, duration: 3f)
        .Animation(Brushing, Brush, duration: BrushingSeconds)
        .Animation(Drying, Dry, duration: DryingSeconds)
        .Animation(Clipping, Clip, duration: ClippingSeconds)
        .Build();

    /// <summary>A happy idle: breathing, a tilt of the head and the ears swinging with it.</summary>
    private static void Breathe(AnimationBuilder a) => a
        .Scale("body", 0, 1, 1, EaseInOut).Scale("body", 1.5f, 1.015f, 1.03f, EaseInOut).Scale("body", 3, 1, 1)
        .Rotate("head", 0, 0, EaseInOut).Rotate("head", 0.75f, 3, EaseInOut).Rotate("head", 2.25f, -3, EaseInOut).Rotate("head", 3, 0)
        .Rotate("ear_L", 0, 0, EaseInOut).Rotate("ear_L", 1, -4, EaseInOut).Rotate("ear_L", 3, 0)
        .Rotate("ear_R", 0, 0, EaseInOut).Rotate("ear_R", 1.5f, 4, EaseInOut).Rotate("ear_R", 3, 0);

    /// <summary>The brush strokes down the coat, left and right, while the dog leans into it.</summary>
    private static void Brush(AnimationBuilder a)
    {
        a.Attachment(BrushBody, 0, BrushBody).Attachment(BrushFront, 0, BrushFront)
            .Attachment(BrushBody, BrushingSeconds, null).Attachment(BrushFront, BrushingSeconds, null);
        (float x, float y)[] strokes = [(0, 0), (8, -3), (1, -5), (9, -8), (2, 4), (9, 1), (0, -2), (8, -6), (4, 0)];
        for (int i = 0; i < strokes.Length; i++) a.Translate("brush", i * BrushingSeconds / (strokes.Length - 1), strokes[i].x, strokes[i].y, EaseInOut);
        a.Rotate("head", 0, 0, EaseInOut).Rotate("head", 0.8f, 8, EaseInOut).Rotate("head", 2.4f, 8, EaseInOut).Rotate("head", BrushingSeconds, 0);
    }

    /// <summary>The box closes round the dog and waits at "stop" for its button; then warm air swirls and the dog shakes dry.</summary>
    private static void Dry(AnimationBuilder a)
    {
        a.Attachment(DryerBack, 0, DryerBack).Attachment(DryerFront, 0, DryerFront)
            .Attachment(DryerBack, DryingSeconds, null).Attachment(DryerFront, DryingSeconds, null)
            .Attachment(DryerAir, DryingStop + 0.05f, DryerAir).Attachment(DryerAir, DryingSeconds - 0.6f, null)
            .Scale("dryer", 0, 0.2f, 0.2f, EaseOut).Scale("dryer", 0.5f, 1.05f, 1.05f, EaseInOut).Scale("dryer", 0.7f, 1, 1)
            .Scale("dryer", DryingSeconds - 0.6f, 1, 1, EaseInOut).Scale("dryer", DryingSeconds, 0.2f, 0.2f)
            .Event(DryingStop, BaseRoleController<DogController>.StopEventName);
        for (int i = 0; i <= 8; i++) a.Rotate("air", DryingStop + i * 0.5f, i * -90);
        for (int i = 0; i <= 20; i++)
        {
            float t = DryingStop + 0.2f + i * 0.17f;
            float side = i % 2 == 0 ? 1 : -1;
            a.Rotate("body", t, i == 20 ? 0 : side * 3, EaseInOut).Rotate("head", t, i == 20 ? 0 : -side * 6, EaseInOut)
                .Rotate("ear_L", t, i == 20 ? 0 : side * 25, EaseInOut).Rotate("ear_R", t, i == 20 ? 0 : -side * 25, EaseInOut);
        }
    }

    /// <summary>The clipper hums along the edge fur; the dog holds still with its head up.</summary>
    private static void Clip(AnimationBuilder a)
    {
        a.Attachment(Clipper, 0, Clipper).Attachment(Clipper, ClippingSeconds, null);
        var start = ClipperPath[0].At;
        foreach (var (time, at) in ClipperPath) a.Translate("clipper", time, at.x - start.x, at.y - start.y, EaseInOut);
        for (int i = 0; i <= 16; i++) a.Rotate("clipper", i * ClippingSeconds / 16, i % 2 == 0 ? 0 : 4);
        a.Rotate("head", 0, 0, EaseInOut).Rotate("head", 1, 4, EaseInOut).Rotate("head", 3, -4, EaseInOut).Rotate("head", ClippingSeconds, 0);
    }
}
