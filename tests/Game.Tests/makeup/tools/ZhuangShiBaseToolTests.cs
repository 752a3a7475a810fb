using Game.Care.Engine.Hud;
using Game.MakeUp;
using Game.MakeUp.Tools;
using Logic.Global;

namespace Game.Tests.MakeUp.Tools;

/// <summary>
/// The decoration steps: a card dresses her at once and scores at once, another card replaces it, and tapping the
/// selected card takes it off for good (her own hair or top back, no card, no score, nothing replayed); the step
/// opened again puts her last card back on a moment after its cards; picks fit the step's short saved record.
/// </summary>
public sealed class ZhuangShiBaseToolTests
{
    private const string Role = "juese_16";

    private static MakeUpSession Start(string step)
    {
        var m = new MakeUpSession(realTools: DecorationToolTemplates.Steps);
        m.Enter(Role);
        MiniGameDataModel.CurTotalStarCount = 1_000_000;
        MakeUpSession.Tasks.ChooseTask(Role, [new TaskMatchItemConfigData { taskIndex = 0, highMatchItems = [MakeUpCardIcons.NativeName(step, 2)] }], resume: false);
        Open(m, step);
        return m;
    }

    private static void Open(MakeUpSession m, string step)
    {
        m.Choose(step);
        Assert.True(m.s.StepUntil(() => ToolSelectUI.Open is { } bar && bar.allSelectCard.Count > 0, 60), "the cards did not open");
        Assert.True(m.s.StepUntil(() => !UIMgr.Current.objRayMask!.activeSelf, 120), "the camera did not settle");
        m.s.StepSeconds(ToolSelectUI.SlideInSeconds);
    }

    private static List<SelectCard> Cards => ToolSelectUI.Open!.allSelectCard;
    private static ZhuangShiBaseTool Tool => (ZhuangShiBaseTool)MakeUpSession.Steps.CurTool!;
    private static int Percent => TaskDataModel.SchedulePercent(MakeUpSession.Tasks.SumScore);

    private static void Tap(MakeUpSession m, int card)
    {
        m.s.Tap(Cards[card]);
        m.s.StepSeconds(SelectCard.AnimaDuration + 0.05f);
    }

    /// <summary>The cards whose layers show, as "1,2".</summary>
    private static string Shown => string.Join(",", Tool.ShowSrList.Select((l, i) => (l, i)).Where(p => p.l.gameObject.activeSelf).Select(p => p.i));

    public static TheoryData<string, string?> Steps => new()
    {
        { StepMgr.TouFa, nameof(RoleLayerMode.toufaoriginalSR) },
        { StepMgr.YiFu, nameof(RoleLayerMode.yifuoriginalSR) },
        { StepMgr.ErHuan, null },
        { StepMgr.XiangLian, null },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_card_dresses_her_another_replaces_it_and_tapping_it_again_takes_it_off_with_its_score(string step, string? own)
    {
        using var m = Start(step);
        var origin = own is null ? null : (SpriteRenderer)typeof(RoleLayerMode).GetField(own)!.GetValue(MakeUpSession.Layers)!;
        Assert.Same(origin, Tool.OriginSr);
        bool? OwnShown() => origin?.gameObject.activeSelf;
        bool? dressed = origin is null ? null : false, bare = origin is null ? null : true;
        Assert.Equal((bare, ""), (OwnShown(), Shown));

        Tap(m, 1);
        Assert.Equal(("1", dressed, 1, 5), (Shown, OwnShown(), Tool.MakeUpIndex, Percent));

        // another card: the first comes off, her own stays off, and the task's card scores in full
        Tap(m, 2);
        Assert.Equal(("2", dressed, 2, 7), (Shown, OwnShown(), Tool.MakeUpIndex, Percent));

        // the same card again: off for good
        Tap(m, 2);
        Assert.Equal(("", bare, ProgressMgr.NoCard, 0), (Shown, OwnShown(), Tool.MakeUpIndex, Percent));
        Assert.Equal(ProgressMgr.NoCard, MakeUpDataModel.GetRoleCurMakeup(Role, step));
        Assert.Equal(0, MakeUpDataModel.GetRoleSchedule(Role));

        // nor does it come back when the step opens again, or on her next visit
        Open(m, StepMgr.YanJing == step ? StepMgr.ErHuan : StepMgr.YanJing);
        Open(m, step);
        m.s.StepSeconds(ZhuangShiBaseTool.ReplaySeconds + 0.1f);
        Assert.Equal(("", bare), (Shown, OwnShown()));
        Assert.DoesNotContain(Cards, c => c.IsSelected);
        // the cards she bought stay free
        Assert.Equal([0, 1, 2], Cards.Where(c => c.CurSelectCardState == SelectCardState.isUnLock).Select(c => c.Index));
    }

    [Fact]
    public void The_step_opened_again_puts_her_last_card_back_on_a_moment_after_its_cards()
    {
        using var m = Start(StepMgr.TouFa);
        Tap(m, 3);
        Open(m, StepMgr.ErHuan);
        m.Choose(StepMgr.TouFa);
        Assert.True(m.s.StepUntil(() => ToolSelectUI.Open is { } bar && bar.allSelectCard.Count > 0, 60));
        Assert.DoesNotContain(Cards, c => c.IsSelected);
        m.s.StepSeconds(ZhuangShiBaseTool.ReplaySeconds + 0.1f);
        Assert.Equal([3], Cards.Where(c => c.IsSelected).Select(c => c.Index));
        Assert.Equal(("3", false, 3), (Shown, MakeUpSession.Layers.toufaoriginalSR!.gameObject.activeSelf, Tool.MakeUpIndex));
        Assert.Equal(5, Percent);
    }

    [Fact]
    public void Two_hundred_picks_in_one_step_fit_its_ninety_nine_entry_record()
    {
        using var m = Start(StepMgr.ErHuan);
        for (int i = 0; i < 200; i++) Tap(m, 1 + i % 3);
        var saved = MakeUpDataModel.GetRoleMakeup(Role, StepMgr.ErHuan);
        Assert.Equal(ZhuangShiBaseTool.DecorationSaveBufferLength, saved.Length);
        Assert.Equal([1, 2, 3], saved.Where(c => c != 0));
        Assert.Equal((2, "2"), (MakeUpDataModel.GetRoleCurMakeup(Role, StepMgr.ErHuan), Shown));
        Assert.DoesNotContain(m.Warnings, w => w.Contains("Make-up", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(StepMgr.ErHuan, 0, 6.5f, 15)]
    [InlineData(StepMgr.XiangLian, 0, 0, 15)]
    [InlineData(StepMgr.YiFu, 0, -3, 21)]
    public void Each_tool_frames_what_it_dresses(string step, float x, float y, float size)
    {
        using var m = Start(step);
        var camera = GameCamera.Current;
        Assert.Equal(x, camera.CameraPos.x, 2);
        Assert.Equal(y, camera.CameraPos.y, 2);
        Assert.Equal(size, camera.gameCamera!.orthographicSize, 2);
    }
}
