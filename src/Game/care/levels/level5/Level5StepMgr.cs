using Logic.Global;
using Game.Care.Engine.Steps;

namespace Logic.Level5;

/// <summary>
/// Care level 5's steps: the entrance, the skin (blotting, dark circles, concealer), the contour, blush, lenses, eye
/// shadow and lipstick, then the choices of hair, optionally a face pattern and a head accessory, and clothes. The
/// face pattern is left out on the "Android" channel. The client blinks from a step's finish until the next step starts.
/// </summary>
public sealed class Level5StepMgr : BaseStepMgr
{
    public const float EndCameraSize = 20;
    public const float EndCameraSeconds = 0.5f;

    private static readonly string[] Before = ["RuChangTool", "PiFuHuLiTool", "HeiYanQuanTool", "ZheXiaTool", "YinYingTool", "BiZiYinYingTool",
        "SaiHongTool", "MeiTongTool", "YanYingTool", "KouHongTool", "TouFaTool"];


    /// <summary>The level's tool names in play order for a configuration: 12, 13 or 14 steps.</summary>
    public static List<string> StepNames(int sjbSwitch, bool isAndroid)
    {
        var names = new List<string>(Before);
        if (sjbSwitch != 0 && !isAndroid) names.Add("MianWenTool");
        if (sjbSwitch != 0) names.Add("TouShiTool");
        names.Add("YiFuTool");
        return names;
    }

    public override void OnInit()
    {
        base.OnInit();
        StartSteps(StepNames(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid));
    }

    public override void OnStepFinish(ITuple? obj)
    {
        base.OnStepFinish(obj);
        Role5Controller.Ins?.winkMgr.StartWink();
    }

    public override void OnStartNextStep(ITuple? obj)
    {
        base.OnStartNextStep(obj);
        Role5Controller.Ins?.winkMgr.StopWink();
    }

    public override void OnLevelEnd()
    {
        base.OnLevelEnd();
        var camera = GameCamera.Ins!;
        if (Role5Controller.Ins?.roleLayer?.mianmoSR is { } mask) camera.FocusTo(mask.transform, EndCameraSeconds);
        camera.ResizeCamera(EndCameraSize, EndCameraSeconds, null, Ease.OutQuad);
    }
}
