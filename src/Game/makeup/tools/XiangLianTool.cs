namespace Game.MakeUp.Tools;

/// <summary>The necklace: the camera comes down to her neck.</summary>
public sealed class XiangLianTool : ZhuangShiBaseTool
{
    public static readonly Vector2 NeckView = new(0, 0);
    public const float NeckSeconds = 1;

    public override void OnInit()
    {
        stepName = StepMgr.XiangLian;
        ShowSrList = _roleLayer?.xianglianSR ?? [];
        Frame(NeckView, FaceViewSize, NeckSeconds);
        base.OnInit();
    }
}
