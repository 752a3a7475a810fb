using Core.Extension;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level10._RoleController;

namespace Logic.Level10.HuLiTool;

/// <summary>
/// Wetting her hair: under the transition she faces us at the washing place, eyes shut; the player holds the
/// shower over her head with a finger down, and for as long as the water touches her head the dry hair gives way
/// to wet, in two seconds of spraying in all.
/// </summary>
public sealed class ChongShuiTool : Role10BaseTool
{
    public const float ChongShuiDuration = 2.0f;
    public const float CameraSize = 16, MoveSeconds = 0.5f, MoveInY = -0.45f;

    public HuaSa? huaSa;

    // how far the water has taken the hair, and each slot's alpha before it did; the slots show it in steps (HeldFade)
    private float _rinsed;
    private readonly List<float> _dryFrom = new(), _wetFrom = new();

    public override void OnInit()
    {
        base.OnInit();
        if (huaSa is null) return;
        huaSa.gameObject.SetActive(false);
        huaSa.OnShuiChongTou = OnShuiChongTou;
        Role10?.PlayGuoChang(() => { if (this.IsAlive()) AtBlack(); });
    }

    private void AtBlack()
    {
        var role = Role10!;
        role.CloseEye();
        role.objXiTouBg?.SetActive(true);
        role.objMainBg?.SetActive(false);
        role.ShowOnly(role.spZhengMian);
        GameCamera.Current.Set(CameraSize, Vector2.zero, 0);
        huaSa!.OnInit();
        MoveIn(() =>
        {
            if (!this.IsAlive()) return;
            role.objTouOutline?.SetActive(true);
            huaSa.Interactable = true;
        }, MoveSeconds, 0, MoveInY);
    }

    /// <summary>One frame of water on her head: the dry hair fades and the wet hair comes, slot by slot, until one is fully wet.</summary>
    public void OnShuiChongTou()
    {
        if (IsFinish || Role10 is not { } role) return;
        TakeAlphas(role.allGanFaSlot, _dryFrom);
        TakeAlphas(role.allShiFaSlot, _wetFrom);
        _rinsed += Time.deltaTime / ChongShuiDuration;
        float shown = HeldFade.Shown(_rinsed, ChongShuiDuration);
        for (int i = 0; i < _dryFrom.Count; i++) role.allGanFaSlot[i].A = _dryFrom[i] - shown;
        for (int i = 0; i < _wetFrom.Count; i++)
        {
            role.allShiFaSlot[i].A = _wetFrom[i] + shown;
            if (_wetFrom[i] + _rinsed < 1) continue;
            Washed(role);
            return;
        }
    }

    /// <summary>At the first touch of water: where each slot's fade starts from.</summary>
    private static void TakeAlphas(List<Slot> slots, List<float> alphas)
    {
        if (alphas.Count == slots.Count) return;
        alphas.Clear();
        foreach (var slot in slots) alphas.Add(slot.A);
    }

    private void Washed(Role10Controller role)
    {
        if (role.spZhengMian is { } front) SkelAnimExtension.CloseSlot(front, role.allGanTouFa);
        foreach (var slot in role.allShiFaSlot) slot.A = 1;
        role.OpenEye();
        var shower = huaSa;
        MoveOut(() => { if (shower.IsAlive()) Destroy(shower!.gameObject); }, MoveSeconds);
        role.objTouOutline?.SetActive(false);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    [AssetBuilder("Level10Prefab/Tool/ChongShuiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ChongShuiTool>(parent);
        tool.huaSa = Level10Props.Shower(tool.transform);
        return tool.gameObject;
    }
}
