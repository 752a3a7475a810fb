/*
 * Plays care level 5 to a chosen moment inside a step, leaves for home there and checks that
 * nothing fails. The Steps table pairs a Start, which opens a session at one tool, with a Midway,
 * which uses the player's own moves to bring that tool to a half-done state. The theory receives
 * only the table's key, looks the pair up, runs Start and then Midway on the same session, and
 * leaves. Midway waits on tool state where it can, because a grab or drag made before the tool is
 * ready would fail the setup rather than test the leaving.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Logic.Level5;
using Logic.Level5.HuLiTool;

namespace Game.Tests.care.levels.level5;

public class Level5LeaveMidStepTests
{
    /// <summary>How far into each step the player gets before leaving: with its animations, timers, tweens and hooks running.</summary>
    private static readonly Dictionary<string, (Func<Level5Session, BaseTool> Start, Action<Level5Session, BaseTool> Midway)> Steps = new()
    {
        ["her walk in"] = (c => c.StartAt<RuChangTool>(), (c, _) => c.Hands.Wait(1)),
        ["the level target, before she shows again"] = (c => c.StartAt<RuChangTool>(), (c, tool) =>
        {
            // The extra 0.3 seconds puts the clock past the end of the walk, so the dialogue is
            // answered after the entrance animation and not during it.
            c.Hands.Wait(EntranceSkeleton.WalkSeconds + 0.3f);
            new AnswerDialogue(nameof(RuChangTool)).Play(c.Hands, tool);
            c.Hands.Wait(1);
        }),
        ["a paper rising"] = (c => c.StartAt<PiFuHuLiTool>(), (c, _) => c.Hands.Wait(2.3f)),
        ["the papers waiting for the tap"] = (c => c.StartAt<PiFuHuLiTool>(), (c, tool) =>
        {
            // Play returns null when a move succeeds and a value otherwise, so Assert.Null stops
            // at the first spot whose paper did not land. Each spot gets its own InTurn, which
            // ties a failure to one drag.
            foreach (int spot in Level5PlayScript.PaperOrder)
                Assert.Null(new InTurn(nameof(PiFuHuLiTool), [new DragToTarget(nameof(PiFuHuLiTool), Level5Nodes.Spot(spot))]).Play(c.Hands, tool));
            // The hint hand turning active marks the moment the tool waits for a tap. Midway ends
            // without tapping, so the papers are still on her face when the player leaves.
            Assert.True(c.Hands.WaitUntil(() => ((PiFuHuLiTool)tool).objClickHand!.activeSelf, 5));
        }),
        ["the patches soaking, the bar filling"] = (c => c.StartAt<HeiYanQuanTool>(), (c, tool) =>
        {
            // InTurn keeps the list's order: the card must be picked before there is a patch to
            // drag, then one patch goes to each side.
            Assert.Null(new InTurn(nameof(HeiYanQuanTool),
            [
                new ChooseCard(nameof(HeiYanQuanTool), 0),
                new DragToTarget(nameof(HeiYanQuanTool), Level5Nodes.PatchPlace(true, 0)),
                new DragToTarget(nameof(HeiYanQuanTool), Level5Nodes.PatchPlace(false, 0)),
            ]).Play(c.Hands, tool));
            c.Hands.Wait(1);
        }),
        ["the massager half-way over a circle, its progress posting"] = (c => c.StartAt<HeiYanQuanTool>(), (c, tool) =>
        {
            Assert.Null(new ChooseCard(nameof(HeiYanQuanTool), 3).Play(c.Hands, tool));
            // Being draggable is not enough here: the massager's own animation object must be
            // active too, or the grab could come before it is on screen.
            Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && tool.mainAnim!.gameObject.activeSelf, 5));
            Assert.Null(c.Hands.Grab(tool));
            // One pass spread over 20 frames touches the circle without finishing it, which keeps
            // the step part-way.
            c.Hands.AimWorkingEndAt(tool, Level5Session.Layers.heiyanquanRightSR!.transform.position, 20);
            c.Hands.Release();
        }),
        ["the concealer half blended, its rub looping"] = (c => c.StartAt<ZheXiaTool>(), (c, tool) =>
        {
            // DabOrder expands into one drag per hinted spot, and the hold comes last because the
            // blend follows the dabs. The hold of 2 stays short of the five seconds a full blend
            // takes, so the tone is left partly mixed.
            Assert.Null(new InTurn(nameof(ZheXiaTool),
            [
                new ChooseCard(nameof(ZheXiaTool), 0),
                .. Level5PlayScript.DabOrder.Select(k => new DragToTarget(nameof(ZheXiaTool), Level5Nodes.ConcealerHint(k))),
                new HoldWhenHinted(nameof(ZheXiaTool), Level5Nodes.Face, 2),
            ]).Play(c.Hands, tool));
        }),
        ["the contour half painted, its bar posting"] = (c => c.StartAt<YinYingTool>(), (c, tool) =>
        {
            Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 5));
            Assert.Null(c.Hands.Grab(tool));
            c.Hands.AimWorkingEndAt(tool, Level5Session.Layers.fenbingSR!.transform.position, 20);
            c.Hands.Release();
        }),
        ["the shading brush stroking her nose, buzzing and sounding"] = (c => c.StartAt<BiZiYinYingTool>(), (c, tool) =>
        {
            Assert.Null(new InTurn(nameof(BiZiYinYingTool), [new DragToTarget(nameof(BiZiYinYingTool), Level5Nodes.NoseShadow)]).Play(c.Hands, tool));
            c.Hands.Wait(0.5f);
        }),
        ["the right lens dropped short of her eye"] = (c => c.StartAt<MeiTongTool>(), (c, tool) =>
        {
            Assert.Null(new ChooseCard(nameof(MeiTongTool), 0).Play(c.Hands, tool));
            // The hint circles are awaited as well, so the lens is dropped while the tool is
            // already showing where it belongs.
            Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && ((MeiTongTool)tool).HintCircles.Count > 0, 5));
            Assert.Null(c.Hands.Grab(tool));
            // The target is measured from the working end after the grab: 2 units to its right and
            // at the same height, wherever the lens was picked up.
            c.Hands.DragTo(tool.ActiveWorkingEnd!.Point + new Vector3(2, 0, 0), 10);
            c.Hands.Release();
        }),
        ["the blush half painted, its bar posting"] = (c => c.StartAt<SaiHongTool>(), (c, tool) => PaintPartly(c, tool, () => Level5Session.Layers.saihongSR[0]!)),
        ["the right lid half shadowed, the brush sound paused"] = (c => c.StartAt<YanYingTool>(), (c, tool) => PaintPartly(c, tool, () => Level5Session.Layers.biyanyingRightSR[0]!)),
        ["the lips half painted"] = (c => c.StartAt<KouHongTool>(), (c, tool) => PaintPartly(c, tool, () => Level5Session.Layers.kouhongSR[0]!)),
        ["the clothes cards open, the finish a moment away"] = (c => c.StartAt<YiFuTool>(), (c, _) => c.Hands.Wait(YiFuTool.CameraSeconds + 0.3f)),
        ["the hairstyle cards open, the finish a moment away"] = (c => c.StartAt<TouFaTool>(), (c, _) => c.Hands.Wait(TouFaTool.CameraSeconds + 0.3f)),
    };

    /// <summary>Picks the first card, waits for the tool to paint and strokes once over the middle of the layer.</summary>
    private static void PaintPartly(Level5Session c, BaseTool tool, Func<SpriteRenderer> layer)
    {
        // The scripted moves take the bare class name while the instantiated object carries a
        // suffix, so "KouHongTool(Clone)" becomes "KouHongTool".
        Assert.Null(new ChooseCard(tool.name.Replace("(Clone)", "", StringComparison.Ordinal), 0).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && tool.GetComponent<DrawableExt>()!.canPaint, 6), "the tool never started painting");
        Assert.Null(c.Hands.Grab(tool));
        // The layer comes as a function so that it is looked up only now, after the card is picked
        // and painting is allowed.
        c.Hands.AimWorkingEndAt(tool, layer().transform.position, 20);
        c.Hands.Release();
    }

    public static TheoryData<string> StepNames() => new(Steps.Keys);

    /// <summary>Leaving posts nothing into the home page: no step finish, no error, and no release hook left to lift papers that are gone.</summary>
    [Theory]
    [MemberData(nameof(StepNames))]
    public void Leaving_in_the_middle_of_a_step_goes_home_without_an_error(string step)
    {
        using var c = new Level5Session();
        var (start, midway) = Steps[step];
        // The inner call runs first, so the step has started before Midway acts on its tool.
        midway(c, start(c));
        c.LeaveHomeQuietly();
        // The hook is static and would outlive the session, so a handler left on it would reach
        // whatever runs next.
        Assert.Null(InputMgr.OnMouseBtnUp);
    }
}
