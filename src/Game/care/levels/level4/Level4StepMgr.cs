using Logic.Global;
using Game.Care.Engine.Steps;

namespace Logic.Level4;

/// <summary>
/// Care level 4's steps: the entrance, the hair wash and the skin care, the make-up, then the choices of hair,
/// optionally a face pattern and a head accessory, and clothes. The face pattern is left out on the "Android" channel.
/// The client blinks from a step's finish until the next step starts.
/// </summary>
public sealed class Level4StepMgr : BaseStepMgr
{
    public const float EndCameraSize = 20;
    public const float EndCameraSeconds = 0.5f;

    private static readonly string[] Before = ["RuChangTool", "XiTouTool", "QuDouTool", "HeiTouTool", "ZuiBuHuLiTool", "MianMoTool",
        "XiuMeiTool", "HuaMeiTool", "SaiHongTool", "YanYingTool", "KouHongTool", "HairTool"];


    /// <summary>The level's tool names in play order for a configuration: 13, 14 or 15 steps.</summary>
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
        Role4Controller.Ins?.winkMgr.StartWink();
    }

    public override void OnStartNextStep(ITuple? obj)
    {
        base.OnStartNextStep(obj);
        Role4Controller.Ins?.winkMgr.StopWink();
    }

    public override void OnLevelEnd()
    {
        base.OnLevelEnd();
        var camera = GameCamera.Ins!;
        if (Role4Controller.Ins?.roleLayer?.mianmoSR is { } mask) camera.FocusTo(mask.transform, EndCameraSeconds);
        camera.ResizeCamera(EndCameraSize, EndCameraSeconds, null, Ease.OutQuad);
    }
}
