namespace Game.Screens;

/// <summary>The make-up mode's win screen: the mini-game win screen on a template of its own.</summary>
[UI("WinUI_MakeUp", EUIType.BaseCanvas, false, EScreenMatchMode.Height)]
public sealed class WinUI_MakeUp : WinUI
{
    [AssetBuilder("UI/WinUI_MakeUp.prefab")]
    private static GameObject BuildMakeUpTemplate(Transform? parent) => Build<WinUI_MakeUp>(parent);
}
