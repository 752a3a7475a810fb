namespace Game.MakeUp.Tools;

/// <summary>The face pattern: her whole face in view.</summary>
public sealed class MianWenTool : ZhuangShiBaseTool
{
    public override void OnInit()
    {
        stepName = StepMgr.MianWen;
        ShowSrList = _roleLayer?.mianWenList ?? [];
        Frame(FaceView, FaceViewSize, FaceViewSeconds);
        base.OnInit();
    }
}
