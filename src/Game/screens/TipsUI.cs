using Core.Extension;

namespace Game.Screens;

/// <summary>The toast layer: opened once at start-up and kept; each toast is a pooled <see cref="Tip"/> that rises and fades.</summary>
[UI("TipsUI", EUIType.TipsCanvas, false, EScreenMatchMode.Width)]
public sealed class TipsUI : BaseUI
{
    public const string TipName = "Tip";

    /// <summary>The toasts' parent.</summary>
    public Transform panel = null!;

    private static readonly GameObjectTemplate TipTemplate = new(Tip.Build);

    [AssetBuilder("UI/TipsUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<TipsUI>(parent);
        var panel = RectTransform.Create("Panel", ui.transform);
        UIKit.Stretch(panel);
        ui.panel = panel.transform;
        return ui.gameObject;
    }

    public void ShowTip(string msg)
    {
        var tip = ObjectPool.Ins.CreateObject(TipName, TipTemplate, panel, Vector3.zero);
        tip.GetComponent<Tip>()!.OnInit(msg);
    }
}
