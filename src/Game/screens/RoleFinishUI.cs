using Game.Care.Engine.End;
using Game.Care.Engine.Hud;

namespace Game.Screens;

/// <summary>
/// The care-level finish screen: it loads the level's before-and-after comparison and crowns it with three stars;
/// the home button sends the comparison away and leaves the level.
/// </summary>
[UI("RoleFinishUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class RoleFinishUI : BaseUI
{
    public Button btnHome = null!;

    /// <summary>The comparison this opening loaded, once it has arrived.</summary>
    public BaseEndCompare? EndCompare { get; private set; }

    /// <summary>The key of a level's comparison.</summary>
    public static string EndCompareKey(string sceneName) => sceneName + "Prefab/EndCompare.prefab";

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnHome.BindEvent(OnClickBtnHome);
    }

    public override void OnOpen(ITuple? tuple)
    {
        base.OnOpen(tuple);
        var module = ModuleMgr.Ins.CurModule;
        if (module is null) return;
        ResMgr.InstantiateAsync(EndCompareKey(module.SceneName), null, go =>
        {
            if (go is null) return;
            if (ModuleMgr.Ins.CurModule != module || !this.IsAlive())
            {
                Destroy(go);
                return;
            }
            EndCompare = go.GetComponent<BaseEndCompare>();
            EndCompare?.OnInit();
        });
    }

    public void OnClickBtnHome()
    {
        EventMgr.Notify(EEndCommpare.UninstallEndCommon);
        UIMgr.Ins!.OnClose<RoleFinishUI>();
        ModuleMgr.Ins.UnloadCurModule(true);
    }

    [AssetBuilder("UI/RoleFinishUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<RoleFinishUI>(parent);
        var root = ui.GetComponent<RectTransform>()!;
        var ribbon = HudKit.Box("Ribbon", root, new Vector2(0, -330), new Vector2(760, 150), new Vector2(0.5f, 1));
        HudKit.Picture(ribbon, HudKit.Pill(Palette.DeepRose), sliced: true);
        HudKit.Label("Title", ribbon, new Vector2(0, 2), new Vector2(700, 120), ScreenTemplate.Caption("UI_Finished"), 64, Palette.White);
        foreach (var (x, y, size) in new[] { (-200f, 130f, 130f), (0f, 160f, 170f), (200f, 130f, 130f) })
        {
            var star = HudKit.Box("Star", ribbon, new Vector2(x, y), new Vector2(size, size));
            HudKit.Picture(star, ScreenArt.Star);
            star.transform.localScale = Vector3.zero;
            star.transform.DOScale(1f, 0.45f).SetDelay(0.25f + (x + 200) / 1000f).SetEase(Ease.OutBack).SetLink(star.gameObject);
        }
        ui.btnHome = HudKit.RoundButton("BtnHome", root, new Vector2(0, 330), 220, Palette.Rose, HudKit.HomeIcon(), new Vector2(0.5f, 0));
        return ui.gameObject;
    }
}
