namespace Logic.Level2;

/// <summary>
/// The close-up of one ear, drawn at one unit per hundred pixels and shown <see cref="Scale"/> times larger: the ear
/// picture in "erdao", three ticks and four hair tufts on it, and the tools its actions show: tweezers that pull a
/// tick or a tuft away, the cleaner that drips, bubbles of the rub and a cotton pad that wipes.
/// </summary>
public static class EarCloseUpSkeleton
{
    public const string Name = "Level2Ear";
    public const float Scale = 4.5f;

    public const string EarSlot = "erdao";
    public const string Entrance = "0_ruchangdaiji";
    public const string Drip = "3_erduo_dierye";
    public const string Rub = "4_erduo_roucuo";
    public const string TickFormat = "1_erduo_chongzi{0}";
    public const string TickSlotFormat = "pichong_0{0}";
    public const string HairFormat = "2_erduo_bamao{0}";
    public const string HairSlotFormat = "zamao_0{0}";
    public const string WipeFormat = "5_erduo_qingli{0}";

    /// <summary>The hair tufts' numbers: there is no third.</summary>
    public static readonly int[] HairNumbers = [1, 2, 4, 5];

    public const float EntranceSeconds = 1.2f;
    public const float PullSeconds = 1.8f;
    public const float DripSeconds = 2.2f;
    public const float RubSeconds = 3f;

    /// <summary>Long enough for a pad's dirt to fade out under it (1 s late, over 2.5 s).</summary>
    public const float WipeSeconds = 3.6f;

    /// <summary>The tweezers' dirt takes 4.5 s to fade.</summary>
    public const float LastWipeSeconds = 4.7f;

    /// <summary>Where things sit on the close-up, in its own units from the ear's centre.</summary>
    public static readonly Vector2 Canal = new((Level2EarArt.CanalPixel.x - 400) / 100, -(Level2EarArt.CanalPixel.y - 400) / 100);

    public static readonly Vector2[] Ticks = [new(-1.5f, 1.6f), new(1.55f, 0.9f), new(-0.9f, -1.9f)];
    /// <summary>Where the hair tufts grow round the canal, far enough apart that tweezers at one are out of reach of the next.</summary>
    public static readonly Vector2[] Hairs = [Canal + new Vector2(-0.8f, 0.05f), Canal + new Vector2(-0.28f, 0.38f), Canal + new Vector2(0.28f, 0.38f), Canal + new Vector2(0.8f, 0.05f)];
    public static readonly Vector2[] DirtMarks = [new(-1.0f, 1.5f), new(1.4f, 0.7f), Canal];

    private static readonly Curve EaseInOut = Curve.Bezier(0.42f, 0, 0.58f, 1);
    private static readonly Curve EaseOut = Curve.Bezier(0.2f, 0.7f, 0.4f, 1);

    /// <summary>The tools of the actions, sized for the close-up.</summary>
    private static readonly Vector2 TweezersSize = new(0.33f, 1.45f);
    private static readonly Vector2 PadSize = new(0.9f, 0.9f);
    private static readonly Vector2 BottleSize = new(0.67f, 1.45f);

    public static string TickAnimation(int tick) => string.Format(System.Globalization.CultureInfo.InvariantCulture, TickFormat, tick);
    public static string TickSlot(int tick) => string.Format(System.Globalization.CultureInfo.InvariantCulture, TickSlotFormat, tick);
    public static string HairAnimation(int number) => string.Format(System.Globalization.CultureInfo.InvariantCulture, HairFormat, number);
    public static string HairSlot(int number) => string.Format(System.Globalization.CultureInfo.InvariantCulture, HairSlotFormat, number);
    public static string WipeAnimation(int wipe) => string.Format(System.Globalization.CultureInfo.InvariantCulture, WipeFormat, wipe);

