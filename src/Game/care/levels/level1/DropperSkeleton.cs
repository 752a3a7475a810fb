namespace Logic.Level1;

/// <summary>
/// The serum dropper as a skeleton, hanging from its origin at the top of the bulb down to its tip
/// <see cref="TipDepth"/> below. "open1" pops it out full; "action_1" to "action_4" squeeze the bulb once each,
/// and each lets one drop fall and leaves a quarter less serum in the glass.
/// </summary>
public static class DropperSkeleton
{
    public const string Name = "Dropper";
    public const string Open = "open1";
    public const string ActionFormat = "action_{0}";
    public const float TipDepth = 3f;

    /// <summary>The working end: the glass's tip as drawn, on the dropper's bone.</summary>
    public static readonly Vector2 DrawnTip = new(0, -2.85f);
    public const string DropperBone = "dropper";
    public const int Drops = Level1CareArt.SerumLevels;
    public const float SqueezeSeconds = 0.6f;

    public const float BulbY = -0.45f;
    public const float GlassY = -1.9f;

    /// <summary>The name of the serum picture for a level of fill; none when empty.</summary>
    public static string? SerumAt(int level) => level <= 0 ? null : "serum_" + level;

    public static string Action(int dropCount) => string.Format(System.Globalization.CultureInfo.InvariantCulture, ActionFormat, dropCount);

    /// <summary>The glass, its serum and the bulb on bones named with <paramref name="prefix"/>, so the bottle can hold a dropper of its own.</summary>
    public static SkeletonBuilder DropperParts(this SkeletonBuilder builder, string prefix, string parentBone, float y, bool shown)
    {
        builder.Bone(prefix + "dropper", parentBone, y: y)
            .Bone(prefix + "bulb", prefix + "dropper", y: BulbY)
            .Slot(prefix + "glass", prefix + "dropper", shown ? "glass" : null)
            .Slot(prefix + "serum", prefix + "dropper")
            .Slot(prefix + "bulb", prefix + "bulb", shown ? "bulb" : null)
            .Region(prefix + "glass", "glass", Level1CareArt.DropperGlass(), y: GlassY)
            .Region(prefix + "bulb", "bulb", Level1CareArt.DropperBulb());
        for (int level = 1; level <= Level1CareArt.SerumLevels; level++)
            builder.Region(prefix + "serum", SerumAt(level)!, Level1CareArt.DropperSerum(level), y: GlassY);
        return builder;
    }

    /// <summary>One squeeze of the bulb on the bones named with <paramref name="prefix"/>.</summary>
    public static AnimationBuilder Squeeze(this AnimationBuilder a, string prefix, float at) =>
        a.Pulse(prefix + "bulb", at, 1, at + 0.12f, 1.2f, 0.75f, at + 0.4f, Curve.EaseInOut);

    public static SkeletonData Build()
    {
        var builder = new SkeletonBuilder(Name).Bone("root").DropperParts("", "root", 0, true)
            .Bone("drop", "root", y: -TipDepth - 0.15f)
            .Slot("drop", "drop")
            .Region("drop", "drop", Level1CareArt.FallingDrop())
            .Animation(Open, a => a
                .Attachment("serum", 0, SerumAt(Drops))
                .Pulse("root", 0, 0.6f, 0.2f, 1.08f, 1.08f, 0.35f, Curve.EaseOut), duration: 0.35f);
        for (int count = 1; count <= Drops; count++)
        {
            int left = Drops - count;
            builder.Animation(Action(count), a => a
                .Squeeze("", 0)
                .Attachment("serum", 0, SerumAt(left + 1))
                .Attachment("serum", 0.15f, SerumAt(left))
                .Attachment("drop", 0, null)
                .Attachment("drop", 0.15f, "drop")
                .Translate("drop", 0.15f, 0, 0, Curve.EaseInOut)
                .Translate("drop", 0.45f, 0, -0.45f)
                .Alpha("drop", 0.3f, 1)
                .Alpha("drop", 0.45f, 0)
                .Attachment("drop", 0.46f, null), duration: SqueezeSeconds);
        }
        return builder.Build();
    }
}
