using Core.Extension;

namespace Game.Screens;

/// <summary>The cost-tip overlay: opened once at start-up and kept; each "-n" tip is a pooled <see cref="TicketsTips"/> at the pointer.</summary>
[UI("GameTicketsConsumeUI", EUIType.TipsCanvas, false, EScreenMatchMode.Width)]
public sealed class GameTicketsConsumeUI : BaseUI
{
    public const string TipName = "TicketsTips";

    public RectTransform panel = null!;

    private static readonly GameObjectTemplate TipTemplate = new(TicketsTips.Build);

    [AssetBuilder("UI/GameTicketsConsumeUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<GameTicketsConsumeUI>(parent);
        ui.panel = RectTransform.Create("Panel", ui.transform);
        UIKit.Stretch(ui.panel);
        return ui.gameObject;
    }

    /// <summary>A cost tip where the pointer is now; <paramref name="screenPos"/> is not used.</summary>
    public void ShowTip(ModuleType gameType, Vector3 screenPos, int starChange)
    {
        var tip = ObjectPool.Ins.CreateObject(TipName, TipTemplate, panel.transform, Vector3.zero).GetComponent<TicketsTips>()!;
        if (!tip.OnInit(gameType, starChange))
        {
            ObjectPool.Ins.CollectObject(tip.gameObject);
            return;
        }
        RectTransformUtility.ScreenPointToLocalPointInRectangle(panel, Input.mousePosition, null, out var local);
        tip.Rise(local, UIMgr.Current.CanvasSize.y / 10f);
    }
}
