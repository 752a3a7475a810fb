/*
 * Supplies the winter picture, caption key and colour to the inherited Build, and tells the base
 * class which screen to close and which WenJuanUI key belongs to this holiday.
 */
using Game.Screens.Art;

namespace Game.Screens;

/// <summary>The winter holiday's pop-up, shown once per install.</summary>
[UI("ShengDanUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class ShengDanUI : HolidayPopupUI
{
    [AssetBuilder("UI/ShengDanUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) =>
        Build<ShengDanUI>(parent, HolidayArt.Tree, "UI_HolidayWinter", Palette.Berry).gameObject;

    protected override void CloseScreen() => UIMgr.Current.OnClose<ShengDanUI>();

    protected override string ShownKey => WenJuanUI.SDShownKey;
}
