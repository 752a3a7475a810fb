using Game.Screens;

namespace Game.Tests.core.modules;

/// <summary>What "--module NAME" does: every module is entered from home and left again with Esc.</summary>
public class ModuleLauncherTests
{
    public static TheoryData<string> Scenes() => new(ModuleMgr.ModuleSceneNames());

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_module_is_entered_and_left_with_back(string scene)
    {
        using var s = new ModuleSession();
        Assert.True(ModuleLauncher.Launch(scene));
        Assert.True(s.StepUntil(() => s.Log.Contains($"Module: entered {scene}; Esc goes back home")), $"{scene} was not entered");
        Assert.Equal(scene, ModuleMgr.Ins.CurModule!.SceneName);
        // needle felting plays its level in a scene of its own, "MaoZhanGame"
        Assert.StartsWith(scene, SceneManager.activeScene.name);

        s.Game.Host.Keys.Press(KeyCode.Escape);
        // a care level and the make-up mode ask first, as their home button does
        if (ModuleMgr.Ins.CurModule is { CurModuleType: ModuleType.Care } or Game.MakeUp.MakeUpModule)
        {
            Assert.True(s.StepUntil(() => ModuleSession.UI.GetUI<DoubleBtnPopupUI>() is { activeSelf: true }, 60), $"{scene} did not ask to leave");
            // a camera on its way blocks taps; a player waits for it
            s.StepUntil(() => ModuleSession.UI.objRayMask is not { activeSelf: true }, 600);
            s.Tap(ModuleSession.UI.GetUI<DoubleBtnPopupUI>()!.btnConfirm);
        }
        Assert.True(s.StepUntil(() => s.Log.Contains($"Module: left {scene}, back home")), $"{scene} was not left");
        Assert.IsType<GlobalModule>(ModuleMgr.Ins.CurModule);
        Assert.DoesNotContain(s.Game.Host.LogLines, l => l.type == LogType.Error);
    }

    [Fact]
    public void A_name_that_is_no_module_scene_is_refused_with_the_known_names()
    {
        using var s = new ModuleSession();
        Assert.False(ModuleLauncher.Launch("Level11"));
        Assert.Contains(s.Log, l => l.StartsWith("No module has the scene \"Level11\". Modules: BaleGame, BlankLevel, DemoLevel, FeltDemo, FeltHall, Level1, Level10,"));
        Assert.False(ModuleLauncher.Launch(""));
    }

    [Fact]
    public void The_module_list_is_the_fifteen_scenes_of_the_game_and_the_developer_demos()
    {
        Assert.Equal(
            ["BaleGame", "BlankLevel", "DemoLevel", "FeltDemo", "FeltHall", "Level1", "Level10", "Level2", "Level3", "Level4", "Level5", "Level6", "Level7", "Level8", "Level9", "MakeUp", "MakeUpFixture", "MaoZhan", "PackMaster", "PaintDemo", "PeelCardFixture", "RoleDemo", "StorageStory"],
            ModuleMgr.ModuleSceneNames());
    }
}
