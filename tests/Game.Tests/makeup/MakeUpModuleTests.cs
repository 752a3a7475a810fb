using Game.MakeUp;

namespace Game.Tests.MakeUp;

/// <summary>
/// The module and its step manager: a client entered with her saved state, the start counted, the steps of the strip
/// by channel, tools swapped one at a time, the photo finishing a client once and unlocking the next, and the reset a
/// photo leaves for her next visit.
/// </summary>
public sealed class MakeUpModuleTests
{
    private static void Reenter(MakeUpSession m, string role)
    {
        ModuleMgr.Ins.ReloadCurModule(ValueTuple.Create(role));
        Assert.True(m.s.Game.StepWhileWaiting(() => MakeUpSession.Steps.RoleName == role && MakeUpSession.Steps.RoleLayer.IsAlive()
            && !m.s.IsShown<Game.Screens.LoadUI>(), 60), $"{role} did not come in");
    }

    [Fact]
    public void Entering_brings_her_in_with_her_atlases_counts_the_start_and_opens_the_hud_once()
    {
        using var m = new MakeUpSession();
        m.Enter("juese_16");
        var steps = MakeUpSession.Steps;
        Assert.Equal(("juese_16", "juese_16", "juese_16"), (MakeUpDataModel.MakeUpRoleName, MakeUpDataModel.SaveMakeUpRoleName, steps.RoleLayer!.name));
        Assert.Equal((2, 3, 3), (MakeUpSession.Module.levelCount, MakeUpDataModel.CurMakeUpRoleLevelCount, MiniGameDataModel.CurLevelIndex));
        Assert.NotNull(steps.NativeIconSa!.GetSprite("saihong0"));
        Assert.NotNull(steps.NativeIconSa.GetSprite("yanjing3"));
        Assert.NotNull(steps.TyIconSa);
        Assert.NotNull(steps.SDIconSa);
        Assert.True(m.s.IsShown<Game.Screens.GameUI>());
        Reenter(m, "juese_16");
        Assert.True(m.s.IsShown<Game.Screens.GameUI>());
        var opens = m.s.Analytics("minigame_open");
        Assert.Equal(2, opens.Count);
        Assert.Contains("number:5|level:3|again:1", opens[0]);
        Assert.Contains("again:-1", opens[1]);
        Assert.Contains(m.s.Analytics("makeup"), l => l.Contains("gamestart", StringComparison.Ordinal) && l.Contains("role:3", StringComparison.Ordinal));
        Assert.Empty(m.s.Game.Log(LogType.Error));
    }

    [Theory]
    [InlineData("GoogleAndroid", 2, 14)]
    [InlineData("GoogleAndroid", 0, 13)]
    [InlineData("Android", 2, 13)]
    [InlineData("iOS", 1, 14)]
    public void The_face_pattern_step_goes_on_android_and_with_the_theme_switch_off(string channel, int sjbSwitch, int count)
    {
        using var m = new MakeUpSession();
        AppConst.ChannelMacro = channel;
        ConfigMgr.Ins.ConfigModel.SJBSwitch = sjbSwitch;
        m.Enter("juese_15");
        Assert.Equal(count, MakeUpSession.Steps.AllStep.Count);
        Assert.Equal(count == 14, MakeUpSession.Steps.AllStep.Contains(StepMgr.MianWen));
        Assert.Equal(StepMgr.SaiHong, MakeUpSession.Steps.AllStep[0]);
    }

    [Fact]
    public void Choosing_steps_swaps_their_tools_one_at_a_time_and_a_step_without_a_tool_keeps_the_one_there()
    {
        using var m = new MakeUpSession();
        m.Enter("juese_15");
        m.Choose(StepMgr.SaiHong);
        var blush = MakeUpSession.Steps.CurTool!;
        m.Choose(StepMgr.YanYing);
        m.s.Step(2);
        Assert.False(blush.IsAlive());
        var shadow = MakeUpSession.Steps.CurTool!;
        Assert.Equal("YanYingTool(Clone)", shadow.name);
        AssetCatalogue.Register(StepMgr.ToolKey(StepMgr.YanXian), () => null);
        MakeUpSession.Steps.OnStepChanged(StepMgr.YanXian);
        m.s.Step(5);
        Assert.Equal((StepMgr.YanYing, shadow), (MakeUpSession.Steps.CurStepName, MakeUpSession.Steps.CurTool));
        Assert.True(shadow.IsAlive());
        Assert.False(UIMgr.Current.objRayMask!.activeSelf);
    }

