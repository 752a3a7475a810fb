namespace Game.MakeUp.Tools;

/// <summary>The glasses: her whole face in view.</summary>
public sealed class YanJingTool : ZhuangShiBaseTool
{
    public override void OnInit()
    {
        stepName = StepMgr.YanJing;
        ShowSrList = _roleLayer?.yanjingSR ?? [];
        Frame(FaceView, FaceViewSize, FaceViewSeconds);
        base.OnInit();
    }
}
