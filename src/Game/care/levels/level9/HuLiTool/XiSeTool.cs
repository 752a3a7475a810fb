using Game.Care.Engine.Tools;

namespace Logic.Level9.HuLiTool;

/// <summary>
/// The sampling step: the brush and the palette do its work, so the tool only opens the step; a little into it, once
/// the loading screen has closed, it starts painting on workers the pictures the painting step builds her face from.
/// </summary>
public sealed class XiSeTool : BaseTool
{
    public const float PaintAheadDelaySeconds = 1;

    public override void OnInit()
    {
        base.OnInit();
        Tween.DelayedCall(PaintAheadDelaySeconds, () =>
        {
            Level9FaceArt.PaintSoon();
            Level9Patterns.PaintAhead();
        }).SetLink(gameObject);
    }

    [AssetBuilder("Level9Prefab/Tool/XiSeTool.prefab")]
    private static GameObject Build(Transform? parent) => ToolTemplate.Create<XiSeTool>(parent).gameObject;
}
