using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Steps;
using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.care.levels;

/// <summary>
/// The dotted outline is where a tool works: for every tool and the target it is brought to, a person who moves the
/// tool's drawn working end round the outline just outside it (each side and each corner) sets nothing off, and one
/// who then brings it just inside a corner is accepted at once. Each row names a level, a step and the drag of the
/// level's play script that brings the tool there; the moves before it are played as the script plays them.
/// </summary>
public class OutlineAcceptTests
{
    /// <summary>
    /// Level, step, which move of the step's play is the drag onto the outlined target (0 for a step that is one
    /// drag), and whether the level is played from its start up to the step, for a step that leans on what the steps
    /// before it left (else it is entered straight at the step). A tool lifted up to its target counts at any height
    /// above it within its width, so those steps are tested by their levels' lifted-tool tests instead. The dry pad
    /// counts by its whole face over the pump's small outline, so its drag is tested by <c>PadDropTests</c>.
    /// </summary>
    public static TheoryData<string, string, int, bool> Drags => new()
    {
        { "Level2", "ShuMaoTool", 1, false },
        { "Level2", "ErDuoQingXiTool", 0, false },
        { "Level2", "ErDuoQingXiTool", 2, true },
        { "Level2", "ErDuoQingXiTool", 3, true },
        { "Level2", "ErDuoQingXiTool", 4, true },
        { "Level3", "XieChunZhuangTool", 1, false },
        { "Level3", "JiuJingMianTool", 2, false },
        { "Level3", "MoShaGaoTool", 0, false },
        { "Level3", "MoShaGaoTool", 1, false },
        { "Level3", "PaoZhenGaoTool", 0, false },
        { "Level3", "RunChunTool", 4, false },
        { "Level3", "KouHongTool", 1, false },
        { "Level4", "XiTouTool", 0, false },
        { "Level4", "XiTouTool", 3, false },
        { "Level4", "HeiTouTool", 1, false },
        { "Level5", "HeiYanQuanTool", 1, false },
        { "Level5", "HeiYanQuanTool", 2, false },
        { "Level5", "BiZiYinYingTool", 0, false },
        { "Level5", "BiZiYinYingTool", 1, false },
        { "Level6", "PenHuLiYeTool", 1, false },
        { "Level6", "JiaoZhiXiaoDuTool", 1, false },
        { "Level6", "QuChuMianHuaTool", 1, false },
        { "Level6", "JIaoZhengQianJiaTool", 1, false },
        { "Level6", "BaHanMaoTool", 1, false },
        { "Level6", "TuHuJiaYouTool", 1, false },
        { "Level7", "QingJieXianZhunBeiTool", 1, false },
        { "Level7", "QingLiErDongTool", 1, false },
        { "Level7", "QingLiErDongTool", 3, false },
        { "Level7", "QingLiErDongTool", 5, false },
        { "Level7", "QingLiDingNing1Tool", 1, false },
        { "Level7", "QingLiDingNing1Tool", 3, false },
        { "Level10", "ShuTouHouTool", 1, false },
        { "Level10", "ShuTouHouTool", 3, false },
    };

    /// <summary>How far inside or outside the outline's edge a probe lies, in screen pixels: a near miss a person makes.</summary>
    private const float JustPixels = 4;

    /// <summary>How far out the finger goes round the outline between probes, in screen pixels.</summary>
    private const float RoundPixels = 30;

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_working_end_just_inside_the_outline_fires_and_just_outside_does_not(string scene, string toolName, int move, bool fromStart)
    {
        using var s = new ModuleSession();
        MiniGameDataModel.CurTotalStarCount = 1000;
        var hands = new PlayerHands(s.Game.Host);
        var tool = EnterAtDrag(s, hands, scene, toolName, move, fromStart);

        Assert.True(hands.WaitUntil(() => tool.IsCanDrag && DotLine.Shown is not null, ScriptedPlayer.StepTimeout),
            $"{toolName}: no outline showed for its drag {move}");
        Assert.Null(hands.Grab(tool));
        var probe = new OutlineProbe(hands, tool, JustPixels, RoundPixels);
        foreach (var (miss, at) in probe.GoRoundJustOutside())
            Assert.True(tool.IsCanDrag && DotLine.Shown is not null,
                $"{toolName}: the working end {Describe(at)} just outside the outline's {miss} was accepted (outline {Describe(probe.Area)}; way: {Describe(probe.Trail)})");

        if (probe.OutOfReach.Count > 0) Console.WriteLine($"{scene} {toolName} drag {move}: out of the tool's reach: {string.Join(", ", probe.OutOfReach)}");
        var inside = probe.StepJustInsideCorner();
        Assert.True(hands.WaitUntil(() => !tool.IsAlive() || DotLine.Shown is null, 2),
            $"{toolName}: the working end {Describe(inside)} just inside the outline {Describe(probe.Area)} was not accepted (way: {Describe(probe.Trail)})");
        hands.Release();
    }

    /// <summary>Enters the level at the step, past the loading screen (or plays up to it), and plays the step's moves before the drag.</summary>
    private static BaseTool EnterAtDrag(ModuleSession s, PlayerHands hands, string scene, string toolName, int move, bool fromStart)
    {
        var script = PlayScripts.Find(scene)!;
        int index = script.Steps.ToList().FindIndex(p => p.ToolName == toolName);
        Assert.True(index >= 0, $"{toolName} is not a step of {scene}'s play");
        var play = script.Steps[index];
        var moves = Moves(play);
        Assert.IsType<DragToTarget>(moves[move]);
        try
        {
            BaseStepMgr.FirstStep = fromStart ? 0 : index;
            ModuleSession.Modules.LoadModule(ModuleMgr.FindModuleType(scene)!);
            Assert.True(s.StepUntil(() => SceneManager.activeScene.name == scene), $"scene {scene} did not load");
        }
        finally
        {
            BaseStepMgr.FirstStep = 0;
        }
        if (fromStart)
        {
            var lines = new List<string>();
            var played = new ScriptedPlayer(s.Game.Host, lines.Add).PlaySteps(script, index);
            Assert.True(played.Finished, played.Message + "\n" + string.Join("\n", lines));
        }
        else ModuleSession.UI.OnClose<LoadUI>();
        BaseTool? tool = null;
        Assert.True(hands.WaitUntil(() => (tool = GameObject.Find(toolName + "(Clone)")?.GetComponent<BaseTool>()) is not null, 20), $"{toolName} did not start");
        foreach (var before in moves.Take(move))
        {
            if (before is DragToTarget or RubLayer) Assert.True(hands.WaitUntil(() => tool!.IsCanDrag, ScriptedPlayer.StepTimeout), $"{toolName} never became ready to drag");
            Assert.Null(before.Play(hands, tool!));
        }
        return tool!;
    }

    /// <summary>The step's moves in order, those that follow a card pick taken for the card the script picks.</summary>
    private static List<StepPlay> Moves(StepPlay play)
    {
        var moves = new List<StepPlay>();
        int card = 0;
        foreach (var m in play is InTurn turn ? turn.Moves : [play])
        {
            if (m is ChooseCard choose) card = choose.CardIndex;
            if (m is ForChosenCard chosen) moves.AddRange(Moves(chosen.Moves(card)));
            else moves.Add(m);
        }
        return moves;
    }

    private static string Describe(Vector2 p) => $"({p.x:0.00}, {p.y:0.00})";

    private static string Describe(IEnumerable<Vector2> way) => string.Join(" ", way.Select(Describe));

    private static string Describe(Rect r) => $"x {r.xMin:0.00}..{r.xMax:0.00}, y {r.yMin:0.00}..{r.yMax:0.00}";
}
