using Game.Care.Engine.Autoplay;
using Logic.Level5.HuLiTool;

namespace Logic.Level5;

/// <summary>
/// How the scripted player plays care level 5: answer her once she has walked in and watch the level target; lay a
/// blotting paper on each oily spot as it rises from the box and tap once the papers have soaked; lay the free gel patches under her eyes and tap once the bar is full; dab the free concealer on its three spots and hold to blend it; the steps after
/// follow as they are built.
/// </summary>
public static class Level5PlayScript
{
    /// <summary>Her walk in before the dialogue, with room to spare.</summary>
    public const float EntranceWait = EntranceSkeleton.WalkSeconds + 3;

    public const string ClickHandPath = nameof(PiFuHuLiTool) + "(Clone)/" + PiFuHuLiTool.ClickHandName;

    /// <summary>The dark circles' card the player picks: the first, free gel patch.</summary>
    public const int PatchCard = 0;

    /// <summary>The spots nearest the box first, so no paper passes over a free spot on its way (it would stick there).</summary>
    public static readonly int[] PaperOrder = [3, 1, 2, 0];

    /// <summary>The nose bridge between the eyes, so the tube never crosses a free spot on its way.</summary>
    public static readonly int[] DabOrder = [0, 2, 1];

    public static readonly StepPlay[] BuiltPlays =
    [
        new AnswerDialogue(nameof(RuChangTool), WaitSeconds: EntranceWait),
        new InTurn(nameof(PiFuHuLiTool),
        [
            .. PaperOrder.Select(i => new DragToTarget(nameof(PiFuHuLiTool), Level5Scene.SpotPath(i))),
            new TapWhenShown(nameof(PiFuHuLiTool), ClickHandPath),
        ]),
        new InTurn(nameof(HeiYanQuanTool),
        [
            new ChooseCard(nameof(HeiYanQuanTool), PatchCard),
            new DragToTarget(nameof(HeiYanQuanTool), Level5Scene.PatchPlacePath(true, PatchCard)),
            new DragToTarget(nameof(HeiYanQuanTool), Level5Scene.PatchPlacePath(false, PatchCard)),
            new TapWhenShown(nameof(HeiYanQuanTool), nameof(HeiYanQuanTool) + "(Clone)/" + HeiYanQuanTool.ClickHandName(PatchCard)),
        ]),
        new InTurn(nameof(ZheXiaTool),
        [
            new ChooseCard(nameof(ZheXiaTool), 0),
            .. DabOrder.Select(k => new DragToTarget(nameof(ZheXiaTool), Level5Scene.ConcealerHintPath(k))),
            new HoldWhenHinted(nameof(ZheXiaTool), Level5Scene.ClientName + "/Face", ZheXiaTool.BlendSeconds + 0.5f),
        ]),
    ];

    /// <summary>The level's later tools are still to come, so the play ends the level after the steps built so far.</summary>
    [PlayScript(Level5Scene.SceneName)]
    public static PlayScript Script()
    {
        Level5StepMgr.PlayedSteps = BuiltPlays.Length;
        return new PlayScript(Level5Scene.SceneName, BuiltPlays);
    }
}
