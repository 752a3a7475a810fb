namespace Logic.Level6;

/// <summary>
/// The foot as a skeleton: its picture slot "jiaojiao" (the captured layers), the ingrown corner "jianhou_1", the
/// wax strip "milatie", the spray's mist, and two tool slots where the care the player handed over plays out: the
/// grinder, the clipper, the tweezers with the cotton, the groove lifter with the corrector, and the carer's hand,
/// which sets the foot down at the start, presses the wax strip on and pats the foot goodbye at the end ("shou": the
/// hand). The foot stays for its photo. The origin is the middle of the foot picture.
/// </summary>
public static class Role6Skeleton
{
    public const string Name = "Role6";
    public const string FootSlot = "jiaojiao";
    public const string StripSlot = "milatie";
    public const string IngrownSlot = "jianhou_1";

    public const string Idle = "jiao_daiji";
    public const string ComeIn = "1_1shouwojiao_1";
    public const string Sprayed = "1_penwu_2";
    public const string Dab = "4_jiaozhixiaodu2";
    public const string Grind = "5_damo_1";
    public const string Cut = "6_zhijiajian";
    public const string TakeCotton = "7_qumianhua";
    public const string LiftGroove = "8_jiaozhengqianjia1";
    public const string FitCorrector = "8_jiaozhengqianjia2";
    public const string CorrectorDone = "8_jiaozhengqianjia3_lichang";
    public const string PressStrip = "9_milatie";
    public const string Leave = "1_1shoulichang_1";
    public const float LeaveDuration = 1.2f;

    /// <summary>How long the grinder stays on each nail, little toe first, in step with the fading of the dirt.</summary>
    public static readonly float[] GrindStages = [2.1f, 1.5f, 0.85f, 0.85f, 0.75f];

    /// <summary>Where the wax strip lies on the foot: over its top, where the hair is.</summary>
    public static Vector2 StripLocal => Level6FootArt.ToLocal(new Vector2(350, 470));

    private const string Tool = "tool";
    private const string ToolTip = "tool_tip";
    private const string Mist = "mist";

    /// <summary>The big toe's cut nail while the corrector goes on: the foot's own nail layer is hidden for it, so the
    /// animation carries the nail until the fitted corrector, nail and all, takes its place.</summary>
    private const string BigNail = "big_nail";

    private static readonly Curve EaseInOut = Curve.Bezier(0.42f, 0, 0.58f, 1);
    private static readonly Curve EaseOut = Curve.Bezier(0.2f, 0.7f, 0.4f, 1);

