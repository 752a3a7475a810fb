using Game.Care.Engine.Layers;
using Game.Care.Engine.Wink;
using Logic.Global;

namespace Game.Care.Engine.Steps;

/// <summary>
/// A make-over level's steps: the level's own, then the choices of hair, optionally a face pattern and a head
/// accessory, and clothes; the face pattern is left out on the "Android" channel. The client blinks from a step's
/// finish until the next step starts, and the end frames her face.
/// </summary>
public abstract class MakeOverStepMgr : BaseStepMgr
{
    public const float EndCameraSeconds = 0.5f;

    /// <summary><paramref name="before"/>, then the looks the configuration turns on, then <paramref name="clothes"/>.</summary>
    public static List<string> WithLooks(IEnumerable<string> before, string clothes, int sjbSwitch, bool isAndroid)
    {
        var names = new List<string>(before);
        if (sjbSwitch != 0 && !isAndroid) names.Add("MianWenTool");
        if (sjbSwitch != 0) names.Add("TouShiTool");
        names.Add(clothes);
        return names;
    }

    /// <summary>The level's steps for a configuration.</summary>
    protected abstract List<string> StepsFor(int sjbSwitch, bool isAndroid);

    protected abstract WinkMgr? Wink { get; }

    protected abstract CharacteLayerMode? ClientLayers { get; }

    protected abstract float EndCameraSize { get; }

    public override void OnInit()
    {
        base.OnInit();
        StartSteps(StepsFor(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid));
    }

    public override void OnStepFinish(ITuple? obj)
    {
        base.OnStepFinish(obj);
        Wink?.StartWink();
    }

    public override void OnStartNextStep(ITuple? obj)
    {
        base.OnStartNextStep(obj);
        Wink?.StopWink();
    }

    public override void OnLevelEnd()
    {
        base.OnLevelEnd();
        var camera = GameCamera.Current;
        if (ClientLayers?.mianmoSR is { } mask) camera.FocusTo(mask.transform, EndCameraSeconds);
        camera.ResizeCamera(EndCameraSize, EndCameraSeconds, null, Ease.OutQuad);
    }
}
