namespace Logic.Level7;

/// <summary>
/// The canal close-up as a skeleton: the canal's picture in slot "erdao" (a capture of the canal as it now looks
/// replaces it, drawn as large as the stage's canal), the five pieces of wax in their slots, and the tools' own moves: the tweezers come down on a piece
/// and lift it out ("7dingning1_kuai1" to "7dingning1_pian3"), and the swab brings in its ointment ("8dingning3_1you").
/// </summary>
public static class CanalSkeleton
{
    public const string Name = "Level7Canal";
    public const string CanalSlot = "erdao";
    public const string TweezersSlot = "niezi";
    public const string SwabSlot = "mianhuabang";
    public const string Ointment = "8dingning3_1you";

    public static readonly string[] PickAnimations = ["7dingning1_kuai1", "7dingning1_kuai2", "7dingning1_pian1", "7dingning1_pian2", "7dingning1_pian3"];
    public static readonly string[] PieceSlots = ["kuai_1", "kuai_2", "pian_1", "pian_2", "pian_3"];

    public const float PickSeconds = 1.3f;
    public const float OintmentSeconds = 1.2f;
    public const float ToolScale = 2.5f;

    /// <summary>The canal's slot shows the capture's picture, taken at its own pixels, as large as the stage's canal.</summary>
    public const float PhotoScale = Level7CanalArt.PhotoPixelsPerUnit / Level7CanalArt.StagePixelsPerUnit;
    public const float LiftHeight = 12;

    /// <summary>The tweezers stand with their tip on a piece.</summary>
    private static readonly float TweezersAbove = -Level7ToolArt.TweezersTip.y * ToolScale;

    public static SkeletonData Build()
    {
        var b = new SkeletonBuilder(Name).Bone("root").Bone(CanalSlot, "root", scaleX: PhotoScale, scaleY: PhotoScale)
            .Bone(TweezersSlot, "root", scaleX: ToolScale, scaleY: ToolScale).Bone(SwabSlot, "root")
            .Slot(CanalSlot, CanalSlot, CanalSlot)
            .Region(CanalSlot, CanalSlot, Level7CanalArt.Canal(Level7CanalArt.PhotoPixelsPerUnit));
        for (int i = 0; i < PieceSlots.Length; i++)
        {
            var at = Level7CanalArt.InFrame(Level7CanalArt.WaxPixels[i]);
            b.Bone(PieceSlots[i], "root", x: at.x, y: at.y).Slot(PieceSlots[i], PieceSlots[i], PieceSlots[i]).Region(PieceSlots[i], PieceSlots[i], Level7CanalArt.Wax(i));
        }
        b.Slot(TweezersSlot, TweezersSlot).Region(TweezersSlot, TweezersSlot, Level7ToolArt.BareTweezers())
            .Slot(SwabSlot, SwabSlot).Region(SwabSlot, SwabSlot, Level7ToolArt.Swab(true));
        for (int i = 0; i < PickAnimations.Length; i++)
        {
            var at = Level7CanalArt.InFrame(Level7CanalArt.WaxPixels[i]);
            string piece = PieceSlots[i];
            b.Animation(PickAnimations[i], a => a
                .Attachment(TweezersSlot, 0, TweezersSlot).Attachment(TweezersSlot, PickSeconds - 0.05f, null)
                .Translate(TweezersSlot, 0, at.x, at.y + TweezersAbove + 3).Translate(TweezersSlot, 0.35f, at.x, at.y + TweezersAbove)
                .Translate(TweezersSlot, 0.55f, at.x, at.y + TweezersAbove).Translate(TweezersSlot, PickSeconds, at.x, at.y + TweezersAbove + LiftHeight)
                .Translate(piece, 0, 0, 0).Translate(piece, 0.55f, 0, 0).Translate(piece, PickSeconds, 0, LiftHeight), duration: PickSeconds);
        }
        var red = Level7CanalArt.InFrame(Level7CanalArt.RednessCentre);
        float swabBelow = -Level7ToolArt.SwabTip.y;
        b.Animation(Ointment, a => a
            .Attachment(SwabSlot, 0, SwabSlot).Attachment(SwabSlot, OintmentSeconds - 0.05f, null)
            .Translate(SwabSlot, 0, red.x, red.y + swabBelow - 10).Translate(SwabSlot, 0.5f, red.x, red.y + swabBelow)
            .Translate(SwabSlot, 0.8f, red.x + 1, red.y + swabBelow).Translate(SwabSlot, OintmentSeconds, red.x, red.y + swabBelow - 10), duration: OintmentSeconds);
        return b.Build();
    }
}
