using Core.Extension;
using Game.Care.Engine.Tools;
using Logic.Level10._RoleController;

namespace Logic.Level10.HuLiTool;

/// <summary>
/// Drying her hair: the dryer comes in, and only once it has arrived does a press start it; for as long as the
/// working dryer's air touches her head the wet hair gives way to dry, in three seconds of blowing in all. The HUD's
/// bar shows how dry she is, so the player sees whether the air is reaching her hair.
/// </summary>
public sealed class ChuiGanTool : Role10BaseTool
{
    public const float ChuiGanDuration = 3.0f;
    public const float MoveSeconds = 0.5f, MoveInY = -0.45f;

    public ChuiFengJi? chuiFengJi;

    private float _chuiGanProgress;

    public override void OnInit()
    {
        base.OnInit();
        if (chuiFengJi is null) return;
        chuiFengJi.OnInit();
        chuiFengJi.Interactable = false;
        chuiFengJi.OnChuiTou += OnChuiTou;
        var role = Role10!;
        reachArea = HeadReach(role);
        MoveIn(() =>
        {
            if (!this.IsAlive()) return;
            if (role.spZhengMian is { } front) SkelAnimExtension.OpenSlot(front, role.allGanTouFa);
            foreach (var slot in role.allGanFaSlot) slot.A = 0;
            role.objTouOutline?.SetActive(true);
            ShowDryness(0);
            chuiFengJi.Interactable = true;
        }, MoveSeconds, 0, MoveInY);
    }

    /// <summary>
    /// Where the dryer's mouth must go: anywhere over her head's outline. Dragged, the dryer keeps its picture, handle
    /// and all, in view but for that reach, so its handle never runs past the screen's edge.
    /// </summary>
    private static Rect? HeadReach(Role10Controller role)
    {
        if (role.objTouOutline is not { } outline) return null;
        var centre = outline.transform.position;
        var half = Level10Scene.HeadBox / 2;
        return Rect.MinMax(centre.x - half.x, centre.y - half.y, centre.x + half.x, centre.y + half.y);
    }

    /// <summary>One frame of warm air on her head: wet hair fades as dry hair comes back.</summary>
    public void OnChuiTou()
    {
        if (IsFinish || Role10 is not { } role) return;
        _chuiGanProgress = Mathf.Clamp01(_chuiGanProgress + Time.deltaTime / ChuiGanDuration);
        float shown = HeldFade.Shown(_chuiGanProgress, ChuiGanDuration);
        foreach (var slot in role.allShiFaSlot) slot.A = 1 - shown;
        foreach (var slot in role.allGanFaSlot) slot.A = shown;
        if (role.allGanFaSlot.Count > 0 && role.allGanFaSlot[0].A < 1)
        {
            ShowDryness(shown);
            return;
        }
        ShowDryness(1);
        EventMgr.Notify(EGameUI.HideProgress);
        var dryer = chuiFengJi;
        MoveOut(() => { if (dryer.IsAlive()) Destroy(dryer!.gameObject); }, MoveSeconds);
        role.objTouOutline?.SetActive(false);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    private static void ShowDryness(float share) => EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(share));

    [AssetBuilder("Level10Prefab/Tool/ChuiGanTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ChuiGanTool>(parent);
        tool.chuiFengJi = Level10Props.Dryer(tool.transform);
        return tool.gameObject;
    }
}
