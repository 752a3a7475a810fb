/*
 * Checks that a player can go home from the middle of a step without leaving anything of the level
 * behind. Each entry of the step table pairs the index of a step with an action that brings it
 * halfway. The single theory plays up to that step, runs the action, leaves through the home
 * button and then inspects the module, input mask, camera, sounds and log.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Tests.core.modules;
using Logic.Global;
using Logic.Level9;
using Logic.Level9._RoleController;

namespace Game.Tests.care.levels.level9;

public class LeaveMidStepTests
{

    /// <summary>How far into each step the player gets before leaving, with its sounds, tweens and timers running.</summary>
    private static readonly Dictionary<string, (int Step, Action<ModuleSession, PlayerHands, BaseTool> Midway)> Steps = new()
    {
        ["a sample being painted"] = (0, (s, hands, _) =>
        {
            // The press is not released here, so the stroke is still under way when the action
            // returns; the test lets go just before leaving.
            hands.Press(Level9Scene.PalettePosition + (Vector3)Level9Scene.SampleCentres[0]);
            hands.DragTo(Level9Scene.PalettePosition + (Vector3)Level9Scene.SampleCentres[0] + new Vector3(0.8f, 0.5f, 0), 10);
        }),
        ["the palette on its way up, mixing"] = (1, (s, hands, _) => s.Step(3)),
        ["an eye being painted"] = (2, (s, hands, tool) =>
        {
            // The brush may paint only once a pattern is confirmed and a colour tapped, so both
            // come before the grab.
            Level9Fixtures.TakeFirstColour(s, hands, (Logic.Level9.HuLiTool.YanYingTool)tool);
            hands.Grab(tool);
            hands.AimWorkingEndAt(tool, Role9Controller.Loaded.rightYanYingList[0].transform.position, 10);
        }),
    };

    public static TheoryData<string> StepNames() => new(Steps.Keys);

    [Theory]
    [MemberData(nameof(StepNames))]
    public void Leaving_in_the_middle_of_a_step_goes_home_with_nothing_left_running(string step)
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var (index, midway) = Steps[step];
        var tool = Level9Fixtures.PlayUpTo(s, hands, index);
        midway(s, hands, tool);

        hands.Release();
        s.TapHomeAndConfirm();
        // Gives the change of module time to complete before the state is read.
        s.StepSeconds(4);

        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
        Assert.False(UIMgr.Current.objRayMask!.activeSelf);
        Assert.Equal(RenderLayers.GameCameraMask, GameCamera.Current.gameCamera!.cullingMask);
        // Sounds are matched by the clip name's prefix, so those of the home screen may go on
        // playing.
        Assert.Empty(AudioMgr.Ins.WorkingSources.Where(a => a.clip?.name.StartsWith("Level9", StringComparison.Ordinal) == true).Select(a => a.clip!.name));
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }
}
