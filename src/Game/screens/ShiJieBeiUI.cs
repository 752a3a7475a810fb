/*
 * Passes the football picture, caption key and colour to the inherited Build, and overrides the
 * two members that differ per holiday: the screen type to close and the WenJuanUI key.
 */
using Game.Screens.Art;

namespace Game.Screens;

/// <summary>The football holiday's pop-up, shown once per install.</summary>
[UI("ShiJieBeiUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class ShiJieBeiUI : HolidayPopupUI
{
    [AssetBuilder("UI/ShiJieBeiUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) =>
        Build<ShiJieBeiUI>(parent, HolidayArt.Football, "UI_HolidayFootball", Palette.DeepMint).gameObject;

    protected override void CloseScreen() => UIMgr.Current.OnClose<ShiJieBeiUI>();

    protected override string ShownKey => WenJuanUI.SJBShownKey;
}
