namespace Logic.Level4;

/// <summary>
/// The entrance's opening: the salon's curtains part on the client ("animation1"), ending with the hand marker
/// popping up over her; a tap on it plays "animation2", the marker bursting away.
/// </summary>
public static class OpeningSkeleton
{
    public const string Name = "KaiChang";
    public const string Open = "animation1";
    public const string Tapped = "animation2";
    public const string HandTarget = "ClickCheck_Hand";
    public const float OpenSeconds = 1.8f;
    public const float TappedSeconds = 0.5f;

    /// <summary>Where the hand marker sits: over her chin, clear of the curtains once they part.</summary>
    public static readonly Vector2 HandPosition = new(0, -3.5f);
    public static readonly Vector2 HandSize = new(6, 6);

    private const float CurtainHalf = 8.4f;
    private const float CurtainOut = 22f;

    public static SkeletonData Build()
    {
        var ease = Curve.Bezier(0.42f, 0, 0.58f, 1);
        var pop = Curve.Bezier(0.2f, 0.7f, 0.4f, 1);
        return new SkeletonBuilder(Name)
            .Bone("root")
            .Bone("curtainL", "root", x: -CurtainHalf).Bone("curtainR", "root", x: CurtainHalf, scaleX: -1)
            .Bone("hand", "root", x: HandPosition.x, y: HandPosition.y)
            .Slot("curtainL", "curtainL", "curtain").Slot("curtainR", "curtainR", "curtain").Slot("hand", "hand", "hand")
            .Region("curtainL", "curtain", Level4ToolArt.Curtain())
            .Region("curtainR", "curtain", Level4ToolArt.Curtain())
            .Region("hand", "hand", Level4ToolArt.Hand())
            .Animation(Open, a => a
                .Translate("curtainL", 0, 0, 0, ease).Translate("curtainL", 0.3f, 0, 0, ease).Translate("curtainL", 1.3f, -CurtainOut, 0)
                .Translate("curtainR", 0, 0, 0, ease).Translate("curtainR", 0.3f, 0, 0, ease).Translate("curtainR", 1.3f, CurtainOut, 0)
                .Scale("hand", 0, 0, 0).Scale("hand", 1.3f, 0, 0, pop).Scale("hand", 1.6f, 1.2f, 1.2f, ease).Scale("hand", OpenSeconds, 1, 1), duration: OpenSeconds)
            .Animation(Tapped, a => a
                .Translate("curtainL", 0, -CurtainOut, 0).Translate("curtainR", 0, CurtainOut, 0)
                .Scale("hand", 0, 1, 1, ease).Scale("hand", TappedSeconds, 1.6f, 1.6f)
                .Alpha("hand", 0, 1).Alpha("hand", TappedSeconds, 0), duration: TappedSeconds)
            .Build();
    }
}
