using Game.Services;

namespace Game.Screens;

/// <summary>
/// The loading screen. Its bar runs toward the last reported progress (1 before the first report, and kept between
/// showings); opening starts the bar at 0, closing fades the screen out before hiding it.
/// </summary>
[UI("LoadUI", EUIType.TipsCanvas, true, EScreenMatchMode.Width)]
public sealed class LoadUI : BaseUI
{
    public const float FadeOutSeconds = 0.3f;
    public const float BarSpeed = 10f;

    private float curProgress = 1f;
    private string sourceStr = "";
    private Tween? _fade;

    /// <summary>What the bar shows, 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>The whole screen's opacity.</summary>
    public float Alpha { get; private set; } = 1f;

    [AssetBuilder("UI/LoadUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => ScreenTemplate.Create<LoadUI>(parent).gameObject;

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        this.RegHandler(ELoadUI.OnUpdateProgress, OnUpdateProgress);
    }

    public override void OnOpen(ITuple? tuple)
    {
        _fade?.Kill();
        base.OnOpen(tuple);
        Progress = 0;
        Alpha = 1;
        sourceStr = ModuleMgr.Ins.CurModule?.CurModuleType == ModuleType.Care ? "jieya" : "tiaozhan";
        DaDianMgr.ClickEvent("loading", "content", "loading_in", "source", sourceStr);
    }

    protected override void Update() =>
        Progress = Mathf.Clamp01(Progress + (curProgress - Progress) * Mathf.Clamp01(Time.deltaTime * BarSpeed));

    private void OnUpdateProgress(ITuple? tuple)
    {
        if (tuple is { Length: > 0 } && tuple[0] is float progress) curProgress = progress;
    }

    public override void OnClose()
    {
        DaDianMgr.TaskEvent("loading", "content", "loading_out", "source", sourceStr, status: true);
        _fade?.Kill();
        _fade = Tween.To(() => Alpha, a => Alpha = a, 0f, FadeOutSeconds).SetLink(gameObject).OnComplete(base.OnClose);
    }
}