    public static SkeletonData Build()
    {
        var b = new SkeletonBuilder(Name).Bone("root").Bone("ear", "root").Slot(EarSlot, "ear", EarSlot).Region(EarSlot, EarSlot, Level2EarArt.Ear());
        for (int i = 0; i < Ticks.Length; i++)
        {
            string slot = TickSlot(i + 1);
            b.Bone(slot, "ear", x: Ticks[i].x, y: Ticks[i].y, rotation: 20 - i * 25).Slot(slot, slot, slot).Region(slot, slot, Level2EarArt.Tick(i));
        }
        for (int i = 0; i < HairNumbers.Length; i++)
        {
            string slot = HairSlot(HairNumbers[i]);
            b.Bone(slot, "ear", x: Hairs[i].x, y: Hairs[i].y, rotation: 25 - i * 16).Slot(slot, slot, slot).Region(slot, slot, Level2EarArt.HairTuft(HairNumbers[i]), y: 0.4f);
        }
        b.Bone("bubbles", "ear", x: Canal.x, y: Canal.y + 0.4f).Slot("paopao", "bubbles").Region("paopao", "paopao", Level2EarArt.Bubbles())
            .Bone("drop", "ear", x: Canal.x, y: Canal.y + 1.2f).Slot("di", "drop").Region("di", "di", Level2EarArt.Drop())
            .Bone("bottle", "ear", x: Canal.x + 0.2f, y: Canal.y + 2.4f).Slot("ping", "bottle").Attach("ping", Sized("ping", Level2ToolArt.CleanerBottle(), BottleSize, 0, 0))
            .Bone("pad", "ear", x: 0, y: 0).Slot("mian", "pad").Attach("mian", Sized("mian", Level2ToolArt.CottonPad(true), PadSize, 0, 0))
            .Bone("tweezers", "ear", x: 3, y: 3).Slot("niezi", "tweezers").Attach("niezi", Sized("niezi", Level2ToolArt.Tweezers(), TweezersSize, 0, TweezersSize.y / 2))
            .Animation(Entrance, a => a.Scale("ear", 0, 0.9f, 0.9f, EaseOut).Scale("ear", EntranceSeconds, 1, 1)
                .Rotate("ear", 0, -6, EaseOut).Rotate("ear", EntranceSeconds, 0), duration: EntranceSeconds);
        for (int i = 0; i < Ticks.Length; i++)
        {
            string slot = TickSlot(i + 1);
            var at = Ticks[i];
            b.Animation(TickAnimation(i + 1), a => Pull(a, slot, at), duration: PullSeconds);
        }
        for (int i = 0; i < HairNumbers.Length; i++)
        {
            string slot = HairSlot(HairNumbers[i]);
            var at = Hairs[i];
            b.Animation(HairAnimation(HairNumbers[i]), a => Pull(a, slot, at), duration: PullSeconds);
        }
        b.Animation(Drip, a =>
        {
            a.Attachment("ping", 0, "ping").Attachment("ping", DripSeconds, null).Rotate("bottle", 0, 0, EaseInOut).Rotate("bottle", 0.4f, -25, EaseInOut)
                .Rotate("bottle", 1.9f, -25, EaseInOut).Rotate("bottle", DripSeconds, 0);
            foreach (float t in new[] { 0.5f, 1.3f })
                a.Attachment("di", t, "di").Translate("drop", t, 0, 0, Curve.Bezier(0.5f, 0, 1, 1)).Translate("drop", t + 0.35f, 0, -1.1f).Attachment("di", t + 0.36f, null);
        }, duration: DripSeconds);
        b.Animation(Rub, a =>
        {
            a.Attachment("paopao", 0, "paopao").Scale("bubbles", 0, 0.3f, 0.3f, EaseOut).Scale("bubbles", 1, 1.2f, 1.2f, EaseInOut).Scale("bubbles", RubSeconds, 1.4f, 1.4f);
            for (int i = 0; i <= 12; i++)
            {
                float t = i * RubSeconds / 12, s = i % 2 == 0 ? 1 : 0.94f;
                a.Scale("ear", t, i == 12 ? 1 : s, i == 12 ? 1 : 2 - s, EaseInOut).Rotate("ear", t, i == 12 ? 0 : (i % 4 - 1.5f) * 2, EaseInOut);
            }
            a.Attachment("paopao", RubSeconds, null);
        }, duration: RubSeconds);
        for (int wipe = 1; wipe <= 3; wipe++)
        {
            var at = DirtMarks[wipe - 1];
            float length = wipe == 3 ? LastWipeSeconds : WipeSeconds;
            b.Animation(WipeAnimation(wipe), a => Wipe(a, at, length, wipe == 3), duration: length);
        }
        return b.Build();
    }

    private static RegionAttachment Sized(string name, Sprite sprite, Vector2 size, float x, float y) =>
        new(name) { Width = size.x, Height = size.y, X = x, Y = y, Sprite = sprite, SpriteName = sprite.name };

    /// <summary>The tweezers come down onto the thing, grip it and carry it off to the upper right.</summary>
    private static void Pull(AnimationBuilder a, string slot, Vector2 at)
    {
        var rest = new Vector2(3, 3);
        a.Attachment("niezi", 0, "niezi").Attachment("niezi", PullSeconds, null)
            .Translate("tweezers", 0, 0, 0, EaseOut).Translate("tweezers", 0.6f, at.x - rest.x, at.y - rest.y, EaseInOut)
            .Translate("tweezers", 0.9f, at.x - rest.x, at.y - rest.y + 0.05f, EaseInOut).Translate("tweezers", PullSeconds, 0.5f, 0.8f)
            .Translate(slot, 0.9f, 0, 0, EaseInOut).Translate(slot, PullSeconds, rest.x - at.x + 0.5f, rest.y - at.y + 0.8f)
            .Rotate(slot, 0.9f, 0, EaseInOut).Rotate(slot, 1.2f, 15, EaseInOut).Rotate(slot, PullSeconds, -10);
    }

    /// <summary>The pad (or the tweezers with cotton) rubs round and round the dirt.</summary>
    private static void Wipe(AnimationBuilder a, Vector2 at, float length, bool withTweezers)
    {
        string slot = withTweezers ? "niezi" : "mian";
        string bone = withTweezers ? "tweezers" : "pad";
        var from = withTweezers ? new Vector2(3, 3) : Vector2.zero;
        a.Attachment(slot, 0, slot).Attachment(slot, length, null);
        int turns = 10;
        for (int i = 0; i <= turns; i++)
        {
            float angle = i * MathF.PI * 0.8f;
            var p = at - from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i == 0 || i == turns ? 0 : 0.35f);
            a.Translate(bone, i * length / turns, p.x, p.y, EaseInOut);
        }
    }
}
