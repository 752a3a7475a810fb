using Game.Care.Engine.Art;

namespace Logic.Level3;

/// <summary>
/// The third client as a skeleton: back hair, her body, the face picture slot and a pained look worn over it,
/// and on a bone that moves over her lips the things her own hand works with (pad, swab, tubes,
/// applicator) and the lipstick slot. Her face centre is <see cref="HeadCentre"/>; each care animation moves the
/// <see cref="PropBone"/> through the mouth, the point the balm and the lipstick are painted along.
/// </summary>
public static class Role3Skeleton
{
    public const string Name = "Role3";
    public const string FaceSlot = "01_renlian_01";
    public const string LipstickSlot = "kouhong";
    public const string PropSlot = "prop";
    public const string PainSlot = "pain";
    public const string PropBone = "prop";
    public const string HeadBone = "head";

    public const string Idle = "0_daiji";
    public const string Pain = "0_tengtong";
    public const string RemoveMakeUp = "1_zuibaxiezhuang";
    public const string Disinfect = "2_jiujingxiaodu";
    public const string Scrub = "3_moshagao";
    public const string RubDeadSkin = "4_qusipi";
    public const string Ointment = "5_paozhenshangyao";
    public const string Balm = "6_chungaotumo";
    public const string Lipstick = "7_kouhong";

    /// <summary>The event at each squeeze of scrub cream.</summary>
    public const string SqueezeEvent = "ji";
    public const string DabEvent = "dian";

    public static readonly Vector2 HeadCentre = new(0, 5);

    /// <summary>The body picture's centre: its neck's top tucked under her chin.</summary>
    public const float BodyCentreY = 2.4f - Level3Art.BodyHeight / 200f;

    public const float PainSeconds = 2.8f;
    public const float RemoveMakeUpSeconds = 3.2f;
    public const float DisinfectSeconds = 3.6f;
    public const float ScrubSeconds = 2.4f;
    public const float RubSeconds = 5.4f;
    public const float OintmentSeconds = 3.0f;
    public const float BalmSeconds = 4.4f;
    public const float LipstickSeconds = 3.2f;

    /// <summary>The scrub dabs and the blisters relative to the mouth's centre, in units (y up).</summary>
    public static Vector2 OnLips(Vector2 pixel) => new((pixel.x - Level3Art.LipsWidth / 2f) / 100, (Level3Art.LipsHeight / 2f - pixel.y) / 100);

    private static readonly Curve EaseInOut = Curve.Bezier(0.42f, 0, 0.58f, 1);

    /// <summary>Her fringe is a slot on the head, so the hair-front bone and the eyes' bones carry nothing.</summary>
    public static readonly ClientSkeletonLayout Layout = new(BodyY: BodyCentreY, NeckY: 2.2f, Head: HeadCentre, HairBackY: -1.2f, HairFrontY: Level3Art.FringeAboveFace, Eye: new Vector2(1.1f, 0.2f));

