/*
 * Checks what the level does to shared state: the camera it borrows while it is loaded and the
 * progress it keeps in PlayerPrefs. The first test gives the camera a colour of its own, enters
 * and unloads the level, and expects that colour back. The second reads the defaults, writes
 * through the data model and compares with the raw keys.
 */
using Game.Care.Engine.Steps;
using Game.Tests.core.modules;
using Logic.Global;
using Logic.Level9;

namespace Game.Tests.care.levels.level9;

public class Level9ModuleTests
{
    [Fact]
    public void The_level_stands_at_the_origin_in_its_blue_opens_the_sampling_step_and_gives_the_camera_its_colour_back()
    {
        using var s = new ModuleSession();
        // The camera must exist before the level is entered, or there would be no earlier colour
        // to give back.
        var camera = (GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject()).gameCamera!;
        camera.backgroundColor = new Color(0.2f, 0.3f, 0.4f, 1);
        s.Enter<Level9Module>();
        Assert.Equal(Level9Module.Background, camera.backgroundColor);
        Assert.Equal(14f, camera.orthographicSize);
        Assert.Equal(Vector2.zero, (Vector2)camera.transform.position);
        Assert.Equal((0, "XiSeTool"), (BaseStepMgr.CurStepIndex, BaseStepMgr.CurStepName));

        ModuleSession.Modules.UnloadCurModule(false);
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f, 1), camera.backgroundColor);
    }

    [Fact]
    public void The_progress_keys_start_at_their_defaults_read_back_what_was_written_and_a_flag_is_only_a_stored_one()
    {
        using var s = new ModuleSession();
        Assert.Equal((0, 3, -1), (Level9DataModel.FinishCount, Level9DataModel.CurUnlockYanYingIndex, Level9DataModel.LastPhotoIndex));
        Assert.All(Enumerable.Range(0, Level9DataModel.YanYingTotalCount), i => Assert.False(Level9DataModel.GetYanYingIsUnLock(i)));

        Level9DataModel.FinishCount = 2;
        Level9DataModel.CurUnlockYanYingIndex = 7;
        Level9DataModel.LastPhotoIndex = 15;
        Level9DataModel.SetYanYingUnlock(4);
        // Written past the data model: a stored 2 must not count as unlocked, only a 1 does.
        PlayerPrefs.SetInt("TiaoSeYanYingUnLockState_5", 2);
        // Reading the raw keys pins their names; renaming one would lose the progress players have
        // already saved.
        Assert.Equal((2, 7, 15), (PlayerPrefs.GetInt("TiaoSeFinishCount"), PlayerPrefs.GetInt("TiaoSe_CurUnlockYanYingIndex"), PlayerPrefs.GetInt("TiaoSe_PrePhotoIndex")));
        Assert.Equal(1, PlayerPrefs.GetInt("TiaoSeYanYingUnLockState_4"));
        Assert.True(Level9DataModel.GetYanYingIsUnLock(4));
        Assert.False(Level9DataModel.GetYanYingIsUnLock(5));
    }
}
