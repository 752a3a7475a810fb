using Game.MakeUp;
using Game.Screens;

namespace Game.Tests.MakeUp;

/// <summary>The photo road: the strip's photo button, the shutter, her gallery picture, the client finished and reset, and the win screen.</summary>
public sealed class MakeUpPhotoTests
{
    [Fact]
    public void The_shutter_writes_her_gallery_jpeg_finishes_her_and_opens_the_win_screen()
    {
        using var m = new MakeUpSession();
        const string role = "juese_15";
        MakeUpDataModel.SetRoleState(role, MakeUpDataModel.RoleUnlocked);
        m.Enter(role);
        MakeUpSession.Chat!.OnBtnStartTaskClick();
        Assert.True(m.s.StepUntil(() => MakeUpSession.Strip is not null && MakeUpSession.Steps.CurTool.IsAlive(), 60));
        m.s.Step(3);
        MakeUpSession.Tasks.SaveScore("saihong3");
        ProgressMgr.Ins.SetMakeUpIndex(role, StepMgr.SaiHong, 3);
        m.s.Tap(MakeUpSession.Strip!.btnCaputer);
        // the camera frames her face first, and input waits for it
        Assert.True(m.s.StepUntil(() => m.s.IsShown<CaptureUI>() && !UIMgr.Current.objRayMask!.activeSelf, 120));
        m.s.Tap(ModuleSessionUI<CaptureUI>()!.btnCapture);
        Assert.True(m.s.StepUntil(() => m.s.IsShown<WinUI_MakeUp>(), 60 * 5), "the win screen did not open");

        var path = MakeUpPhoto.PathOf(role);
        Assert.Equal(Path.Combine(Application.persistentDataPath, "gallery", role + ".jpg"), path);
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(path)));
        Assert.Equal((520, 660), (picture.width, picture.height));
        // she and her backdrop are in it: nothing of it is left black
        Assert.DoesNotContain(picture.GetPixels32(), p => p.r + p.g + p.b < 30);
        Assert.Equal(0xFF, File.ReadAllBytes(path)[0]);
        Assert.Equal((MakeUpDataModel.RoleFinished, MakeUpDataModel.RoleUnlocked, MakeUpDataModel.TaskPhotographed, true, -1, 0f),
            (MakeUpDataModel.GetRoleState(role), MakeUpDataModel.GetRoleState("juese_38"), MakeUpDataModel.GetRoleTask(role),
             MakeUpDataModel.GetClearRoleSchedule(role), ProgressMgr.Ins.GetMakeUpIndex(role, StepMgr.SaiHong), MakeUpSession.Tasks.SumScore));
        Assert.Equal(5, MakeUpDataModel.GetRoleSchedule(role));
        Assert.Equal(Logic.Global.RenderLayers.Photo, MakeUpSession.Layers.gameObject.layer);
        Assert.Empty(m.s.Game.Log(LogType.Error));
    }

    [Theory]
    [InlineData("../juese_15")]
    [InlineData("")]
    public void A_client_name_that_is_no_plain_file_name_gets_no_photo_path(string role) => Assert.Equal("", MakeUpPhoto.PathOf(role));

    private static T? ModuleSessionUI<T>() where T : BaseUI => Game.Tests.core.modules.ModuleSession.UI.GetUI<T>();
}
