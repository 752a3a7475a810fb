namespace Game.MakeUp.Tools;

/// <summary>The headwear: her whole face in view.</summary>
public sealed class TouShiTool : ZhuangShiBaseTool
{
    public override void OnInit()
    {
        stepName = StepMgr.TouShi;
        ShowSrList = _roleLayer?.toushiSR ?? [];
        Frame(FaceView, FaceViewSize, FaceViewSeconds);
        base.OnInit();
    }
}
