using Game.Care.Engine.Tools;

namespace Logic.Level10.HuLiTool;

/// <summary>
/// Rinsing the foam: under the transition the shower comes back; once it is in her eyes shut, and for as long as
/// the water touches her head the foam thins away, in two seconds of spraying in all.
/// </summary>
public sealed class ChongPaoMoTool : Role10BaseTool
{
    public const float ChongPaoMaoDuration = 2.0f;
    public const float MoveSeconds = 0.5f, MoveInY = -0.45f;

    public HuaSa? huaSa;

    // the foam's alpha before the water took it (NaN before the first touch) and how far the water has taken it,
    // which the foam shows in steps (HeldFade)
    private float _foamFrom = float.NaN, _rinsed;

    public override void OnInit()
    {
        base.OnInit();
        if (huaSa is null) return;
        huaSa.gameObject.SetActive(false);
        Role10?.PlayGuoChang(() => { if (this.IsAlive()) AtBlack(); });
    }

    private void AtBlack()
    {
        var role = Role10!;
        role.objXiTouBg?.SetActive(true);
        role.objMainBg?.SetActive(false);
        huaSa!.OnInit();
        huaSa.OnShuiChongTou = OnShuiChongTou;
        MoveIn(() =>
        {
            if (!this.IsAlive()) return;
            role.objTouOutline?.SetActive(true);
            huaSa.Interactable = true;
            role.CloseEye();
        }, MoveSeconds, 0, MoveInY);
    }

    /// <summary>One frame of water on the foam: it turns white and thins; gone, the rinse is done.</summary>
    public void OnShuiChongTou()
    {
        if (IsFinish || Role10 is not { srTouPaoMo: { } foam } role) return;
        if (float.IsNaN(_foamFrom)) _foamFrom = foam.color.a;
        _rinsed += Time.deltaTime / ChongPaoMaoDuration;
        float alpha = _foamFrom - _rinsed;
        foam.color = Color.white.WithAlpha(alpha > 0 ? _foamFrom - HeldFade.Shown(_rinsed, ChongPaoMaoDuration) : alpha);
        if (alpha > 0) return;
        role.OpenEye();
        var shower = huaSa;
        MoveOut(() => { if (shower.IsAlive()) Destroy(shower!.gameObject); }, MoveSeconds);
        role.objTouOutline?.SetActive(false);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    [AssetBuilder("Level10Prefab/Tool/ChongPaoMoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ChongPaoMoTool>(parent);
        tool.huaSa = Level10Props.Shower(tool.transform);
        return tool.gameObject;
    }
}
