using Game.Care.Engine.Hud;
using Logic.Global;
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level6;
using Logic.Level6.HuLiTool;

namespace Game.Tests.care.levels.level6;

public class Level6StepTests
{
    public static TheoryData<string> LiftedTools() => new([nameof(JiaoZhiXiaoDuZhunBeiTool), nameof(DaMoTool), nameof(JianZhiJiaTool)]);

    /// <summary>
    /// The tweezers, the grinder and the clipper are lifted to their target: any height above it counts, but only
    /// within its width; lifted as high beside it, nothing happens.
    /// </summary>
    [Theory]
    [MemberData(nameof(LiftedTools))]
    public void A_lifted_tool_counts_above_its_target_only_within_the_targets_width(string name)
    {
        using var c = new Level6Session();
        BaseTool tool = name switch
        {
            nameof(JiaoZhiXiaoDuZhunBeiTool) => c.StartAt<JiaoZhiXiaoDuZhunBeiTool>(),
            nameof(DaMoTool) => c.StartAt<DaMoTool>(),
            _ => c.StartVia<JianZhiJiaTool, DaMoTool>(),
        };
        var target = name == nameof(JiaoZhiXiaoDuZhunBeiTool) ? ((JiaoZhiXiaoDuZhunBeiTool)tool).JiuJingTransform! : Level6Session.Foot.ZhiJiaTransform!;
        float halfWidth = target.GetComponent<BoxCollider2D>()!.size.x / 2;
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && tool.ActiveWorkingEnd is not null, 10));
        c.Hands.Wait(0.3f);

        c.Hands.Grab(tool);
        float side = target.position.x + halfWidth + 0.6f;
        c.Hands.AimWorkingEndAt(tool, new Vector3(side, tool.CheckPoint.y, 0), frames: 20);
        c.Hands.AimWorkingEndAt(tool, new Vector3(side, target.position.y + 0.5f, 0), frames: 20);
        c.Hands.Hold(0.3f);
        c.Hands.Release();
        Assert.True(tool.IsCanDrag, "lifted beside the target, the check fired");
        Assert.True(tool.CheckPoint.y > target.position.y && Math.Abs(tool.CheckPoint.x - target.position.x) > halfWidth);

        Assert.Null(c.Hands.DragWorkingEnd(tool, target.position + new Vector3(0, 0.5f, 0)));
        Assert.False(tool.IsCanDrag, "lifted over the target, the check did not fire");
    }

    /// <summary>The foot leaves with its basin while the cotton is soaked, so no empty basin is left, and both come back for the dab.</summary>
    [Fact]
    public void While_the_cotton_is_soaked_the_foot_and_its_basin_are_away_and_both_come_back()
    {
        using var c = new Level6Session();
        c.StartAt<JiaoZhiXiaoDuZhunBeiTool>();
        Assert.True(c.Hands.WaitUntil(() => !Level6Session.Role.gameObject.activeSelf, 5));
        Assert.False(Level6Session.Foot.objBackGround!.activeSelf, "the basin stayed without the foot");
        var dab = c.StartVia<JiaoZhiXiaoDuTool, JiaoZhiXiaoDuZhunBeiTool>();
        Assert.True(Level6Session.Role.gameObject.activeSelf);
        Assert.True(Level6Session.Foot.objBackGround!.activeSelf);
        Assert.NotNull(dab);
    }

    /// <summary>The cutting bar comes in once the camera has closed in, and lies whole inside the view while it fills.</summary>
    [Fact]
    public void The_cutting_bar_lies_inside_the_window_while_it_fills()
    {
        using var c = new Level6Session();
        var tool = c.StartVia<JianZhiJiaTool, DaMoTool>();
        c.Play(tool);
        Assert.True(c.Hands.WaitUntil(() => tool.bar!.activeInHierarchy && tool.barFill!.fillAmount > 0.1f, 5), "the bar did not fill");
        var camera = GameCamera.Current;
        var bounds = tool.bar!.GetComponent<SpriteRenderer>()!.bounds;
        Assert.InRange(bounds.min.x, camera.CurLeftBorder, camera.CurRightBorder);
        Assert.InRange(bounds.max.x, camera.CurLeftBorder, camera.CurRightBorder);
        Assert.InRange(bounds.min.y, camera.CurDownBorder, camera.CurUpBorder);
    }

    /// <summary>A pick in the first second hides the next button until the oil is on, and the step is finished once, then.</summary>
    [Fact]
    public void An_oil_picked_at_once_finishes_the_step_once_when_the_oil_is_on()
    {
        using var c = new Level6Session();
        var tool = c.StartVia<TuHuJiaYouTool, BaHanMaoTool>();
        c.Finishes.Clear();
        Assert.True(c.Hands.WaitUntil(() => ToolSelectUI.Open?.allSelectCard.Count == 4, 2));
        c.Hands.TapUI(ToolSelectUI.Open!.allSelectCard[2].GetComponent<RectTransform>()!);
        Assert.Equal(2, tool.ChosenOil);
        c.Hands.Wait(1.5f);
        Assert.Empty(c.Finishes);
        Assert.False(c.Hands.StepFinished);

        Assert.Null(new DragToTarget(nameof(TuHuJiaYouTool), Level6Nodes.OnFoot(Level6Nodes.Nails)).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => c.Hands.StepFinished, 10), "the oil never finished");
        c.Hands.Wait(1);
        Assert.Single(c.Finishes);
        var coats = Level6Session.Foot.liangLiangCen;
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i / 5 == 2), coats.Select(coat => coat.activeSelf));
        Assert.False(Level6Session.Foot.jiaoZheng!.activeSelf);
    }

    /// <summary>Without a pick the step is done one second in, once, and the next button ends the level with no oil on the nails.</summary>
    [Fact]
    public void Without_an_oil_the_next_button_ends_the_level_with_bare_nails_once_the_foot_is_patted_goodbye()
    {
        using var c = new Level6Session();
        c.StartVia<TuHuJiaYouTool, BaHanMaoTool>();
        c.Finishes.Clear();
        c.Hands.Wait(0.9f);
        Assert.Empty(c.Finishes);
        Assert.True(c.Hands.WaitUntil(() => c.Hands.StepFinished, 1));
        c.Hands.Wait(1);
        Assert.Single(c.Finishes);

        c.Session.Tap(ModuleSession.UI.GetUI<GameUI>()!.btnNextStep);
        float pressed = Time.time;
        c.Hands.WatchAdverts();
        Assert.True(c.Hands.WaitUntil(() => c.Session.IsShown<CaptureUI>(), 5));
        Assert.True(Time.time - pressed >= Role6Skeleton.LeaveDuration - 0.05f, "the photo came before the foot was patted goodbye");
        Assert.All(Level6Session.Foot.liangLiangCen, coat => Assert.False(coat.activeSelf));
        Assert.Null(ToolSelectUI.Open);
    }

    /// <summary>
    /// The scab page: the hint hand, not an outline on the toe, shows where to act; a touch that does not turn it does nothing; the turn's start finishes the step (the next button
    /// shows only then) and the panel goes even if the page is let go half way.
    /// </summary>
    [Fact]
    public void The_scab_step_is_done_as_the_page_starts_to_turn_and_the_panel_goes_even_if_let_go()
    {
        using var c = new Level6Session();
        var tool = c.StartAt<ZhiLiaoJiaoZhiTool>();
        var panel = ModuleSession.UI.GetUI<GameUI>()!.role6XueJia;
        Assert.True(c.Hands.WaitUntil(() => panel.activeSelf, 5));
        var drawn = panel.GetComponent<RectTransform>()!.GetWorldRect();

        // the hint takes hold on the scab's page, over the panel, and drags right: the one turn that works
        Vector2 Fingertip()
        {
            var hand = tool.slideHand!.GetComponent<RectTransform>()!.GetWorldRect();
            return new Vector2(hand.center.x, hand.yMax);
        }
        Assert.True(tool.slideHand!.activeInHierarchy);
        Assert.Same(panel.transform, tool.slideHand.transform.parent);
        // the toe takes no drag, so no outline invites one there
        Assert.Null(Game.Care.Engine.Outline.DotLine.Shown);
        var start = Fingertip();
        Assert.InRange(start.x, drawn.xMin, drawn.center.x);
        Assert.InRange(start.y, drawn.yMin, drawn.yMax);
        c.Hands.Wait(1);
        Assert.True(Fingertip().x > start.x + 50, "the hint does not drag to the right");
        var left = new Vector2(Mathf.Lerp(drawn.xMin, drawn.xMax, 0.08f), drawn.center.y);
        c.Session.Game.Host.Pointer.Tap(left);
        c.Hands.Wait(1);
        Assert.Empty(c.Finishes);
        Assert.False(c.Hands.StepFinished);
        Assert.True(panel.activeSelf);
        Assert.False(Level6Session.Foot.shangKou[ZhiLiaoJiaoZhiTool.ScabIndex].activeSelf);

        c.Session.Game.Host.Pointer.Press(left);
        c.Session.Game.Host.Pointer.MoveTo(left + new Vector2(drawn.width * 0.3f, 0), 12);
        c.Hands.Release();
        Assert.Single(c.Finishes);
        Assert.True(c.Hands.WaitUntil(() => c.Hands.StepFinished, 1));
        Assert.True(c.Hands.WaitUntil(() => !panel.activeSelf, ZhiLiaoJiaoZhiTool.PanelLinger + 0.5f), "the panel stayed");
    }

    /// <summary>The gift, up in its corner over the scab panel's left end, gives way the moment the panel opens, so a press there turns the page.</summary>
    [Fact]
    public void The_in_level_gift_gives_way_to_the_scab_panel_as_it_opens()
    {
        using var c = new Level6Session();
        var tool = c.StartAt<ZhiLiaoJiaoZhiTool>();
        ModuleSession.UI.OnOpen<LiBaoUI>();
        LiBaoUI? gift = null;
        Assert.True(c.Hands.WaitUntil(() => (gift = ModuleSession.UI.GetUI<LiBaoUI>()) is { activeSelf: true }, 5), "the gift did not open");
        var panel = ModuleSession.UI.GetUI<GameUI>()!.role6XueJia;
        Assert.True(c.Hands.WaitUntil(() => panel.activeSelf, 5));
        Assert.True(gift!.Covers(panel.GetComponent<RectTransform>()!), "the gift no longer lies over the panel: this test shows nothing");
        Assert.False(gift.IsShowing, "the gift still showed over the scab panel as it opened");

        c.Play(tool);
        Assert.Single(c.Finishes);
    }

    /// <summary>The spray bottle stays four units above the camera's lower border, however far down it is dragged.</summary>
    [Fact]
    public void The_spray_bottle_cannot_be_dragged_into_the_bottom_of_the_screen()
    {
        using var c = new Level6Session();
        var tool = c.StartAt<PenHuLiYeTool>();
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 5));
        c.Hands.Wait(0.7f);
        var camera = GameCamera.Current;
        c.Hands.Grab(tool);
        c.Hands.DragTo(new Vector3(camera.CameraPos.x, camera.CurDownBorder + 0.5f, 0), frames: 20);
        Assert.True(tool.DragTarget.position.y >= camera.CurDownBorder + tool.downCount - 0.001f, $"the bottle went down to {tool.DragTarget.position.y}");
        c.Hands.Release();
    }

    /// <summary>The corrector goes on only under the finger: letting go freezes the foot's animation and its creak, pressing resumes both.</summary>
    [Fact]
    public void The_corrector_is_fitted_only_while_the_finger_is_down()
    {
        using var c = new Level6Session();
        var tool = c.StartAt<JIaoZhengQianJiaTool>();
        new SettleIn(nameof(JIaoZhengQianJiaTool), Level6PlayScript.SlideIn).Play(c.Hands, tool);
        new DragToTarget(nameof(JIaoZhengQianJiaTool), Level6Nodes.OnFoot(Level6Nodes.Nails)).Play(c.Hands, tool);
        Assert.True(c.Hands.WaitUntil(() => tool.IsStartPressCheck, 10));
        Assert.True(ModuleSession.UI.GetUI<GameUI>()!.animWuXianShou.activeSelf);
        c.Hands.Wait(0.8f);
        var foot = Level6Session.Role.mainAnim!;
        Assert.Equal(0, foot.timeScale);
        Assert.All(AudioMgr.Ins.WorkingSources.Where(a => a.clip?.name == "Level6Creak"), a => Assert.False(a.isPlaying));

        c.Hands.Press(Level6Session.Foot.footCenter!.position);
        c.Hands.Hold(0.5f);
        Assert.Equal(1, foot.timeScale);
        Assert.Contains(AudioMgr.Ins.WorkingSources, a => a.clip?.name == "Level6Creak" && a.isPlaying);
        c.Hands.Release();
        c.Hands.Wait(0.2f);
        Assert.Equal(0, foot.timeScale);
        Assert.Empty(c.Finishes);

        c.Hands.Press(Level6Session.Foot.footCenter!.position);
        c.Hands.Hold(3);
        c.Hands.Release();
        Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count == 1, 3));
        Assert.True(Level6Session.Foot.jiaoZheng!.activeSelf);
        Assert.False(ModuleSession.UI.GetUI<GameUI>()!.animWuXianShou.activeSelf);
    }
}
