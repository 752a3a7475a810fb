using Core.Extension;
using Game.Care.Engine.Roles;

namespace Logic.Level1;

/// <summary>
/// The client's acne and the skeleton animation that clears it: four spots on the forehead, three on the chin, each
/// on a slot of its own over the face picture. The needle drawn in the animation goes to each spot in turn, pops it
/// (she winces) and leaves a faint mark; it stops once between the forehead and the chin.
/// </summary>
public static class Role1Acne
{
    public const string Animation = "8_mianbuqudou";
    public const string NeedleSlot = "fencizhen";
    public const string NeedleBone = "needle";
    public const string BurstName = "dou_pop";
    public const string MarkName = "dou_mark";
    public const float Duration = 7.8f;
    public const float StopTime = 5.0f;

    /// <summary>The acne areas' centres, in the head's units: the forehead between brows and fringe, and the chin.</summary>
    public static readonly Vector2 ForeheadCentre = new(0.05f, 1.08f);
    public static readonly Vector2 ChinCentre = new(0, -2.45f);

    public static readonly Vector2[] ForeheadSpots = [new(-0.38f, 1.12f), new(0.02f, 0.95f), new(0.36f, 1.15f), new(0.5f, 0.9f)];
    public static readonly Vector2[] ChinSpots = [new(-0.36f, -2.32f), new(0.3f, -2.42f), new(0.02f, -2.68f)];

    /// <summary>When each spot pops, in animation time: the forehead's at 0.2, 1.7, 2.7 and 4.5 s, the chin's 0.2, 0.9 and 2.3 s after the stop.</summary>
    public static readonly float[] ForeheadPops = [0.2f, 1.7f, 2.7f, 4.5f];
    public static readonly float[] ChinPops = [StopTime + 0.2f, StopTime + 0.9f, StopTime + 2.3f];

    /// <summary>The needle's length: its picture stands on its tip at the needle bone.</summary>
    public const float NeedleLength = Level1CareArt.NeedleHeight / 100f;

    /// <summary>The needle is worn smaller than its picture, as the player's needle is.</summary>
    public const float NeedleScale = 0.75f;

    /// <summary>The needle's working end sits this far up its steel point from the very tip, where the point is still drawn.</summary>
    public const float NeedlePointAboveTip = 0.12f;

    public static IEnumerable<string> ForeheadSlots => ForeheadSpots.Select((_, i) => $"doudou_e_{i + 1:00}");

    public static IEnumerable<string> ChinSlots => ChinSpots.Select((_, i) => $"doudou_xb_{i + 1:00}");

    public static IEnumerable<string> Slots => ForeheadSlots.Concat(ChinSlots);

    /// <summary>The popped spots' marks fade from her skin for good.</summary>
    public static void Heal(SkeletonAnimation client)
    {
        foreach (var slot in Slots) SkelAnimExtension.ChangeSkin(client, slot, Level1CareArt.HealedSkin());
    }

    private static IEnumerable<(string Slot, Vector2 Spot, float Pop)> Spots =>
        ForeheadSlots.Zip(ForeheadSpots, ForeheadPops).Concat(ChinSlots.Zip(ChinSpots, ChinPops));

    private const float Lift = 0.22f;
    private const float Approach = 0.15f;
    private const float BurstSeconds = 0.12f;

    /// <summary>The drawn needle comes back only once she moves on, while the player's needle stands in for it at the stop.</summary>
    private const float NeedleBackAfterStop = 0.08f;

    /// <summary>Adds the spots' slots, their pictures and the needle to the client's skeleton, drawn over her face.</summary>
    public static SkeletonBuilder AcneSpots(this SkeletonBuilder builder)
    {
        builder.Bone(NeedleBone, "head", rotation: -12, scaleX: NeedleScale, scaleY: NeedleScale);
        foreach (var (slot, spot, _) in Spots)
        {
            builder.Slot(slot, "head", slot)
                .Region(slot, slot, Level1CareArt.Pimple(), spot.x, spot.y)
                .Region(slot, BurstName, Level1Art.Sparkle(), spot.x, spot.y)
                .Region(slot, MarkName, Level1CareArt.PimpleMark(), spot.x, spot.y);
        }
        return builder;
    }

    /// <summary>The needle's slot, above everything else she wears.</summary>
    public static SkeletonBuilder AcneNeedle(this SkeletonBuilder builder) => builder
        .Slot(NeedleSlot, NeedleBone)
        .Region(NeedleSlot, NeedleSlot, Level1CareArt.Needle(0), y: NeedleLength / 2);

    public static void Build(AnimationBuilder a)
    {
        var first = ForeheadSpots[0];
        a.Attachment(NeedleSlot, 0, NeedleSlot).Translate(NeedleBone, 0, first.x, first.y + Lift, Curve.EaseInOut)
            .Attachment("lid_R", 0, null).Attachment("lid_L", 0, null);
        foreach (var slot in Slots) a.Attachment(slot, 0, slot);
        float previousLift = 0;
        foreach (var (slot, spot, pop) in Spots)
        {
            float above = pop - Approach;
            if (above - previousLift > 0.2f) a.Translate(NeedleBone, above - 0.1f, spot.x, spot.y + Lift, Curve.EaseInOut);
            a.Translate(NeedleBone, pop - 0.05f, spot.x, spot.y, Curve.EaseInOut)
                .Translate(NeedleBone, pop + Approach, spot.x, spot.y + Lift, Curve.EaseInOut)
                .Attachment(slot, pop, BurstName)
                .Attachment(slot, pop + BurstSeconds, MarkName)
                .Attachment("lid_R", pop, Role1Skeleton.LidClosed).Attachment("lid_R", pop + 0.2f, null)
                .Attachment("lid_L", pop, Role1Skeleton.LidClosed).Attachment("lid_L", pop + 0.2f, null);
            previousLift = pop + Approach;
        }
        a.Attachment(NeedleSlot, ForeheadPops[^1] + 0.35f, null)
            .Attachment(NeedleSlot, StopTime + NeedleBackAfterStop, NeedleSlot)
            .Attachment(NeedleSlot, ChinPops[^1] + 0.3f, null)
            .Event(StopTime, BaseRoleController<_RoleController.Role1Controller>.StopEventName);
    }
}
