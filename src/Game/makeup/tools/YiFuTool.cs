namespace Game.MakeUp.Tools;

/// <summary>The clothes: a top replaces her own, which comes back when it is taken off; the camera takes in her shoulders.</summary>
public sealed class YiFuTool : ZhuangShiBaseTool
{
    public static readonly Vector2 TopView = new(0, -3);
    public const float TopSize = 21, TopSeconds = 1;

    public override void OnInit()
    {
        stepName = StepMgr.YiFu;
        ShowSrList = _roleLayer?.yifuSR ?? [];
        OriginSr = _roleLayer?.yifuoriginalSR;
        Frame(TopView, TopSize, TopSeconds);
        base.OnInit();
    }
}