    [Fact]
    public void The_first_clients_photo_unlocks_the_second_once_and_a_second_photo_changes_nothing()
    {
        using var m = new MakeUpSession();
        MakeUpDataModel.SetRoleSchedule("juese_15", 81);
        m.Enter("juese_15");
        EventMgr.Notify(EGameLife.OnGameWin);
        Assert.Equal((2, 1, 0), (MakeUpDataModel.GetRoleState("juese_15"), MakeUpDataModel.GetRoleState("juese_38"), MakeUpDataModel.GetRoleState("juese_16")));
        Assert.Equal((1, 1, false), (MakeUpDataModel.SaveCurMakeUpRoleLevelCount, MakeUpDataModel.GetRoleGameSchedule(), MakeUpDataModel.MakeUpRoleIsUnLock));
        Assert.Contains("role:1|point:81", Assert.Single(m.s.Analytics("makeup"), l => l.Contains("gameover", StringComparison.Ordinal)));

        MakeUpDataModel.SetRoleState("juese_38", 0);
        Reenter(m, "juese_15");
        EventMgr.Notify(EGameLife.OnGameWin);
        Assert.Equal((0, 1), (MakeUpDataModel.GetRoleState("juese_38"), MakeUpDataModel.SaveCurMakeUpRoleLevelCount));
        Assert.Single(m.s.Analytics("makeup"), l => l.Contains("gameover", StringComparison.Ordinal));
    }

    [Fact]
    public void The_tenth_clients_photo_unlocks_the_eleventh_and_the_last_ones_unlocks_the_mode()
    {
        using var m = new MakeUpSession();
        m.Enter("juese_20");
        EventMgr.Notify(EGameLife.OnGameWin);
        Assert.Equal((1, 10, false), (MakeUpDataModel.GetRoleState("juese_24"), MakeUpDataModel.SaveCurMakeUpRoleLevelCount, MakeUpDataModel.MakeUpRoleIsUnLock));
        Reenter(m, "juese_24");
        EventMgr.Notify(EGameLife.OnGameWin);
        Assert.Equal((2, 11, true), (MakeUpDataModel.GetRoleState("juese_24"), MakeUpDataModel.SaveCurMakeUpRoleLevelCount, MakeUpDataModel.MakeUpRoleIsUnLock));
    }

    [Fact]
    public void A_photo_clears_her_make_up_and_picks_but_keeps_her_score_and_state_and_her_next_visit_briefs_anew()
    {
        using var m = new MakeUpSession();
        const string role = "juese_15";
        AppConst.ChannelMacro = "Android";
        MakeUpDataModel.SetRoleState(role, MakeUpDataModel.RoleUnlocked);
        MakeUpDataModel.SetRoleTask(role, MakeUpDataModel.TaskUnderWay);
        MakeUpDataModel.SetRoleSchedule(role, 81);
        foreach (var step in StepMgr.AllSteps)
        {
            ProgressMgr.Ins.SetMakeUpIndex(role, step, 1);
            MakeUpDataModel.SetRoleCurMakeup(role, step, 1);
            MakeUpDataModel.SetRoleMakeup(role, step, [1, 2, 0]);
        }
        m.Enter(role);
        m.Choose(StepMgr.TouFa);
        MakeUpSession.Tasks.SaveScore("toufa1");
        MakeUpDataModel.SetRoleSchedule(role, 81);

        MakeUpDataModel.ClearForNextVisit(role);

        Assert.Equal(0f, MakeUpSession.Tasks.SumScore);
        foreach (var step in MakeUpSession.Steps.AllStep)
        {
            Assert.Equal((-1, -1), (ProgressMgr.Ins.GetMakeUpIndex(role, step), MakeUpDataModel.GetRoleCurMakeup(role, step)));
            Assert.Empty(MakeUpDataModel.GetRoleMakeup(role, step));
        }
        // the face pattern is not on this strip, so its records are not the strip's to clear
        Assert.Equal((1, 1), (ProgressMgr.Ins.GetMakeUpIndex(role, StepMgr.MianWen), MakeUpDataModel.GetRoleCurMakeup(role, StepMgr.MianWen)));
        Assert.Equal((MakeUpDataModel.TaskPhotographed, true, 81, MakeUpDataModel.RoleUnlocked),
            (MakeUpDataModel.GetRoleTask(role), MakeUpDataModel.GetClearRoleSchedule(role), MakeUpDataModel.GetRoleSchedule(role), MakeUpDataModel.GetRoleState(role)));
        var (_, _, state) = m.TaskInfo();
        Assert.Equal(MakeUpDataModel.TaskPhotographed, state);
    }

    [Fact]
    public void A_new_player_has_every_client_locked_and_unbriefed_and_continues_nowhere()
    {
        using var game = new GameTestHost();
        foreach (var role in MiniGameDataModel.roleList)
            Assert.Equal((0, 0, 0, false, 0), (MakeUpDataModel.GetRoleState(role), MakeUpDataModel.GetRoleTask(role), MakeUpDataModel.GetRoleSchedule(role),
                MakeUpDataModel.GetClearRoleSchedule(role), MakeUpDataModel.GetRoleMakeup(role, StepMgr.SaiHong).Length));
        Assert.Equal((-1, "juese_15"), (MakeUpDataModel.SaveCurMakeUpRoleLevelCount, MakeUpDataModel.SaveMakeUpRoleName));
    }
}