    public static SkeletonData Build()
    {
        var scab = Level6FootArt.ToLocal(Level6FootArt.ScabPixel);
        var strip = StripLocal;
        return new SkeletonBuilder(Name)
            .Bone("root")
            .Bone("foot", "root")
            .Bone("tool", "foot")
            .Bone("mist", "foot", y: 3)
            .Slot("leg", "foot", "leg")
            .Slot(FootSlot, "foot", FootSlot)
            .Slot(BigNail, "foot")
            .Slot(IngrownSlot, "foot", IngrownSlot)
            .Slot(StripSlot, "foot")
            .Slot(Mist, "mist")
            .Slot(Tool, "tool")
            .Slot(ToolTip, "tool")
            .Region("leg", "leg", Level6FootArt.Leg(), Level6FootArt.LegLocal.x, Level6FootArt.LegLocal.y)
            .Region(FootSlot, FootSlot, Level6FootArt.Foot())
            .Region(BigNail, BigNail, Level6FootArt.CutNail(0), Level6FootArt.NailLocal(0).x, Level6FootArt.NailLocal(0).y)
            .Region(IngrownSlot, IngrownSlot, Level6FootArt.IngrownCorner(), Level6FootArt.IngrownLocal.x, Level6FootArt.IngrownLocal.y)
            .Region(StripSlot, StripSlot, Level6ToolArt.WaxStrip(0), strip.x, strip.y)
            .Region(Mist, Mist, Level6ToolArt.Mist())
            .Region(Tool, "tweezers", Level6ToolArt.Tweezers(), 0, -Level6ToolArt.TweezersTip)
            .Region(Tool, "grinder", Level6ToolArt.Grinder(), 0, -Level6ToolArt.GrinderBit)
            .Region(Tool, "clipper", Level6ToolArt.Clipper(), 0, -Level6ToolArt.ClipperJaws)
            .Region(Tool, "lifter", Level6ToolArt.Lifter(), 0, -Level6ToolArt.LifterHook)
            .Region(Tool, "hand", Level6ToolArt.CarerHand(), 0, 0)
            .Region(ToolTip, "cotton_wet", Level6ToolArt.CottonTip(true))
            .Region(ToolTip, "cotton_dry", Level6ToolArt.CottonTip(false))
            .Region(ToolTip, "corrector", Level6ToolArt.CorrectorPiece())
            .Animation(Idle, a => a
                .Rotate("foot", 0, 0, EaseInOut).Rotate("foot", 1.2f, 1.2f, EaseInOut).Rotate("foot", 2.4f, 0), duration: 2.4f)
            .Animation(ComeIn, a => a
                .Translate("foot", 0, 0, -9, EaseOut).Translate("foot", 1.0f, 0, 0.25f, EaseInOut).Translate("foot", 1.2f, 0, 0)
                .Attachment(Tool, 0, "hand").Translate("tool", 0, 3, -12, EaseOut).Translate("tool", 0.9f, 1.6f, -3.2f, EaseInOut)
                .Translate("tool", 1.1f, 1.6f, -3.2f, EaseInOut).Translate("tool", 1.5f, 4, -9).Attachment(Tool, 1.5f, null), duration: 1.5f)
            .Animation(Sprayed, a => a
                .Attachment(Mist, 0, Mist).Alpha(Mist, 0, 0).Alpha(Mist, 0.5f, 1, EaseInOut).Alpha(Mist, 2.2f, 0).Attachment(Mist, 2.3f, null)
                .Scale("mist", 0, 0.6f, 0.6f, EaseOut).Scale("mist", 2.2f, 1.5f, 1.3f)
                .Rotate("foot", 0.6f, 0, EaseInOut).Rotate("foot", 0.8f, -1.5f, EaseInOut).Rotate("foot", 1.1f, 0), duration: 2.4f)
            .Animation(Dab, a => Visit(a, "tweezers", "cotton_wet", scab, [0.55f, 0.8f, 1.05f, 1.3f], 1.6f), duration: 1.6f)
            .Animation(Grind, BuildGrind, duration: 6.2f)
            .Animation(Cut, BuildCut, duration: 5.6f)
            .Animation(TakeCotton, a => a
                .Attachment(Tool, 0, "tweezers").Attachment(ToolTip, 0, "cotton_dry")
                .Translate("tool", 0, scab.x + 1.5f, scab.y - 3, EaseOut).Translate("tool", 0.4f, scab.x, scab.y, EaseInOut)
                .Translate("tool", 0.6f, scab.x, scab.y, EaseInOut).Translate("tool", 1.2f, scab.x + 3, scab.y + 3)
                .Attachment(Tool, 1.2f, null).Attachment(ToolTip, 1.2f, null), duration: 1.25f)
            .Animation(LiftGroove, BuildLiftGroove, duration: 4.6f)
            .Animation(FitCorrector, BuildFitCorrector, duration: 3f)
            .Animation(CorrectorDone, a =>
            {
                var nail = Level6FootArt.NailLocal(0);
                a.Attachment(ToolTip, 0, "corrector").Translate("tool", 0, nail.x, nail.y).Translate("tool", 0.8f, nail.x, nail.y)
                    .Attachment(Tool, 0, "lifter").Attachment(ToolTip, 0.7f, null).Attachment(Tool, 0.8f, null).Attachment(BigNail, 0.8f, null)
                    .Scale("tool", 0, 1, 1, EaseInOut).Scale("tool", 0.4f, 1.08f, 1.08f, EaseInOut).Scale("tool", 0.7f, 1, 1);
            }, duration: 0.8f)
            .Animation(PressStrip, a =>
            {
                a.Attachment(StripSlot, 0, StripSlot).Attachment(Tool, 0, "hand");
                for (int i = 0; i <= 4; i++) a.Translate("tool", i * 0.3f, strip.x - 1.8f + i * 0.9f, strip.y - 0.1f, EaseInOut);
                a.Attachment(Tool, 1.5f, null);
            }, duration: 1.5f)
            .Animation(Leave, a => a
                .Attachment(Tool, 0, "hand").Translate("tool", 0, 4, -9, EaseOut).Translate("tool", 0.4f, 1.6f, -3.2f, EaseInOut)
                .Translate("tool", 0.55f, 1.6f, -3.0f, EaseInOut).Translate("tool", 0.7f, 1.6f, -3.2f, EaseInOut).Translate("tool", 1.2f, 4, -10)
                .Attachment(Tool, 1.2f, null)
                .Rotate("foot", 0.5f, 0, EaseInOut).Rotate("foot", 0.7f, 2.5f, EaseInOut).Rotate("foot", 0.9f, -2.5f, EaseInOut).Rotate("foot", 1.1f, 0), duration: LeaveDuration)
            .Build();
    }