    public static SkeletonData Build() => Layout.Bones(Name)
        .Bone(PropBone, HeadBone, x: Level3Art.LipsOffset.x, y: Level3Art.LipsOffset.y)
        .Slot("hair_back", "hair_back", "hair_back")
        .Slot("body", "body", "body")
        .Slot(FaceSlot, HeadBone, FaceSlot)
        .Slot(PainSlot, HeadBone)
        .Slot("fringe", HeadBone, "fringe")
        .Slot(PropSlot, PropBone)
        .Slot(LipstickSlot, PropBone)
        .Region("hair_back", "hair_back", Level3Art.HairBack())
        .Region("body", "body", Level3Art.Body())
        .Region(FaceSlot, FaceSlot, Level3Art.Face())
        .Region(PainSlot, PainSlot, Level3Art.PainFace())
        .Region("fringe", "fringe", Level3Art.Fringe(), y: Level3Art.FringeAboveFace)
        .Region(PropSlot, "pad", Level3ToolArt.Pad(true, 0.8f))
        .Region(PropSlot, "alcohol", Level3ToolArt.AlcoholSwab(centred: true), y: -0.31f)
        .Region(PropSlot, "scrub", Level3ToolArt.ScrubTube(centred: true), y: -1.4f)
        .Region(PropSlot, "swab", Level3ToolArt.CottonSwab(centred: true), y: -1.2f)
        .Region(PropSlot, "ointment", Level3ToolArt.OintmentTube(centred: true), y: -1.2f)
        .Region(PropSlot, "applicator", Level3ToolArt.Applicator(centred: true), y: -1.26f)
        .Region(LipstickSlot, LipstickSlot, Level3ToolArt.Lipstick(0, centred: true), y: -1.2f)
        .Animation(Idle, a => a
            .Rotate(HeadBone, 0, 0, EaseInOut).Rotate(HeadBone, 1.5f, 1.5f, EaseInOut).Rotate(HeadBone, 3, 0)
            .Translate("body", 0, 0, 0, EaseInOut).Translate("body", 1.5f, 0, 0.06f, EaseInOut).Translate("body", 3, 0, 0), duration: 3)
        .Animation(Pain, a =>
        {
            a.Attachment(PainSlot, 0, PainSlot).Attachment(PainSlot, PainSeconds - 0.2f, null);
            float[] tilts = [0, -6, 5, -5, 4, -3, 0];
            for (int i = 0; i < tilts.Length; i++) a.Rotate(HeadBone, i * (PainSeconds - 0.2f) / (tilts.Length - 1), tilts[i], EaseInOut);
            a.Translate("root", 0, 0, 0).Translate("root", 0.3f, -0.15f, 0).Translate("root", 0.6f, 0.15f, 0).Translate("root", 0.9f, 0, 0);
        }, duration: PainSeconds)
        .Animation(RemoveMakeUp, a => Sweep(a, "pad", RemoveMakeUpSeconds, [new(-1.0f, 0.05f), new(1.0f, 0.05f), new(-1.0f, -0.2f), new(1.0f, -0.2f), new(0, -0.05f)]))
        .Animation(Disinfect, a => Dabs(a, "alcohol", DisinfectSeconds, [new(-0.9f, 0), new(-0.3f, 0.1f), new(0.3f, -0.15f), new(0.9f, 0), new(0, -0.05f)], null))
        .Animation(Scrub, a => Dabs(a, "scrub", ScrubSeconds, Level3Art.ScrubDabs.Select(OnLips).ToArray(), SqueezeEvent))
        .Animation(RubDeadSkin, a => Circles(a, "swab", RubSeconds))
        .Animation(Ointment, a => Dabs(a, "ointment", OintmentSeconds, Level3Art.Blisters.Select(OnLips).ToArray(), DabEvent))
        .Animation(Balm, a => Sweep(a, "applicator", BalmSeconds,
            [new(-1.1f, 0.18f), new(1.1f, 0.18f), new(1.0f, -0.05f), new(-1.0f, -0.05f), new(-0.9f, -0.3f), new(0.9f, -0.3f), new(0, 0.3f), new(-0.6f, 0.05f), new(0.6f, -0.15f)]))
        .Animation(Lipstick, a => Sweep(a, LipstickSlot, LipstickSeconds, [new(-1.1f, 0.1f), new(-0.4f, 0.3f), new(0, 0.2f), new(0.4f, 0.3f), new(1.1f, 0.1f), new(0.7f, -0.3f), new(-0.7f, -0.3f), new(-0.2f, -0.05f), new(0.5f, 0)], LipstickSlot))
        .Build();

    /// <summary>The prop glides through <paramref name="points"/> in equal times, shown from the first to just before the end.</summary>
    private static void Sweep(AnimationBuilder a, string attachment, float seconds, Vector2[] points, string slot = PropSlot)
    {
        a.Attachment(slot, 0, attachment).Attachment(slot, seconds - 0.1f, null);
        float step = (seconds - 0.4f) / (points.Length - 1);
        for (int i = 0; i < points.Length; i++) a.Translate(PropBone, 0.2f + i * step, points[i].x, points[i].y, EaseInOut);
        a.Translate(PropBone, 0, points[0].x, points[0].y);
    }

    /// <summary>The prop touches each point in turn, with <paramref name="eventName"/> at each touch.</summary>
    private static void Dabs(AnimationBuilder a, string attachment, float seconds, Vector2[] points, string? eventName)
    {
        a.Attachment(PropSlot, 0, attachment).Attachment(PropSlot, seconds - 0.1f, null);
        float step = (seconds - 0.4f) / points.Length;
        a.Translate(PropBone, 0, points[0].x, points[0].y + 0.4f);
        for (int i = 0; i < points.Length; i++)
        {
            float touch = 0.3f + i * step + step * 0.5f;
            a.Translate(PropBone, touch - step * 0.45f, points[i].x, points[i].y + 0.35f, EaseInOut).Translate(PropBone, touch, points[i].x, points[i].y, EaseInOut);
            if (eventName is not null) a.Event(touch, eventName);
        }
    }

    private static void Circles(AnimationBuilder a, string attachment, float seconds)
    {
        a.Attachment(PropSlot, 0, attachment).Attachment(PropSlot, seconds - 0.1f, null);
        const int Turns = 14;
        for (int i = 0; i <= Turns; i++)
        {
            float t = i / (float)Turns;
            float x = -1 + 2 * (i % 7) / 6f, y = (i % 2 == 0 ? 0.12f : -0.22f);
            a.Translate(PropBone, 0.2f + t * (seconds - 0.4f), x, y, EaseInOut);
        }
    }
}
