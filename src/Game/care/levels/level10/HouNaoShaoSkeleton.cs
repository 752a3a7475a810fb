using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>
/// The back of her head close up, its parting sore and red. The medicine bottle comes in ("tuyao"), dabs drops
/// along the parting ("tuyao2") and leaves ("tuyao3"); rubbed in ("cashi") the drops melt into a sheen and the
/// redness calms; then the swab's work is done ("mianqianlichang"). Each animation keys what came before.
/// </summary>
public static class HouNaoShaoSkeleton
{
    public const string Name = "Role10HouNaoShao";
    public const string BottleIn = "tuyao", Dab = "tuyao2", BottleOut = "tuyao3", Rub = "cashi", SwabOut = "mianqianlichang";
    private const string Bottle = "bottle", Redness = "hongzhong", Sheen = "yaoguang";

    public const float InSeconds = 0.8f, DabSeconds = 2.1f, OutSeconds = 0.6f, RubSeconds = 2.4f, SwabOutSeconds = 0.6f;

    /// <summary>The parting's middle, where the medicine goes, relative to the view.</summary>
    public static readonly Vector2 Parting = new(0, 1.6f);

    private static readonly Vector2[] Drops = [new(0, 2.6f), new(0, 1.5f), new(0, 0.4f)];
    private static readonly Vector2 BottleOff = new(4.5f, 3.5f);

    public static SkeletonData Build()
    {
        var b = new SkeletonBuilder(Name)
            .Bone("root")
            .Bone(Bottle, "root", x: 0, y: Drops[0].y + 0.3f, scaleX: 0.7f, scaleY: 0.7f)
            .Slot("head", "root", "head")
            .Slot(Redness, "root", Redness)
            .Slot(Sheen, "root", Sheen, color: Color.white.WithAlpha(0))
            .Region("head", "head", Level10NeckArt.HeadCloseUp(), y: 0.35f)
            .Region(Redness, Redness, Level10NeckArt.PartingRedness(), y: Parting.y)
            .Region(Sheen, Sheen, Level10NeckArt.MedicineSheen(), y: Parting.y);
        for (int i = 0; i < Drops.Length; i++)
            b.Bone(DropName(i), "root", x: Drops[i].x, y: Drops[i].y).Slot(DropName(i), DropName(i)).Region(DropName(i), "drop", Level10NeckArt.MedicineDrop());
        return b.Slot(Bottle, Bottle)
            .Region(Bottle, Bottle, Level10NeckArt.MedicineBottle(), y: 1.5f)
            .Animation(BottleIn, a => a.Attachment(Bottle, 0, Bottle)
                .Translate(Bottle, 0, BottleOff.x, BottleOff.y, ClientSkeletonLayout.EaseOut).Translate(Bottle, InSeconds, 0, 0), duration: InSeconds)
            .Animation(Dab, Dabbing, duration: DabSeconds)
            .Animation(BottleOut, a => Dabbed(a).Attachment(Bottle, 0, Bottle)
                .Translate(Bottle, 0, 0, Drops[^1].y - Drops[0].y, ClientSkeletonLayout.EaseInOut).Translate(Bottle, OutSeconds, BottleOff.x, BottleOff.y), duration: OutSeconds)
            .Animation(Rub, a => Rubbing(Dabbed(a)), duration: RubSeconds)
            .Animation(SwabOut, a => Rubbed(Dabbed(a)).Alpha(Sheen, 0, 1).Alpha(Sheen, SwabOutSeconds, 0.6f), duration: SwabOutSeconds)
            .Build();
    }

    private static string DropName(int i) => "yao" + (i + 1);

    /// <summary>The bottle goes down the parting, leaving a drop at each stop.</summary>
    private static void Dabbing(AnimationBuilder a)
    {
        a.Attachment(Bottle, 0, Bottle);
        float leg = DabSeconds / Drops.Length;
        for (int i = 0; i < Drops.Length; i++)
        {
            float dy = Drops[i].y - Drops[0].y;
            a.Translate(Bottle, i * leg, 0, dy + 0.3f, ClientSkeletonLayout.EaseInOut).Translate(Bottle, i * leg + leg * 0.5f, 0, dy - 0.05f, ClientSkeletonLayout.EaseInOut);
            a.Attachment(DropName(i), i * leg + leg * 0.5f, "drop");
        }
        a.Translate(Bottle, DabSeconds, 0, Drops[^1].y - Drops[0].y);
    }

    private static AnimationBuilder Dabbed(AnimationBuilder a)
    {
        for (int i = 0; i < Drops.Length; i++) a.Attachment(DropName(i), 0, "drop");
        return a;
    }

    /// <summary>The drops melt, the sheen spreads, the redness calms.</summary>
    private static AnimationBuilder Rubbing(AnimationBuilder a)
    {
        for (int i = 0; i < Drops.Length; i++)
            a.Alpha(DropName(i), 0, 1).Alpha(DropName(i), RubSeconds, 0).Scale(DropName(i), 0, 1, 1).Scale(DropName(i), RubSeconds, 2, 2);
        return a.Alpha(Sheen, 0, 0).Alpha(Sheen, RubSeconds, 1).Alpha(Redness, 0, 1).Alpha(Redness, RubSeconds, RubbedRedness);
    }

    private static AnimationBuilder Rubbed(AnimationBuilder a)
    {
        for (int i = 0; i < Drops.Length; i++) a.Alpha(DropName(i), 0, 0);
        return a.Alpha(Redness, 0, RubbedRedness);
    }

    private const float RubbedRedness = 0.25f;
}
