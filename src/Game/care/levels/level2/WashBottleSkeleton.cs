namespace Logic.Level2;

/// <summary>
/// The body-wash close-up: the bottle squeezes a drop of gel onto the bath puff, and at its one event ("fapao") waits;
/// from there the puff is worked into a cloud of foam, up to the end of "action_0".
/// </summary>
public static class WashBottleSkeleton
{
    public const string Name = "Level2WashBottle";
    public const string Squeeze = "action_0";
    public const string FoamEvent = "fapao";
    public const float FoamFrom = 0.8f;
    public const float Seconds = 3.8f;

    /// <summary>Where the bottle stands above the puff, and so its tap area.</summary>
    public static readonly Vector2 BottleAt = new(0, 4.5f);

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root").Bone("bottle", "root", x: BottleAt.x, y: BottleAt.y, rotation: 180).Bone("gel", "root", y: 1.2f)
        .Bone("puff", "root", y: -3.5f).Bone("foam", "puff", y: 1.2f)
        .Slot("puff", "puff", "puff").Slot("foam", "foam", "foam").Slot("gel", "gel").Slot("bottle", "bottle", "bottle")
        .Region("bottle", "bottle", Level2ToolArt.WashBottle())
        .Region("gel", "gel", Level2EarArt.Drop())
        .Region("puff", "puff", Level2ToolArt.Puff())
        .Region("foam", "foam", Level2EarArt.Bubbles())
        .Animation(Squeeze, a =>
        {
            a.Scale("bottle", 0, 1, 1).Scale("bottle", 0.3f, 1.12f, 0.9f).Scale("bottle", 0.6f, 1, 1)
                .Attachment("gel", 0.25f, "gel").Translate("gel", 0.25f, 0, 0).Translate("gel", 0.7f, 0, -3.2f).Attachment("gel", 0.72f, null)
                .Event(FoamFrom, FoamEvent)
                .Scale("foam", 0, 0.1f, 0.1f).Scale("foam", FoamFrom, 0.1f, 0.1f).Scale("foam", Seconds, 2.2f, 1.8f);
            for (int i = 0; i <= 12; i++)
            {
                float t = FoamFrom + i * (Seconds - FoamFrom) / 12;
                a.Rotate("puff", t, i == 12 ? 0 : (i % 2 == 0 ? 8 : -8)).Scale("puff", t, i % 2 == 0 ? 1 : 1.08f, i % 2 == 0 ? 1 : 0.92f);
            }
        }, duration: Seconds)
        .Build();
}
