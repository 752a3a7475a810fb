using Game.Care.Engine.Autoplay;
using Logic.Level7.HuLiTool;

namespace Logic.Level7;

/// <summary>
/// How the scripted player plays care level 7: tap the client and then her ear where the rings pulse, answer her;
/// tap each earring off; take the cotton into the bottle; rub the dirt off the ear; dip the lines; take each line
/// to its hole and hold while it goes through; shave the rim; in the canal take each piece of wax in turn, suck the
/// debris away, spread the ointment once it is dabbed on, and stroke the last specks away with the feather.
/// </summary>
public static class Level7PlayScript
{
    /// <summary>A person waits for a tool to finish sliding in before taking it.</summary>
    public const float SlideIn = 0.7f;

    /// <summary>A person waits for the view to settle on the ear before tapping what it shows.</summary>
    public const float ViewSettles = 0.8f;

    /// <summary>A person holds on a hole a little longer than the line takes to go through.</summary>
    public const float PullHold = QingLiErDongTool.PullClipSeconds / QingLiErDongTool.PullSpeed + 0.4f;

    public static readonly StepPlay[] Plays =
    [
        new InTurn(nameof(RuChangTool),
        [
            new TapWhenShown(nameof(RuChangTool), Level7Nodes.EntranceRing(0)),
            new TapWhenShown(nameof(RuChangTool), Level7Nodes.EntranceRing(1)),
            new AnswerDialogue(nameof(RuChangTool), WaitSeconds: 3),
        ]),
        new InTurn(nameof(ZhaiErDingTool),
        [
            new Pause(nameof(ZhaiErDingTool), ViewSettles),
            .. Enumerable.Range(0, Level7Nodes.Earrings.Length).Select(i => new TapWhenShown(nameof(ZhaiErDingTool), Level7Nodes.EarringPath(i))),
        ]),
        new InTurn(nameof(XiaoDuZhunBeiTool),
        [
            new SettleIn(nameof(XiaoDuZhunBeiTool), SlideIn),
            new DragToTarget(nameof(XiaoDuZhunBeiTool), Level7Nodes.BottleMouth),
        ]),
        new InTurn(nameof(ErDuoXiaoDuTool),
        [
            new SettleIn(nameof(ErDuoXiaoDuTool), SlideIn),
            new RubLayer(nameof(ErDuoXiaoDuTool), Level7Nodes.DirtPath),
        ]),
        new InTurn(nameof(QingJieXianZhunBeiTool),
        [
            new SettleIn(nameof(QingJieXianZhunBeiTool), SlideIn),
            new DragToTarget(nameof(QingJieXianZhunBeiTool), Level7Nodes.LineBowl),
        ]),
        new InTurn(nameof(QingLiErDongTool),
        [
            new SettleIn(nameof(QingLiErDongTool), SlideIn),
            .. Enumerable.Range(0, Level7HoleScene.HoleCount).SelectMany(i => new StepPlay[]
            {
                new DragToTarget(nameof(QingLiErDongTool), Level7Nodes.HolePath(i)),
                new HoldAt(nameof(QingLiErDongTool), Level7Nodes.HolePath(i), PullHold, Level7Nodes.MaskPath(i)),
            }),
        ]),
        new InTurn(nameof(QiLiWaiErKuoErMaoTool),
        [
            new SettleIn(nameof(QiLiWaiErKuoErMaoTool), SlideIn),
            new RubLayer(nameof(QiLiWaiErKuoErMaoTool), Level7Nodes.HairPath),
        ]),
        new InTurn(nameof(QingLiDingNing1Tool),
        [
            .. Enumerable.Range(0, CanalSkeleton.PieceSlots.Length).SelectMany(i => new StepPlay[]
            {
                new SettleIn(nameof(QingLiDingNing1Tool), SlideIn),
                new DragToTarget(nameof(QingLiDingNing1Tool), Level7Nodes.WaxPath(i)),
            }),
        ]),
        new InTurn(nameof(QingLiDingNing2Tool),
        [
            new SettleIn(nameof(QingLiDingNing2Tool), SlideIn),
            new RubLayer(nameof(QingLiDingNing2Tool), Level7Nodes.DebrisPath),
        ]),
        new InTurn(nameof(QingLiDingNing3Tool),
        [
            new SettleIn(nameof(QingLiDingNing3Tool), SlideIn),
            new Pause(nameof(QingLiDingNing3Tool), CanalSkeleton.OintmentSeconds + SlideIn),
            new RubLayer(nameof(QingLiDingNing3Tool), Level7Nodes.OintmentPath),
        ]),
        new InTurn(nameof(FangSongHuanJieTool),
        [
            new SettleIn(nameof(FangSongHuanJieTool), SlideIn),
            new RubLayer(nameof(FangSongHuanJieTool), Level7Nodes.SpecksPath, UntilGone: true),
        ]),
    ];

    [PlayScript(Level7Scene.SceneName)]
    public static PlayScript Script() => new(Level7Scene.SceneName, Plays);
}
