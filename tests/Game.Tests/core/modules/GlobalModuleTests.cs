/*
 * Checks what GlobalModule does around the other modules: fitting frame rate and quality to the
 * device, and restoring the camera and the home screens when a module is left. The quality test
 * calls QualityAdapt directly. The others enter a real module, disturb the state that leaving
 * should restore, and call UnloadCurModule, which makes GlobalModule current again.
 */
using Game.Screens;
using Logic.Global;

namespace Game.Tests.core.modules;

public sealed class GlobalModuleTests
{
    /// <summary>
    /// The limit lies between 2100 and 2101 MB and counts only on Android: an iPhone or a Windows
    /// machine with 1024 MB keeps 60 frames and the default quality.
    /// </summary>
    [Theory]
    [InlineData(2048, RuntimePlatform.Android, 30, 0)]
    [InlineData(2100, RuntimePlatform.Android, 30, 0)]
    [InlineData(2101, RuntimePlatform.Android, 60, QualitySettings.DefaultLevel)]
    [InlineData(3072, RuntimePlatform.Android, 60, QualitySettings.DefaultLevel)]
    [InlineData(1024, RuntimePlatform.IPhonePlayer, 60, QualitySettings.DefaultLevel)]
    [InlineData(1024, RuntimePlatform.WindowsPlayer, 60, QualitySettings.DefaultLevel)]
    public void Only_an_android_device_with_little_memory_runs_at_thirty_frames_and_the_lowest_quality(
        int memoryMb, RuntimePlatform platform, int frameRate, int quality)
    {
        using var game = new GameTestHost();
        AppConst.Environment = AppEnvironment.Dev;
        try
        {
            GlobalModule.QualityAdapt(memoryMb, platform);
        }
        finally
        {
            // The environment is static, so it is put back even if QualityAdapt throws; otherwise
            // later tests would run as Dev.
            AppConst.Environment = AppEnvironment.Production;
        }

        Assert.Equal((frameRate, quality), (Application.targetFrameRate, QualitySettings.GetQualityLevel()));
        // The notice must be logged in the thirty-frame cases and be absent in the others.
        Assert.Equal(frameRate == 30, game.Host.LogLines.Any(l => l.text == $"系统内存：{memoryMb}M，自动降低质量"));
    }

    [Fact]
    public void Leaving_a_mini_game_puts_the_camera_back_at_the_origin_and_size_twelve_at_once()
    {
        using var s = new ModuleSession();
        s.Enter<Game.MiniGames.PackMaster.PackMasterModule>();
        var camera = GameCamera.Current;
        camera.FocusTo(new Vector2(3, -2), 0);
        camera.ResizeCamera(5, 0);
        // Starts a two-second resize that is still running when the module is left, so leaving has
        // to stop it as well as set the size.
        camera.ResizeCamera(18, 2f);
        s.Step(10);

        ModuleSession.Modules.UnloadCurModule(false);

        // Read with no frame stepped since the unload, so the reset cannot be an animation. The
        // check thirty frames later shows that the old resize does not pull the size away from 12
        // again.
        Assert.Equal((0f, 0f, 12f), (camera.CameraPos.x, camera.CameraPos.y, camera.gameCamera!.orthographicSize));
        s.Step(30);
        Assert.Equal(12f, camera.gameCamera.orthographicSize);
    }

    /// <summary>
    /// The count matters for level 8 alone: 0 leads to the home page on the left and 1 to the game
    /// list on the right. Level 3 goes left.
    /// </summary>
    [Theory]
    [InlineData(3, -1, "Left")]
    [InlineData(8, 0, "Left")]
    [InlineData(8, 1, "Right")]
    public void Leaving_a_care_level_reopens_the_home_page_unless_the_carpet_came_from_the_mini_game_side(int level, int carpetFinishCount, string state)
    {
        using var s = new ModuleSession();
        var states = new List<string>();
        EventMgr.RegHandler(EBottomMenuUI.OnRefreshBtnState, msg => states.Add((string)msg![0]!));
        if (level == 8) s.Enter<Logic.Level8.Level8Module>();
        else s.Enter<Logic.Level3.Level3Module>();
        s.StepSeconds(HomePageUI.SlideSeconds);
        // Set before the unload, because the way out reads it to choose the page.
        DefaultNamespace.Logic.Level8.Level8DataModel.FinishCount = carpetFinishCount;

        ModuleSession.Modules.UnloadCurModule(false);

        Assert.True(s.StepUntil(() => s.IsShown<BottomMenuUI>() && states.Count > 0, 600));
        // Several states may be reported on the way home, and the last one is what the menu ends
        // up showing.
        Assert.Equal(state, states[^1]);
        Assert.Equal(state == "Left", s.IsShown<HomePageUI>());
        Assert.Equal(state == "Right", s.IsShown<GameListUI>());
    }
}
