namespace Game.MakeUp.Tools;

/// <summary>The hair: a hairstyle replaces her own, which comes back when it is taken off.</summary>
public sealed class TouFaTool : ZhuangShiBaseTool
{
    public override void OnInit()
    {
        stepName = StepMgr.TouFa;
        ShowSrList = _roleLayer?.toufaSR ?? [];
        OriginSr = _roleLayer?.toufaoriginalSR;
        Frame(FaceView, FaceViewSize, FaceViewSeconds);
        base.OnInit();
    }
}
