namespace Game.MakeUp.Tools;

/// <summary>The earrings: her whole face in view.</summary>
public sealed class ErHuanTool : ZhuangShiBaseTool
{
    public override void OnInit()
    {
        stepName = StepMgr.ErHuan;
        ShowSrList = _roleLayer?.erhuanSR ?? [];
        Frame(FaceView, FaceViewSize, FaceViewSeconds);
        base.OnInit();
    }
}
