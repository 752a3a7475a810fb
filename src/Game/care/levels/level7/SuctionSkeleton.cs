/*
 * Builds the device from a body and a light that ride on the same bone, so the shake carries both.
 * The light is a slot that swaps between two pictures. TurnOn ends lit, Working stays lit and
 * TurnOff starts lit, so they join up when played in that order.
 */
namespace Logic.Level7;

/// <summary>
/// The suction device as a skeleton: its light comes on ("1xichenqi_kai"), it hums with a small shake while it
/// works ("2xichenqi_gongzuo") and its light goes out ("3xichenqi_guan").
/// </summary>
public static class SuctionSkeleton
{
    public const string Name = "Level7Suction";
    public const string TurnOn = "1xichenqi_kai";
    public const string Working = "2xichenqi_gongzuo";
    public const string TurnOff = "3xichenqi_guan";
    public const float TurnOnSeconds = 0.3f;
    /// <summary>
    /// The body is 0.05 to one side at 0.15 s, 0.05 to the other at 0.45 s and centred at both
    /// ends, so repeats join smoothly.
    /// </summary>
    public const float WorkingSeconds = 0.6f;
    public const float TurnOffSeconds = 0.3f;

    /// <summary>
    /// Both light pictures sit at (320 - 345) / 40 = -0.625 units, over the window painted on the
    /// body.
    /// </summary>
    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root")
        .Bone("body", "root")
        .Slot("body", "body", "body")
        .Slot("light", "body", "off")
        .Region("body", "body", Level7ToolArt.Suction())
        .Region("light", "off", Level7ToolArt.SuctionLight(false), Level7ToolArt.SuctionLightAt.x, Level7ToolArt.SuctionLightAt.y)
        .Region("light", "on", Level7ToolArt.SuctionLight(true), Level7ToolArt.SuctionLightAt.x, Level7ToolArt.SuctionLightAt.y)
        .Animation(TurnOn, a => a.Attachment("light", 0, "off").Attachment("light", TurnOnSeconds * 0.6f, "on"), duration: TurnOnSeconds)
        .Animation(Working, a => a.Attachment("light", 0, "on")
            .Translate("body", 0, 0, 0).Translate("body", WorkingSeconds * 0.25f, 0.05f, 0).Translate("body", WorkingSeconds * 0.75f, -0.05f, 0).Translate("body", WorkingSeconds, 0, 0), duration: WorkingSeconds)
        .Animation(TurnOff, a => a.Attachment("light", 0, "on").Attachment("light", TurnOffSeconds * 0.5f, "off"), duration: TurnOffSeconds)
        .Build();
}