    /// <summary>The grinder moves from the little toe's nail to the big toe's, buzzing over each as its dirt fades.</summary>
    private static void BuildGrind(AnimationBuilder a)
    {
        a.Attachment(Tool, 0, "grinder");
        float t = 0;
        for (int stage = 0; stage < GrindStages.Length; stage++)
        {
            var nail = Level6FootArt.NailLocal(Level6FootArt.Toes - 1 - stage);
            a.Translate("tool", t, nail.x, nail.y, EaseInOut);
            for (float w = t + 0.1f; w < t + GrindStages[stage] - 0.1f; w += 0.2f)
                a.Rotate("tool", w, 4, EaseInOut).Rotate("tool", w + 0.1f, -4, EaseInOut);
            t += GrindStages[stage];
            a.Translate("tool", t - 0.15f, nail.x, nail.y, EaseInOut);
        }
        a.Rotate("tool", t, 0).Translate("tool", t + 0.15f, 2, -3).Attachment(Tool, t + 0.15f, null);
    }

    /// <summary>The clipper snips its way along the nails, big toe first.</summary>
    private static void BuildCut(AnimationBuilder a)
    {
        a.Attachment(Tool, 0, "clipper");
        for (int toe = 0; toe < Level6FootArt.Toes; toe++)
        {
            var nail = Level6FootArt.NailLocal(toe) + new Vector2(0, 0.5f);
            float t = 0.2f + toe * 1.05f;
            a.Translate("tool", t, nail.x, nail.y, EaseInOut).Translate("tool", t + 0.8f, nail.x, nail.y, EaseInOut)
                .Scale("tool", t + 0.3f, 1, 1, EaseInOut).Scale("tool", t + 0.4f, 1, 0.9f, EaseInOut).Scale("tool", t + 0.5f, 1, 1);
        }
        a.Translate("tool", 0, 3, -4, EaseOut).Translate("tool", 5.6f, 3, -4).Attachment(Tool, 5.6f, null);
    }

    /// <summary>The lifter works the big toe's nail edge free with short scrapes.</summary>
    private static void BuildLiftGroove(AnimationBuilder a)
    {
        var corner = Level6FootArt.IngrownLocal;
        a.Attachment(Tool, 0, "lifter").Translate("tool", 0, corner.x + 1, corner.y - 3, EaseOut).Translate("tool", 0.4f, corner.x, corner.y, EaseInOut);
        for (float t = 0.5f; t < 4.2f; t += 0.5f)
            a.Translate("tool", t, corner.x, corner.y + 0.15f, EaseInOut).Translate("tool", t + 0.25f, corner.x, corner.y - 0.1f, EaseInOut);
        a.Translate("tool", 4.6f, corner.x + 1.5f, corner.y - 3).Attachment(Tool, 4.6f, null);
    }

    /// <summary>The corrector comes down onto the big toe's nail on the lifter's hook and is clipped on.</summary>
    private static void BuildFitCorrector(AnimationBuilder a)
    {
        var nail = Level6FootArt.NailLocal(0);
        a.Attachment(BigNail, 0, BigNail).Attachment(ToolTip, 0, "corrector").Attachment(Tool, 0, "lifter")
            .Translate("tool", 0, nail.x + 1.5f, nail.y + 2.5f, EaseInOut).Translate("tool", 1.4f, nail.x, nail.y + 0.3f, EaseInOut)
            .Translate("tool", 2.2f, nail.x, nail.y, EaseInOut).Translate("tool", 3f, nail.x, nail.y)
            .Scale("tool", 2.2f, 1, 1, EaseInOut).Scale("tool", 2.6f, 1.1f, 0.95f, EaseInOut).Scale("tool", 3f, 1, 1);
    }

    /// <summary>A tool comes up to <paramref name="at"/>, dabs at the given times and goes again.</summary>
    private static void Visit(AnimationBuilder a, string tool, string tip, Vector2 at, float[] dabs, float end)
    {
        a.Attachment(Tool, 0, tool).Attachment(ToolTip, 0, tip)
            .Translate("tool", 0, at.x + 1.5f, at.y - 3, EaseOut).Translate("tool", 0.4f, at.x, at.y + 0.2f, EaseInOut);
        foreach (float t in dabs) a.Translate("tool", t, at.x, at.y - 0.1f, EaseInOut).Translate("tool", t + 0.12f, at.x, at.y + 0.2f, EaseInOut);
        a.Translate("tool", end, at.x + 1.5f, at.y - 3).Attachment(Tool, end, null).Attachment(ToolTip, end, null);
    }
}
