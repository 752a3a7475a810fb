using Game.Care.Engine.Autoplay;
using Game.MakeUp;
using Game.MakeUp.Tools;
using Game.Screens;

namespace Game.Tests.MakeUp.Autoplay;

/// <summary>The scripted player of the make-up mode, from start-up: the brief, every decoration step put on, off and on again, the photo and the win screen.</summary>
public sealed class MakeUpPlayScriptTests
{
    [Fact]
    public void The_scripted_player_dresses_her_in_every_decoration_step_and_takes_her_photo()
    {
        using var game = new GameTestHost(runStartup: true);
        Assert.True(ModuleLauncher.Launch(MiniGameBaseModule.MakeUpSceneName));
        var lines = new List<string>();
        var result = new ScriptedPlayer(game.Host, lines.Add).Play(MiniGameBaseModule.MakeUpSceneName);
        Assert.True(result.Finished, result.Message + "\n" + string.Join("\n", lines));
        var role = MakeUpDataModel.MakeUpRoleName!;
        var offered = StepMgr.Ins.AllStep.Except(StepSelectUI.Excluded(role)).Intersect(DecorationToolTemplates.Steps).ToList();
        Assert.NotEmpty(offered);
        Assert.All(offered, step => Assert.Contains(lines, l => l.StartsWith(step + ": done", StringComparison.Ordinal)));
        // each decoration scored 0.7 or 1 of the 13 steps
        int percent = MakeUpDataModel.GetRoleSchedule(role);
        Assert.InRange(percent, TaskDataModel.SchedulePercent(offered.Count * TaskDataModel.OtherScore / TaskDataModel.TaskToolList.Count), 100);
        Assert.Contains($"{percent}%", lines[^1]);
        Assert.True(UIMgr.Ins!.GetUI<WinUI_MakeUp>() is { activeSelf: true });
        Assert.Equal(MakeUpDataModel.RoleFinished, MakeUpDataModel.GetRoleState(role));
        Assert.Empty(game.Log(LogType.Error));
    }
}
